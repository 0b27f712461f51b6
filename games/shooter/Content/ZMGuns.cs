/*
 * Builds the hero's guns out of simple meshes and fills in a GunInfo for each. All calls Gun once
 * per weapon with a colour, an id, a tuning action and a barrel builder; Gun makes the shared
 * body, muzzle, laser and recoil animator, then lets the tuning action have the last word. The
 * visible parts hang under a scaled child called Model, which the recoil clips move, while the
 * muzzle and laser hang beside it under the unscaled root. ZMHero takes the array in this order
 * and leaves only the first gun active.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Components;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The hero's five toy paint guns, in gun-id order: the single shot, the fan, the scatter, the
/// bursting shot and the laser. Each is a chunky blaster with a paint tank, that kicks back at a shot.
/// </summary>
public static class ZMGuns
{
    /// <summary>
    /// Names both the controller's trigger and the condition that starts the kick, so whoever fires
    /// the animation should use this constant.
    /// </summary>
    public const string ShotTrigger = "Shot";

    /// <summary>The toy guns are modelled large and held small, so that they sit in a corner of the view.</summary>
    public const float ModelScale = 0.55f;

    /// <summary>The levels (counted from 1) at which each gun is handed over.</summary>
    public static readonly int[] UnlockLevels = { 0, 3, 5, 7, 9 };

    /// <summary>
    /// The id given to each gun matches its place in the array and also picks its entry in
    /// UnlockLevels; reordering or adding guns means changing all three together.
    /// </summary>
    public static GunInfo[] All(Transform mount) =>
        new[]
        {
            Gun(mount, "Single", Palette.Cyan, 0, g => g.bulletsAmount = 1, Barrel),
            Gun(
                mount,
                "Fan",
                Palette.Green,
                1,
                g =>
                {
                    g.useBulletsAngle = true;
                    g.bulletsAmount = 3;
                    g.bulletsAngle = 7;
                },
                FanBarrels
            ),
            Gun(
                mount,
                "Scatter",
                Palette.Gold,
                2,
                g =>
                {
                    // Four points spread evenly on a circle of radius 0.7 stand about 0.99 apart,
                    // well over the 0.4 minimum, so these numbers can be met together. Change them
                    // as a set.
                    g.useBulletsRadius = true;
                    g.bulletsAmount = 4;
                    g.radius = 0.7f;
                    g.minDistanceBetweenBullets = 0.4f;
                    g.bulletScale = 0.8f;
                },
                Flare
            ),
            Gun(
                mount,
                "Bursting",
                Palette.Red,
                3,
                g =>
                {
                    g.useBulletsExplosion = true;
                    g.explosionBulletsAmount = 5;
                    g.bulletScale = 1.3f;
                },
                Barrel
            ),
            Gun(mount, "Laser", Palette.Violet, 4, g => g.useLaserAnimation = true, LaserBarrel),
        };

    /// <summary>
    /// The barrel action gets the Model transform and the dark material, so what it adds is scaled
    /// and kicks with the gun. The tune action sees a GunInfo whose common fields are already set.
    /// </summary>
    private static GunInfo Gun(
        Transform mount,
        string name,
        Color color,
        int id,
        Action<GunInfo> tune,
        Action<Transform, Material> barrel
    )
    {
        var root = new SceneObject($"Gun {name}", mount).At(ZMHero.GunHold);
        var model = new SceneObject("Model", root.Transform);
        // Scales the visible parts only. Offsets of parts under Model are in model units, while
        // anything under the root must be multiplied by ModelScale by hand.
        model.Transform.LocalScale = new Vector3(ModelScale);
        var body = ZMLook.Lit($"zm gun {name}", color, 0.5f);
        // The name carries no gun name, unlike the body's and the tank's, as this metal has the
        // same colour on each gun.
        var dark = ZMLook.Shared("zm gunmetal", ZMLook.Gunmetal, 0.6f);
        Part(
            model.Transform,
            "Body",
            MeshShapes.RoundedBox(new Vector3(0.18f, 0.15f, 0.36f), 0.06f, 1),
            body,
            Vector3.Zero
        );
        Part(
            model.Transform,
            "Grip",
            MeshShapes.RoundedBox(new Vector3(0.12f, 0.24f, 0.13f), 0.05f, 1),
            dark,
            new Vector3(0, -0.16f, -0.08f)
        );
        // A paint tank lying across the top, capped at both ends: seen from behind the gun it
        // reads as a reservoir, not as a ball of paint sitting on it.
        var tank = Part(
            model.Transform,
            "Tank",
            MeshShapes.Capsule(0.038f, 0.2f, 1),
            ZMLook.Lit($"zm tank {name}", Palette.Pink, 0.85f),
            new Vector3(0, 0.105f, -0.1f)
        );
        // The capsule stands along y when made; a quarter turn about z lays it across the gun,
        // along x. The caps get the same turn.
        tank.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
        foreach (float end in new[] { -0.07f, 0.07f })
        {
            var cap = Part(
                model.Transform,
                "Tank cap",
                MeshShapes.Cylinder(0.044f, 0.025f, 1),
                dark,
                new Vector3(end, 0.105f, -0.1f)
            );
            cap.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
        }
        barrel(model.Transform, dark);

        // Hangs under the root so that the recoil does not move the spawn point. The factor brings
        // it to the drawn barrel's end: 0.58 becomes 0.319 forward. A Barrel tube ends at 0.36 +
        // 0.21 = 0.57 in model units, just short of it.
        var muzzle = new SceneObject("Muzzle", root.Transform).At(new Vector3(0, 0.02f, 0.58f) * ModelScale);
        var laser = new SceneObject("Laser", root.Transform);
        var beam = laser.AddComponent<LineRenderer>();
        beam.StartWidth = 0.05f;
        beam.EndWidth = 0.11f;
        beam.PositionCount = 2;
        // The laser object sits at the root's origin, so the same offset as the muzzle's puts the
        // drops at the same point.
        var drops = new SceneObject("Drops", laser.Transform).At(new Vector3(0, 0.02f, 0.58f) * ModelScale);
        var spray = drops.AddComponent<ParticleEffect>();
        spray.Rate = 40;
        spray.Lifetime = new FloatRange(0.2f, 0.4f);
        spray.StartSpeed = new FloatRange(0.5f, 1.5f);
        spray.StartSize = new FloatRange(0.03f, 0.06f);
        spray.Gravity = new Vector3(0, -6, 0);
        spray.Blend = ParticleBlend.Alpha;
        // Switches off the beam and the drops together, since the spray is a child of the laser
        // object.
        laser.SetActive(false);

        var animator = root.AddComponent<Animator>();
        animator.Controller = Recoil;
        var gun = root.AddComponent<GunInfo>();
        // Bursting, with id 3, gets level 7. An id past the end of UnlockLevels would throw here.
        gun.lvl = UnlockLevels[id];
        gun.bulletSpawnPoint = muzzle.Transform;
        gun.bulletScale = 1;
        gun.laserFx = laser;
        gun.laser = beam;
        gun.laserDrops = new[] { spray };
        gun.animator = animator;
        // Runs last so that a gun can override the defaults above: Scatter turns bulletScale from
        // 1 to 0.8, Bursting to 1.3.
        tune(gun);
        return gun;
    }

    private static void Barrel(Transform model, Material dark) =>
        Tube(model, "Barrel", 0.055f, 0.42f, dark, new Vector3(0, 0.02f, 0.36f));

    /// <summary>
    /// The tubes stand 0.065 apart but are 0.08 thick, so neighbours overlap and read as one block.
    /// </summary>
    private static void FanBarrels(Transform model, Material dark)
    {
        for (int i = -1; i <= 1; i++)
            Tube(model, "Barrel", 0.04f, 0.4f, dark, new Vector3(i * 0.065f, 0.02f, 0.36f));
    }

    private static void Flare(Transform model, Material dark)
    {
        Tube(model, "Barrel", 0.05f, 0.26f, dark, new Vector3(0, 0.02f, 0.3f));
        var cone = Part(model, "Flare", MeshShapes.Cone(0.1f, 0.2f, 1), dark, new Vector3(0, 0.02f, 0.46f));
        // Turned the opposite way from the tubes, so the cone's own y axis points back along the
        // barrel.
        cone.Transform.LocalRotation = Mathx.FromEuler(-90, 0, 0);
    }

    private static void LaserBarrel(Transform model, Material dark)
    {
        Tube(model, "Barrel", 0.035f, 0.42f, dark, new Vector3(0, 0.02f, 0.36f));
        Part(
            model,
            "Lens",
            MeshShapes.Sphere(0.045f, 0),
            ZMLook.Glow("zm lens", Palette.Pink),
            new Vector3(0, 0.02f, 0.58f)
        );
    }

    /// <summary>
    /// Cylinders are made along y; the quarter turn about x lays them along z, the way the gun
    /// points.
    /// </summary>
    private static void Tube(Transform model, string name, float radius, float length, Material m, Vector3 at)
    {
        var tube = Part(model, name, MeshShapes.Cylinder(radius, length, 1), m, at);
        tube.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = new SceneObject(name, parent).At(at);
        part.AddComponent<MeshRenderer>().Set(mesh, material);
        return part;
    }

    /// <summary>The gun's kick at each shot: back and up, then home.</summary>
    private static readonly AnimatorController Recoil = RecoilController();

    /// <summary>
    /// One controller can serve all the guns because its clips name only the path Model, which each
    /// gun root has. Both clips rest at zero, matching where Gun leaves Model.
    /// </summary>
    private static AnimatorController RecoilController()
    {
        var controller = new AnimatorController("zm gun").AddTrigger(ShotTrigger);
        var rest = controller.AddState(
            "Rest",
            new Clip("Rest")
                .LocalPosition("Model", (0, Vector3.Zero))
                .LocalRotation("Model", (0, Vector3.Zero))
        );
        // Reaches its peak at 0.04 seconds, 0.09 back with the nose tipped up 9 degrees, and is
        // home at 0.16.
        var kick = controller.AddState(
            "Kick",
            new Clip("Kick")
                .LocalPosition(
                    "Model",
                    (0, Vector3.Zero),
                    (0.04f, new Vector3(0, 0.02f, -0.09f)),
                    (0.16f, Vector3.Zero)
                )
                .LocalRotation(
                    "Model",
                    (0, Vector3.Zero),
                    (0.04f, new Vector3(-9, 0, 0)),
                    (0.16f, Vector3.Zero)
                )
        );
        // Entering from any state, itself included, lets a shot fired within those 0.16 seconds
        // restart the kick.
        controller.AddAnyStateTransition(kick).When(Condition.Trigger(ShotTrigger)).ToSelf();
        // Waits for the whole clip, so Model is back at zero before Rest takes over.
        kick.AddTransition(rest).AfterExitTime(1);
        return controller;
    }
}
