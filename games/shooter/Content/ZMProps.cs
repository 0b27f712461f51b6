/*
 * Builds the templates for the objects that stand on the roofs, each from a lambda that assembles
 * a small tree of scene objects. The visible parts are mostly plain meshes, while separate
 * colliders, often triggers, define what can be hit or touched. Each builder ends by handing its
 * colliders, and where needed its animator or parts, to an info component, so the references are
 * wired before the object is used. Layers and tags set here decide what the rest of the game
 * finds, and CrateBody serves both the loose crate and the hanging one.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;

namespace Vorlane7.Zestmark.Content;

using Template = global::Glowdeck.Engine.Template;

/// <summary>
/// What stands on the roofs besides the enemies: crates that take paint, paint barrels that
/// burst, chests that open after a few hits, crates hung on chains over platforms that paint
/// what lands on them, and the key.
/// </summary>
public static class ZMProps
{
    /// <summary>
    /// The controller's parameter and its transition both use this name, so code that opens a chest
    /// has to fire the same string.
    /// </summary>
    public const string OpenTrigger = "open";
    /// <summary>
    /// Radius of the barrel's outer trigger, measured from the middle of the drum and not from its
    /// foot.
    /// </summary>
    public const float BlastRadius = 3.2f;

    /// <summary>
    /// The crate gets its own Rigidbody here and not in CrateBody, because the hanging crate reuses
    /// that body but must move with its chain.
    /// </summary>
    public static Template Box(float size = 0.9f) =>
        new(
            "Crate",
            () =>
            {
                var root = new SceneObject("Crate") { Layer = ShooterLayers.Box };
                CrateBody(root, size);
                var body = root.AddComponent<Rigidbody>();
                body.Mass = 2;
                return root;
            }
        );

    /// <summary>A crate's look and collider, its own material so that paint colours it alone.</summary>
    private static void CrateBody(SceneObject obj, float size)
    {
        obj.AddComponent<BoxCollider>().Size = new Vector3(size);
        obj.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(size), size * 0.12f, 1),
                ZMLook.Lit("zm crate", ZMLook.Crate, 0.2f)
            )
            .CastsBlobShadow = true;
        // The band is 3% wider than the crate, so at size 0.9 it stands out by about 0.0135 on
        // each side and does not flicker against the crate's faces. Its material is shared between
        // crates, so tinting it would tint the others' bands too.
        var band = new SceneObject("Band", obj.Transform);
        band.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(size * 1.03f, size * 0.22f, size * 1.03f), size * 0.05f, 0),
                ZMLook.Shared("zm crate band", ZMLook.Crate.Shade(-0.25f))
            );
    }

    public static Template Barrel() =>
        new(
            "Paint barrel",
            () =>
            {
                var root = new SceneObject("Paint barrel") { Layer = ShooterLayers.Bonus };
                // The capsule runs from y 0 to 1.2, which puts the barrel's origin at its foot.
                // Its radius is a little over the drum's 0.42, so a near graze counts as a touch.
                var trigger = root.AddComponent<CapsuleCollider>();
                trigger.Radius = 0.45f;
                trigger.Height = 1.2f;
                trigger.Center = new Vector3(0, 0.6f, 0);
                trigger.IsTrigger = true;
                var view = new SceneObject("Drum", root.Transform).At(new Vector3(0, 0.6f, 0));
                view.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Cylinder(0.42f, 1.2f, 1, capRounding: 0.08f),
                        ZMLook.Shared("zm barrel", Palette.Red, 0.5f)
                    )
                    .CastsBlobShadow = true;
                foreach (float y in new[] { 0.25f, 0.95f })
                    new SceneObject("Hoop", root.Transform)
                        .At(new Vector3(0, y, 0))
                        .AddComponent<MeshRenderer>()
                        .Set(MeshShapes.Torus(0.43f, 0.04f, 0), ZMLook.Shared("zm hoop", ZMLook.Steel, 0.6f));
                // The paint disc lies 0.01 above the drum's top at 1.2, so the two surfaces do not
                // fight for the same depth.
                new SceneObject("Splat", root.Transform)
                    .At(new Vector3(0, 1.21f, 0))
                    .AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Disc(0.3f, 0), ZMLook.Glow("zm barrel paint", Palette.Gold));
                // The blast sphere sits on a child of its own so that it stays apart from the
                // root's capsule. Both are triggers, and BarrelInfo receives them as separate
                // fields; swapping them would make the barrel's hit area 3.2 wide and its blast
                // tiny.
                var blast = new SceneObject("Blast", root.Transform).At(new Vector3(0, 0.6f, 0));
                var sphere = blast.AddComponent<SphereCollider>();
                sphere.Radius = BlastRadius;
                sphere.IsTrigger = true;
                var info = root.AddComponent<BarrelInfo>();
                info.mainCollider = trigger;
                info.boomCollider = sphere;
                // Bonus is the layer of barrels, chest boxes and chains as well, so the mask
                // covers those along with crates and enemy parts.
                info.collisionMask = Layers.Mask(
                    ShooterLayers.Box,
                    ShooterLayers.Bonus,
                    ShooterLayers.EnemyPart
                );
                info.boomFx = ZMEffects.Boom();
                return root;
            }
        );

    /// <summary>
    /// The origin is at the chest's foot. The tag is on the root but the Bonus layer and the
    /// trigger are on the Box child, so code that starts from a hit collider must go up to the
    /// parent to find the tag and ChestInfo.
    /// </summary>
    public static Template Chest(int reward = 30, int health = 3) =>
        new(
            "Chest",
            () =>
            {
                var root = new SceneObject("Chest") { Tag = ShooterTags.ChestBoost };
                var box = new SceneObject("Box", root.Transform) { Layer = ShooterLayers.Bonus }.At(
                    new Vector3(0, 0.35f, 0)
                );
                // Raised by 0.1 on a box at 0.35, the trigger spans y 0 to 0.9. That takes in the
                // closed lid, whose top is at 0.86, as well as the box below it.
                var collider = box.AddComponent<BoxCollider>();
                collider.Size = new Vector3(1.1f, 0.9f, 0.75f);
                collider.Center = new Vector3(0, 0.1f, 0);
                collider.IsTrigger = true;
                box.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(1f, 0.6f, 0.7f), 0.1f, 1),
                        ZMLook.Shared("zm chest", Color.Hex("#B86B3C"), 0.25f)
                    )
                    .CastsBlobShadow = true;
                // The hinge is an empty pivot on the back edge, and the lid is moved forward again
                // by the same 0.35. Turning the hinge thus swings the lid about its back edge;
                // turning the lid itself would spin it about its middle.
                var hinge = new SceneObject("Hinge", root.Transform).At(new Vector3(0, 0.65f, -0.35f));
                var lid = new SceneObject("Lid", hinge.Transform).At(new Vector3(0, 0.1f, 0.35f));
                lid.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(1.04f, 0.22f, 0.74f), 0.1f, 1),
                        ZMLook.Shared("zm chest lid", Palette.Gold, 0.6f)
                    );
                new SceneObject("Lock", root.Transform)
                    .At(new Vector3(0, 0.62f, 0.37f))
                    .AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.18f, 0.22f, 0.06f), 0.04f, 0),
                        ZMLook.Shared("zm lock", ZMLook.Steel, 0.7f)
                    );
                var glow = new SceneObject("Coins", root.Transform).At(new Vector3(0, 0.62f, 0));
                glow.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.86f, 0.1f, 0.56f), 0.04f, 0),
                        ZMLook.Glow("zm coins", Palette.Gold)
                    );
                // The coins start hidden, and the Open clip switches them on 0.1 into its run,
                // once the lid has begun to move.
                glow.SetActive(false);
                var animator = root.AddComponent<Animator>();
                animator.Controller = ChestOpening;
                var info = root.AddComponent<ChestInfo>();
                info.reward = reward;
                info.health = health;
                info.collider = collider;
                info.animator = animator;
                return root;
            }
        );

    /// <summary>
    /// Built once when the class is initialised and given to each chest's Animator, so it must hold
    /// nothing that belongs to a single chest.
    /// </summary>
    private static readonly AnimatorController ChestOpening = ChestController();

    /// <summary>
    /// The clips reach their targets by the names Hinge and Coins, so those objects in Chest must
    /// keep these names. The lid swings past its rest, to -120 at 0.18, then settles back to -105
    /// at 0.3.
    /// </summary>
    private static AnimatorController ChestController()
    {
        var controller = new AnimatorController("zm chest").AddTrigger(OpenTrigger);
        var shut = controller.AddState("Shut", new Clip("Shut").LocalRotation("Hinge", (0, Vector3.Zero)));
        var open = controller.AddState(
            "Open",
            new Clip("Open")
                .LocalRotation(
                    "Hinge",
                    (0, Vector3.Zero),
                    (0.18f, new Vector3(-120, 0, 0)),
                    (0.3f, new Vector3(-105, 0, 0))
                )
                .Active("Coins", (0, false), (0.1f, true))
        );
        // The transition starts from any state, so the trigger works whatever the animator is
        // doing. No transition leads back to Shut.
        controller.AddAnyStateTransition(open).When(Condition.Trigger(OpenTrigger));
        _ = shut;
        return controller;
    }

    /// <summary>
    /// A crate hung from a beam by a chain of links over a platform that paints what lands on it.
    /// A hit on the chain drops links and crate.
    /// </summary>
    public static Template HangingCrate(int links = 5) =>
        new(
            "Hanging crate",
            () =>
            {
                const float linkLength = 0.34f;
                // The height grows with the chain so that the crate's clearance stays the same.
                // With five links the beam is at 1.2 + 1.7 + 0.9 = 3.8 and the crate's centre at
                // 1.6; its underside is at 1.2 for other link counts too.
                float top = 1.2f + links * linkLength + 0.9f;
                var root = new SceneObject("Hanging crate");
                var steel = ZMLook.Shared("zm chain", ZMLook.Steel, 0.7f);
                var frame = ZMLook.Shared("zm gallows", ZMLook.Wall.Shade(0.1f));
                // The posts' inner faces are at 1.19 from the middle, just outside the pad, which
                // reaches 1.1.
                foreach (float x in new[] { -1.3f, 1.3f })
                    Static(
                        root,
                        "Post",
                        MeshShapes.RoundedBox(new Vector3(0.22f, top, 0.22f), 0.05f, 0),
                        frame,
                        new Vector3(x, top / 2, 0)
                    );
                Static(
                    root,
                    "Beam",
                    MeshShapes.RoundedBox(new Vector3(2.9f, 0.22f, 0.26f), 0.05f, 0),
                    frame,
                    new Vector3(0, top, 0)
                );

                var pad = new SceneObject("Paint pad", root.Transform).At(new Vector3(0, 0.06f, 0));
                var padCollider = pad.AddComponent<BoxCollider>();
                padCollider.Size = new Vector3(2.2f, 0.12f, 2.2f);
                pad.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(2.2f, 0.12f, 2.2f), 0.05f, 0),
                        ZMLook.Glow("zm pad", Palette.Cyan)
                    );
                pad.AddComponent<BarrierPlatformInfo>().mainCollider = padCollider;

                // The links let paint through; a shot drops the chain by touching its reach.
                var chain = new SceneObject("Chain", root.Transform) { Layer = ShooterLayers.Bonus };
                // The links have a parent of their own because ChainInfo takes that parent as the
                // set of things to drop. The trigger stays on the chain object above it.
                var parent = new SceneObject("Links", chain.Transform);
                SceneObject? last = null;
                for (int i = 0; i < links; i++)
                {
                    var link = new SceneObject("Link", parent.Transform)
                    {
                        Layer = ShooterLayers.DeadEnemy,
                    }.At(new Vector3(0, top - 0.2f - i * linkLength, 0));
                    // Every second link is turned a quarter round the vertical, so neighbouring
                    // rings stand crosswise like a real chain. The 90 about z stands the ring up,
                    // since a torus lies flat by default.
                    link.Transform.LocalRotation = Mathx.FromEuler(0, i % 2 * 90, 90);
                    link.AddComponent<MeshRenderer>().Set(MeshShapes.Torus(0.14f, 0.04f, 0), steel);
                    link.AddComponent<SphereCollider>().Radius = 0.12f;
                    var body = link.AddComponent<Rigidbody>();
                    // A kinematic body ignores gravity, so the chain hangs still until this flag
                    // is cleared.
                    body.IsKinematic = true;
                    body.Mass = 0.3f;
                    last = link;
                }
                // The crate has no Rigidbody of its own and hangs under the last link, so it
                // travels with that link when it falls. This needs at least one link, or there is
                // nothing to hang it from.
                var crate = new SceneObject("Crate", last!.Transform) { Layer = ShooterLayers.Box };
                // World position and rotation are set because the last link is turned, and local
                // values would tilt the crate with it. The numbers are measured from the root, so
                // the root has to be at the world origin while it is built.
                crate.Transform.Position = new Vector3(0, top - 0.2f - links * linkLength - 0.3f, 0);
                crate.Transform.Rotation = Quaternion.Identity;
                CrateBody(crate, 0.8f);
                var trigger = chain.AddComponent<CapsuleCollider>();
                trigger.Radius = 0.3f;
                trigger.Height = links * linkLength + 0.3f;
                // The centre is the middle of the chain: 3.8 - 0.2 - 0.68 = 2.92 for five links,
                // the height of the third. With a height of 2 the capsule reaches from 1.92 to
                // 3.92, past both end links.
                trigger.Center = new Vector3(0, top - 0.2f - (links - 1) * linkLength / 2, 0);
                trigger.IsTrigger = true;
                var info = chain.AddComponent<ChainInfo>();
                info.chainsParent = parent.Transform;
                info.shotTrigger = trigger;
                return root;
            }
        );

    /// <summary>
    /// Adds a fixed part with no Rigidbody. The collider takes its size from the mesh's bounds and
    /// gets no centre, so the mesh has to be centred on its own origin.
    /// </summary>
    private static void Static(SceneObject root, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = new SceneObject(name, root.Transform).At(at);
        part.AddComponent<MeshRenderer>().Set(mesh, material);
        part.AddComponent<BoxCollider>().Size = mesh.Bounds.Max - mesh.Bounds.Min;
    }

    /// <summary>The level's key: a gold key turning over the spot where the hero will stop.</summary>
    public static Template Key() =>
        new(
            "Key",
            () =>
            {
                // The IgnoreRaycast layer keeps the key out of ordinary raycasts, while its
                // trigger can still report what enters it.
                var root = new SceneObject("Key") { Tag = ShooterTags.Key, Layer = Layers.IgnoreRaycast };
                var pickup = root.AddComponent<SphereCollider>();
                pickup.Radius = 0.6f;
                pickup.Center = new Vector3(0, 1, 0);
                pickup.IsTrigger = true;
                // Only this child turns, so the pickup sphere on the root stays still. The three
                // gold parts hang under it and share one material made for this key.
                var spin = new SceneObject("Spin", root.Transform).At(new Vector3(0, 1.1f, 0));
                spin.AddComponent<Spin>().degreesPerSecond = 120;
                var gold = ZMLook.Glow("zm key", Palette.Gold);
                var bow = new SceneObject("Bow", spin.Transform).At(new Vector3(0, 0.22f, 0));
                // A torus lies flat by default, so the bow is tipped a quarter turn to stand
                // upright above the shank.
                bow.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
                bow.AddComponent<MeshRenderer>().Set(MeshShapes.Torus(0.16f, 0.05f, 1), gold);
                new SceneObject("Shank", spin.Transform)
                    .At(new Vector3(0, -0.12f, 0))
                    .AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Cylinder(0.045f, 0.5f, 0), gold);
                new SceneObject("Bit", spin.Transform)
                    .At(new Vector3(0.08f, -0.3f, 0))
                    .AddComponent<MeshRenderer>()
                    .Set(MeshShapes.RoundedBox(new Vector3(0.14f, 0.08f, 0.05f), 0.02f, 0), gold);
                return root;
            }
        );
}
