using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// Builds the shooter's jointed runners: chunky rounded toys with a head, torso, hips, and upper
/// and lower arms and legs. Every limb has its own material slot, collider and kinematic body,
/// held to its parent limb by a joint, so that animation leads it and letting go of the bodies
/// drops the figure as a ragdoll. The head's object is tagged <see cref="HeadTag"/>.
/// </summary>
public static class FigureBuilder
{
    public const string HeadTag = "Head";

    /// <summary>Degrees the arms hang out from the body at rest.</summary>
    internal const float ArmSplay = 9;

    private static readonly RunLocal<Material[]> s_materials = new(() =>
        Enum.GetValues<FigureKind>()
            .Select(k => new Material($"{k} figure", ShaderKind.Lit, FigureShape.Of(k).Body)
            {
                Gloss = 0.45f,
            })
            .ToArray()
    );

    /// <summary>The material every limb of a kind starts in.</summary>
    public static Material BodyMaterial(FigureKind kind) => s_materials.Value[(int)kind];

    /// <summary>The names of the animator states (and clips) of this kind's run cycles.</summary>
    public static IReadOnlyList<string> RunningStates(FigureKind kind) => FigureMotion.RunsOf(kind);

    /// <summary>
    /// A new figure standing at its root's origin, facing +z. Each limb's body collider, which
    /// holds the fallen figure up on the ground, lies on <paramref name="bodyLayer"/>; its twin on
    /// the child object "Hit", which shots are meant to strike, lies on <paramref name="hitLayer"/>.
    /// </summary>
    public static Figure Build(
        FigureKind kind,
        Transform? parent = null,
        int bodyLayer = Layers.Default,
        int hitLayer = Layers.Default
    )
    {
        var s = FigureShape.Of(kind);
        var root = new SceneObject($"{kind} figure", parent);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        var limbs = new FigureLimb[Enum.GetValues<FigurePart>().Length];
        var material = BodyMaterial(kind);
        float heft = kind switch
        {
            FigureKind.Big => 1.8f,
            FigureKind.Fast => 0.8f,
            _ => 1f,
        };

        Rigidbody Limb(
            FigurePart part,
            Transform parentBone,
            Vector3 at,
            Shape shape,
            float mass,
            Func<Transform, Joint?> joint
        )
        {
            var bone = Bone(part, parentBone, at);
            if (part is FigurePart.UpperArmLeft or FigurePart.UpperArmRight)
                bone.LocalEulerAngles = new Vector3(
                    0,
                    0,
                    (part == FigurePart.UpperArmLeft ? -1 : 1) * ArmSplay
                );
            var obj = bone.SceneObject;
            obj.Layer = bodyLayer;
            var collider = shape.AddTo(obj);
            var hit = new SceneObject(HitName, bone) { Layer = hitLayer };
            var hitCollider = shape.AddTo(hit);
            var body = obj.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = mass * heft;
            limbs[(int)part] = new FigureLimb(part, obj, collider, hitCollider, body, joint(bone));
            return body;
        }

        var hips = Limb(
            FigurePart.Hips,
            root.Transform,
            new(0, s.HipHeight, 0),
            Shape.Box(
                new Vector3(2 * (s.HipHalfWidth + s.LegRadius), s.LegRadius * 2.4f, s.TorsoRadius * 1.2f)
                    * 0.9f
            ),
            2.5f,
            _ => null
        );
        var torso = Limb(
            FigurePart.Torso,
            hips.Transform,
            new(0, s.LegRadius * 1.1f, 0),
            Shape.Capsule(
                s.TorsoRadius * 0.85f,
                s.TorsoHeight + s.TorsoRadius * 0.6f,
                new(0, s.TorsoHeight / 2, 0)
            ),
            3.5f,
            bone => Ball(bone, hips, Vector3.UnitY, swing: 35, twist: 35)
        );
        Limb(
            FigurePart.Head,
            torso.Transform,
            new(0, s.TorsoHeight + s.TorsoRadius * 0.15f, 0),
            Shape.Sphere(s.HeadRadius, new(0, s.HeadRadius * 0.92f, 0)),
            1.2f,
            bone => Ball(bone, torso, Vector3.UnitY, swing: 40, twist: 50)
        );
        var head = limbs[(int)FigurePart.Head];
        head.Object.Tag = HeadTag;
        head.HitCollider.SceneObject.Tag = HeadTag;

        foreach (bool left in new[] { true, false })
        {
            float side = left ? -1 : 1;
            var upperArm = Limb(
                left ? FigurePart.UpperArmLeft : FigurePart.UpperArmRight,
                torso.Transform,
                new(side * s.ShoulderHalfWidth, s.TorsoHeight * 0.84f, 0),
                Shape.Capsule(s.ArmRadius * 0.9f, s.UpperArm + s.ArmRadius, new(0, -s.UpperArm / 2, 0)),
                0.6f,
                bone => Ball(bone, torso, -Vector3.UnitY, swing: 110, twist: 70)
            );
            Limb(
                left ? FigurePart.LowerArmLeft : FigurePart.LowerArmRight,
                upperArm.Transform,
                new(0, -s.UpperArm, 0),
                Shape.Capsule(
                    s.ArmRadius * 0.95f,
                    s.LowerArm + s.ArmRadius * 2.4f,
                    new(0, -s.LowerArm / 2 - s.ArmRadius * 0.5f, 0)
                ),
                0.45f,
                bone => Hinge(bone, upperArm, Elbow)
            );
            var thigh = Limb(
                left ? FigurePart.UpperLegLeft : FigurePart.UpperLegRight,
                hips.Transform,
                new(side * s.HipHalfWidth, 0, 0),
                Shape.Capsule(s.LegRadius * 0.9f, s.Thigh + s.LegRadius, new(0, -s.Thigh / 2, 0)),
                1.2f,
                bone => Ball(bone, hips, -Vector3.UnitY, swing: 80, twist: 25)
            );
            Limb(
                left ? FigurePart.LowerLegLeft : FigurePart.LowerLegRight,
                thigh.Transform,
                new(0, -s.Thigh, 0),
                Shape.Capsule(
                    s.LegRadius * 0.9f,
                    s.Shin + s.Sole + s.LegRadius,
                    new(0, -(s.Shin + s.Sole) / 2, 0)
                ),
                0.9f,
                bone => Hinge(bone, thigh, Knee)
            );
        }

        // The slots follow the parts' order, whatever order the limbs were made in.
        foreach (var limb in limbs)
            skin.AddLimb(limb.Object.Transform, FigureMeshes.For(limb.Part, kind, s), material);

        var (controller, runs) = FigureMotion.For(kind);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return new Figure(kind, root, skin, animator, limbs, runs);
    }

    /// <summary>The name of each limb's child object that carries its hit collider.</summary>
    public const string HitName = "Hit";

    /// <summary>A limb's collision shape, made alike for its body collider and its hit collider.</summary>
    private readonly record struct Shape(int Kind, Vector3 Size, Vector3 Centre)
    {
        public static Shape Box(Vector3 size) => new(0, size, Vector3.Zero);

        public static Shape Capsule(float radius, float height, Vector3 centre) =>
            new(1, new(radius, height, 0), centre);

        public static Shape Sphere(float radius, Vector3 centre) => new(2, new(radius, 0, 0), centre);

        public Collider AddTo(SceneObject obj)
        {
            switch (Kind)
            {
                case 0:
                    var box = obj.AddComponent<BoxCollider>();
                    box.Size = Size;
                    box.Center = Centre;
                    return box;
                case 1:
                    var capsule = obj.AddComponent<CapsuleCollider>();
                    capsule.Radius = Size.X;
                    capsule.Height = Size.Y;
                    capsule.Center = Centre;
                    return capsule;
                default:
                    var sphere = obj.AddComponent<SphereCollider>();
                    sphere.Radius = Size.X;
                    sphere.Center = Centre;
                    return sphere;
            }
        }
    }

    /// <summary>The path from the figure's root to a limb's object, as animation tracks name it.</summary>
    public static string PathOf(FigurePart part) =>
        part switch
        {
            FigurePart.Hips => "Hips",
            FigurePart.Torso => "Hips/Torso",
            FigurePart.Head => "Hips/Torso/Head",
            FigurePart.UpperArmLeft => "Hips/Torso/UpperArm.L",
            FigurePart.LowerArmLeft => "Hips/Torso/UpperArm.L/LowerArm.L",
            FigurePart.UpperArmRight => "Hips/Torso/UpperArm.R",
            FigurePart.LowerArmRight => "Hips/Torso/UpperArm.R/LowerArm.R",
            FigurePart.UpperLegLeft => "Hips/UpperLeg.L",
            FigurePart.LowerLegLeft => "Hips/UpperLeg.L/LowerLeg.L",
            FigurePart.UpperLegRight => "Hips/UpperLeg.R",
            _ => "Hips/UpperLeg.R/LowerLeg.R",
        };

    /// <summary>Elbows fold the forearm forwards only; knees fold the shin back only.</summary>
    private static readonly (float Min, float Max) Elbow = (-140, 5);
    private static readonly (float Min, float Max) Knee = (-5, 140);

    private static Transform Bone(FigurePart part, Transform parent, Vector3 at)
    {
        string path = PathOf(part);
        return new SceneObject(path[(path.LastIndexOf('/') + 1)..], parent).At(at).Transform;
    }

    private static BallJoint Ball(Transform bone, Rigidbody to, Vector3 axis, float swing, float twist)
    {
        var joint = bone.SceneObject.AddComponent<BallJoint>();
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.TwistLimit = twist;
        joint.ConnectedBody = to;
        return joint;
    }

    private static HingeJoint Hinge(Transform bone, Rigidbody to, (float Min, float Max) limits)
    {
        var joint = bone.SceneObject.AddComponent<HingeJoint>().Limits(limits.Min, limits.Max);
        joint.Axis = Vector3.UnitX;
        joint.ConnectedBody = to;
        return joint;
    }
}
