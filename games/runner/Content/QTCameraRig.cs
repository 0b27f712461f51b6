using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Managers;
using EngineCamera = Glowdeck.Engine.Camera;
using Rig = Vorlane7.Quiltrace.Components.Camera;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The runner's camera: a rig that keeps level with the roll, a shaker under it that the barriers
/// set trembling, and the game camera behind and above the roll, looking down the course.
/// </summary>
public static class QTCameraRig
{
    /// <summary>Where the camera sits behind the roll, and the point ahead of the roll it looks at.</summary>
    public static readonly Vector3 CourseEye = new(0, 4.6f, -6.2f);
    public static readonly Vector3 CourseTarget = new(0, 0.4f, 4);

    /// <summary>The building phase's view: further back and higher, to take in a whole building.</summary>
    public static readonly Vector3 BuildingEye = new(0, 9, -12);
    public static readonly Vector3 BuildingTarget = new(0, 2, 6);

    private const float ShakeAmplitude = 0.09f;
    private const float ShakePeriod = 0.12f;

    /// <summary>The rig under the parent at the start of the course, with its camera manager on it.</summary>
    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Camera Rig", parent);
        root.SetActive(false);
        var rig = root.AddComponent<Rig>();
        var shaker = new SceneObject("Shaker", root.Transform);
        var animator = shaker.AddComponent<Animator>();
        animator.Controller = ShakeController();

        var eye = new SceneObject("Game camera", shaker.Transform) { Tag = Tags.MainCamera };
        var camera = eye.AddComponent<EngineCamera>();
        camera.FieldOfView = 55;
        camera.FarClip = 120;
        Pose(eye.Transform, CourseEye, CourseTarget);

        rig.cam = camera;
        rig.defaultPos = PoseMark("Course pose", root.Transform, CourseEye, CourseTarget);
        rig.buildingPos = PoseMark("Building pose", root.Transform, BuildingEye, BuildingTarget);

        var manager = root.AddComponent<MCamera>();
        manager.cameraAnimator = animator;
        manager._gameCamera = camera;
        root.SetActive(true);
        return root;
    }

    private static Transform PoseMark(string name, Transform parent, Vector3 eye, Vector3 target)
    {
        var mark = new SceneObject(name, parent);
        Pose(mark.Transform, eye, target);
        return mark.Transform;
    }

    private static void Pose(Transform transform, Vector3 eye, Vector3 target)
    {
        transform.LocalPosition = eye;
        transform.LocalRotation = Quaternion.Identity;
        var world = transform.Position;
        transform.LookAt(world + (target - eye));
    }

    /// <summary>Still, or trembling on a short loop while "Shake" holds.</summary>
    private static AnimatorController ShakeController()
    {
        var controller = new AnimatorController("qt camera").AddBool(MCamera.ShakeParameter);
        var still = controller.AddState(
            "Still",
            new Clip("Still", 0.1f).LocalPosition("", (0, Vector3.Zero))
        );
        float a = ShakeAmplitude;
        float t = ShakePeriod / 4;
        var tremble = new Clip("Shake") { Loop = true }.LocalPosition(
            "",
            (0, Vector3.Zero),
            (t, new Vector3(a, -a * 0.6f, 0)),
            (2 * t, new Vector3(-a * 0.7f, a * 0.5f, 0)),
            (3 * t, new Vector3(a * 0.4f, a * 0.7f, 0)),
            (4 * t, Vector3.Zero)
        );
        var shake = controller.AddState("Shake", tremble);
        still.AddTransition(shake).When(Condition.IsTrue(MCamera.ShakeParameter)).Fading(0.05f);
        shake.AddTransition(still).When(Condition.IsFalse(MCamera.ShakeParameter)).Fading(0.1f);
        return controller;
    }
}
