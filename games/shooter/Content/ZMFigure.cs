/*
 * Builds a toy figure under a given root as a tree of bones, with one renderer on the root that
 * draws the limbs. Build lays the bones out from the hips outwards, and its local Add gives each
 * one a layer, a kinematic body and a material slot, while the scale is multiplied into offsets
 * and sizes. It then makes the idle, run and sprint clips and joins them in an Animator on the
 * root. The clips find bones by paths such as Hips/Chest/ArmL, so bone names and parents here must
 * agree with the paths in Idle and RunCycle.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Content;

/// <summary>A jointed toy figure: limbs on bones, each its own material slot and collider, with run cycles.</summary>
public static class ZMFigure
{
    /// <summary>
    /// Slot is the number AddLimb returned for this limb, so it finds the limb's own entry among
    /// the body's materials.
    /// </summary>
    public sealed record Limb(string Name, Collider Collider, int Slot, bool IsHead);

    /// <summary>
    /// Head is the same body that the head bone carries, handed out apart from the limbs. RunClips
    /// holds Run first, then Sprint.
    /// </summary>
    public sealed record Result(
        SkinnedMeshRenderer Body,
        Animator Animator,
        Rigidbody Head,
        IReadOnlyList<Limb> Limbs,
        Clip[] RunClips
    );

    /// <summary>
    /// The renderer and the Animator both go on the root's own object, so clip paths start at its
    /// child Hips. The scale reaches lengths only; angles in the clips are the same at each size.
    /// </summary>
    public static Result Build(Transform root, float scale, Color skin, Color cloth)
    {
        var body = root.SceneObject.AddComponent<SkinnedMeshRenderer>();
        body.CastsBlobShadow = true;
        var limbs = new List<Limb>();
        var materials = new List<Material>();
        var skinMat = ZMLook.Lit($"zm skin {skin}", skin, 0.35f);
        var clothMat = ZMLook.Lit($"zm cloth {cloth}", cloth, 0.25f);
        float s = scale;

        // The offset is from the parent bone, so heights add up: at scale 1 the head bone stands
        // at 0.95 + 0.38 + 0.5 = 1.83 above the root.
        SceneObject Bone(string name, Transform parent, Vector3 at) =>
            new SceneObject(name, parent).At(at * s);

        Rigidbody? head = null;
        // The bone must already carry its collider, which the caller makes first. The body is
        // kinematic so that the clips move the bone and physics does not pull it away.
        void Add(SceneObject bone, Mesh mesh, Material material, Collider collider, bool isHead = false)
        {
            bone.Layer = ShooterLayers.EnemyPart;
            var rb = bone.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.Mass = isHead ? 0.6f : 1;
            // The material joins the list in the same order as the limbs join the renderer; adding
            // to one without the other would shift the colours of the limbs after it.
            int slot = body.AddLimb(bone.Transform, mesh, material);
            materials.Add(material);
            limbs.Add(new Limb(bone.Name, collider, slot, isHead));
            if (isHead)
                head = rb;
        }

        // Takes unscaled sizes and scales them itself, whereas the MeshShapes calls need sizes
        // already multiplied by s. Passing scaled sizes here would apply the scale twice.
        CapsuleCollider Capsule(SceneObject bone, float radius, float height, Vector3 centre)
        {
            var c = bone.AddComponent<CapsuleCollider>();
            c.Radius = radius * s;
            c.Height = height * s;
            c.Center = centre * s;
            return c;
        }

        var hips = Bone("Hips", root, new Vector3(0, 0.95f, 0));
        Add(
            hips,
            MeshShapes.Capsule(0.2f * s, 0.4f * s, 0),
            clothMat,
            Capsule(hips, 0.2f, 0.4f, Vector3.Zero)
        );
        var chest = Bone("Chest", hips.Transform, new Vector3(0, 0.38f, 0));
        Add(
            chest,
            MeshShapes.Capsule(0.25f * s, 0.55f * s, 0),
            clothMat,
            Capsule(chest, 0.25f, 0.55f, Vector3.Zero)
        );
        var headBone = Bone("Head", chest.Transform, new Vector3(0, 0.5f, 0));
        var headCollider = headBone.AddComponent<SphereCollider>();
        headCollider.Radius = 0.22f * s;
        Add(headBone, MeshShapes.Sphere(0.22f * s, 1), skinMat, headCollider, isHead: true);
        // The side is the sign of x, so one pass builds an arm and a leg at negative x with names
        // ending in L, and the next mirrors them with R.
        foreach (float side in new[] { -1f, 1f })
        {
            string lr = side < 0 ? "L" : "R";
            var arm = Bone($"Arm{lr}", chest.Transform, new Vector3(side * 0.33f, 0.18f, 0));
            Add(
                arm,
                MeshShapes.Capsule(0.08f * s, 0.36f * s, 0),
                clothMat,
                Capsule(arm, 0.09f, 0.36f, new Vector3(0, -0.16f, 0))
            );
            var fore = Bone($"Forearm{lr}", arm.Transform, new Vector3(0, -0.34f, 0));
            Add(
                fore,
                MeshShapes.Capsule(0.07f * s, 0.34f * s, 0),
                skinMat,
                Capsule(fore, 0.08f, 0.34f, new Vector3(0, -0.15f, 0))
            );
            var thigh = Bone($"Thigh{lr}", hips.Transform, new Vector3(side * 0.13f, -0.12f, 0));
            Add(
                thigh,
                MeshShapes.Capsule(0.1f * s, 0.44f * s, 0),
                clothMat,
                Capsule(thigh, 0.11f, 0.44f, new Vector3(0, -0.2f, 0))
            );
            var shin = Bone($"Shin{lr}", thigh.Transform, new Vector3(0, -0.42f, 0));
            Add(
                shin,
                MeshShapes.Capsule(0.09f * s, 0.42f * s, 0),
                skinMat,
                Capsule(shin, 0.1f, 0.42f, new Vector3(0, -0.18f, 0))
            );
        }
        // Set only after the last Add, when the list holds a material for each limb.
        body.SharedMaterials = materials.ToArray();

        var run = RunCycle("Run", 0.6f, 40, s);
        var sprint = RunCycle("Sprint", 0.45f, 55, s);
        // The states carry the clips' own names. Walking leads from Idle to Run, and its fall
        // brings either running state back to Idle.
        var controller = new AnimatorController($"zm figure {scale}").AddBool("Walking").AddInteger("Layer");
        var idle = controller.AddState("Idle", Idle());
        var runState = controller.AddState(run.Name, run);
        var sprintState = controller.AddState(sprint.Name, sprint);
        idle.AddTransition(runState).When(Condition.IsTrue("Walking"));
        runState.AddTransition(idle).When(Condition.IsFalse("Walking"));
        sprintState.AddTransition(idle).When(Condition.IsFalse("Walking"));
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        // The head cannot be null here, since the head bone's Add above ran with isHead set.
        return new Result(body, animator, head!, limbs, new[] { run, sprint });
    }

    /// <summary>
    /// Turns bones without moving them, so it needs no scale. First and last keys match, so the
    /// loop closes without a jump.
    /// </summary>
    private static Clip Idle() =>
        new Clip("Idle") { Loop = true }
            .LocalRotation(
                "Hips/Chest",
                (0, Vector3.Zero),
                (0.8f, new Vector3(4, 0, 0)),
                (1.6f, Vector3.Zero)
            )
            .LocalRotation(
                "Hips/Chest/ArmL",
                (0, new Vector3(0, 0, -8)),
                (0.8f, new Vector3(0, 0, -12)),
                (1.6f, new Vector3(0, 0, -8))
            )
            .LocalRotation(
                "Hips/Chest/ArmR",
                (0, new Vector3(0, 0, 8)),
                (0.8f, new Vector3(0, 0, 12)),
                (1.6f, new Vector3(0, 0, 8))
            );

    /// <summary>Legs and arms swing in opposition and the body bobs twice a stride.</summary>
    private static Clip RunCycle(string name, float period, float swing, float s)
    {
        // Half and quarter of the cycle: for Run's 0.6 seconds these are 0.3 and 0.15.
        float h = period / 2,
            q = period / 4;
        var clip = new Clip(name) { Loop = true };
        clip.LocalRotation(
            "Hips/ThighL",
            (0, new Vector3(-swing, 0, 0)),
            (h, new Vector3(swing * 0.7f, 0, 0)),
            (period, new Vector3(-swing, 0, 0))
        );
        // The left thigh's motion half a period later. With a swing of 40 each thigh goes between
        // -40 and 28 degrees.
        clip.LocalRotation(
            "Hips/ThighR",
            (0, new Vector3(swing * 0.7f, 0, 0)),
            (h, new Vector3(-swing, 0, 0)),
            (period, new Vector3(swing * 0.7f, 0, 0))
        );
        // The knee bends to 70 degrees at the quarter, midway through this thigh's move from
        // -swing to its other end.
        clip.LocalRotation(
            "Hips/ThighL/ShinL",
            (0, new Vector3(20, 0, 0)),
            (q, new Vector3(70, 0, 0)),
            (h, new Vector3(10, 0, 0)),
            (period, new Vector3(20, 0, 0))
        );
        // The left shin's keys moved on by half a period, so the deep bend falls at three
        // quarters. Change both shins together to keep the stride even.
        clip.LocalRotation(
            "Hips/ThighR/ShinR",
            (0, new Vector3(10, 0, 0)),
            (h, new Vector3(20, 0, 0)),
            (h + q, new Vector3(70, 0, 0)),
            (period, new Vector3(10, 0, 0))
        );
        // Starts at +swing while the left thigh starts at -swing, which sets arm and leg of one
        // side against each other.
        clip.LocalRotation(
            "Hips/Chest/ArmL",
            (0, new Vector3(swing, 0, -6)),
            (h, new Vector3(-swing, 0, -6)),
            (period, new Vector3(swing, 0, -6))
        );
        clip.LocalRotation(
            "Hips/Chest/ArmR",
            (0, new Vector3(-swing, 0, 6)),
            (h, new Vector3(swing, 0, 6)),
            (period, new Vector3(-swing, 0, 6))
        );
        clip.LocalRotation(
            "Hips/Chest/ArmL/ForearmL",
            (0, new Vector3(-60, 0, 0)),
            (period, new Vector3(-60, 0, 0))
        );
        clip.LocalRotation(
            "Hips/Chest/ArmR/ForearmR",
            (0, new Vector3(-60, 0, 0)),
            (period, new Vector3(-60, 0, 0))
        );
        clip.LocalRotation("Hips/Chest", (0, new Vector3(12, 0, 0)), (period, new Vector3(12, 0, 0)));
        // These keys are whole local positions, not offsets from rest, so they repeat the hips'
        // 0.95 from Build and need the scale. At scale 1 the hips rise by 0.07 at each quarter
        // peak.
        clip.LocalPosition(
            "Hips",
            (0, new Vector3(0, 0.95f * s, 0)),
            (q, new Vector3(0, 1.02f * s, 0)),
            (h, new Vector3(0, 0.95f * s, 0)),
            (h + q, new Vector3(0, 1.02f * s, 0)),
            (period, new Vector3(0, 0.95f * s, 0))
        );
        return clip;
    }
}
