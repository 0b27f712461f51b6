using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Components;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// What stands in the roll's way beside the saws: grinders, walls, sliding blocks, deadly traps,
/// and the chest of coins. Each half width is the reach across the track of its trigger or body.
/// </summary>
public static class QTHazards
{
    public const float GrinderHalfWidth = 0.45f;
    public const float WallHalfWidth = 0.25f;
    public const float TrapHalfWidth = 0.3f;
    public const float BlockHalfWidth = 0.25f;

    /// <summary>How far a sliding block travels to either side of its cell.</summary>
    public const float BlockSlide = 0.3f;

    /// <summary>A spiked drum turning across the track; rubbing it costs size like a saw.</summary>
    public static Template Grinder() =>
        new(
            "Grinder",
            () =>
            {
                var root = new SceneObject("Grinder") { Tag = RunnerTags.Grinder };
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(GrinderHalfWidth * 2, 0.8f, 0.5f);
                reach.Center = new Vector3(0, 0.4f, 0);
                var drum = new SceneObject("Drum", root.Transform).At(new Vector3(0, 0.3f, 0));
                drum.AddComponent<Rotation>();
                var steel = QTLook.Lit("qt grinder", QTLook.Steel, 0.8f);
                var body = new SceneObject("Body", drum.Transform);
                body.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
                body.AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Cylinder(0.22f, GrinderHalfWidth * 2, 1, capRounding: 0.05f), steel);
                for (int i = 0; i < 8; i++)
                {
                    var spike = new SceneObject("Spike", drum.Transform);
                    spike.Transform.LocalRotation = Mathx.FromEuler(i * 45, 0, 0);
                    var tip = new SceneObject("Tip", spike.Transform).At(new Vector3(0, 0.27f, 0));
                    tip.AddComponent<MeshRenderer>()
                        .Set(MeshShapes.Cone(0.07f, 0.16f, 0), QTLook.Lit("qt grinder spike", Palette.Red));
                }
                return root;
            }
        );

    /// <summary>A low green wall: the roll cannot pass or be steered through it.</summary>
    public static Template Wall() =>
        new(
            "Wall",
            () =>
            {
                var root = new SceneObject("Wall");
                var block = new SceneObject("Block", root.Transform) { Layer = RunnerLayers.Obstacle }.At(
                    new Vector3(0, 0.6f, 0)
                );
                block.AddComponent<BoxCollider>().Size = new Vector3(WallHalfWidth * 2, 1.2f, 1);
                block
                    .AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(WallHalfWidth * 2, 1.2f, 0.98f), 0.1f, 1),
                        QTLook.Lit("qt wall", Palette.Green)
                    );
                block.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
                return root;
            }
        );

    /// <summary>A red spike pit: rolling into it ends the run.</summary>
    public static Template Trap() =>
        new(
            "Trap",
            () =>
            {
                var root = new SceneObject("Trap") { Tag = RunnerTags.Death };
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(TrapHalfWidth * 2, 0.6f, 0.8f);
                reach.Center = new Vector3(0, 0.3f, 0);
                var pit = new SceneObject("Pit", root.Transform).At(new Vector3(0, 0.02f, 0));
                pit.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(new Vector3(TrapHalfWidth * 2, 0.04f, 0.9f), 0.1f, 0.02f, 1),
                        QTLook.Lit("qt pit", Palette.Ink)
                    );
                foreach (float x in new[] { -0.15f, 0.15f })
                foreach (float z in new[] { -0.25f, 0, 0.25f })
                {
                    var spike = new SceneObject("Spike", root.Transform).At(new Vector3(x, 0.04f, z));
                    spike
                        .AddComponent<MeshRenderer>()
                        .Set(
                            MeshShapes.Cone(0.09f, 0.35f, 0),
                            QTLook.Lit("qt trap spike", Palette.Red, 0.6f)
                        );
                }
                return root;
            }
        );

    /// <summary>A pink block sliding to and fro across the track; touching it ends the run.</summary>
    public static Template MovingBlock() =>
        new(
            "Moving block",
            () =>
            {
                var root = new SceneObject("Moving block");
                var left = new SceneObject("Left stop", root.Transform).At(new Vector3(-BlockSlide, 0, 0));
                var right = new SceneObject("Right stop", root.Transform).At(new Vector3(BlockSlide, 0, 0));
                var block = new SceneObject("Block", root.Transform) { Tag = RunnerTags.Death }.At(
                    left.Transform.LocalPosition
                );
                var reach = block.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(BlockHalfWidth * 2, 1, 0.7f);
                reach.Center = new Vector3(0, 0.5f, 0);
                var look = new SceneObject("Look", block.Transform).At(new Vector3(0, 0.45f, 0));
                look.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(BlockHalfWidth * 2, 0.9f, 0.7f), 0.12f, 1),
                        QTLook.Lit("qt block", Palette.Pink)
                    );
                look.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
                var mover = root.AddComponent<MovingObstacle>();
                mover.movingGO = block;
                mover.pos1 = left.Transform;
                mover.pos2 = right.Transform;
                mover.moving = true;
                mover.pos1Period = 0.9f;
                mover.pos2Period = 0.9f;
                mover.movingTime = 0.6f;
                return root;
            }
        );

    /// <summary>A treasure chest: rolling through it pays a handful of coins.</summary>
    public static Template Chest() =>
        new(
            "Chest",
            () =>
            {
                var root = new SceneObject("Chest") { Tag = RunnerTags.ChestBoost };
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(0.7f, 0.8f, 0.6f);
                reach.Center = new Vector3(0, 0.4f, 0);
                var box = new SceneObject("Box", root.Transform).At(new Vector3(0, 0.22f, 0));
                box.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.7f, 0.44f, 0.5f), 0.06f, 1),
                        QTLook.Lit("qt chest", QTLook.Cardboard)
                    );
                var lid = new SceneObject("Lid", root.Transform).At(new Vector3(0, 0.5f, 0));
                lid.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.74f, 0.14f, 0.54f), 0.06f, 1),
                        QTLook.Lit("qt chest lid", Palette.Gold, 0.7f)
                    );
                return root;
            }
        );
}
