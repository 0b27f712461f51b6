/*
 * Builds the obstacles and the coin chest in code: each public method returns a Template, a name
 * paired with a delegate that assembles a tree of scene objects with generated meshes and
 * colliders. Grinder, trap, sliding block and chest carry a tag and a trigger collider on one
 * object, while the wall has a solid collider and a layer instead. The obstacles take mesh and
 * collider width from one constant, so look and contact stay in step. The chest is also animated:
 * its controller reaches lid, coins and sparkle by path, so names in the tree and in the clips
 * must agree.
 */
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
    /// <summary>
    /// The block's own half width only. With BlockSlide added, the moving block sweeps 0.3 + 0.25 =
    /// 0.55 to either side of its cell's centre.
    /// </summary>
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
                // Half the height of 0.8, so the trigger runs from the ground up to 0.8.
                reach.Center = new Vector3(0, 0.4f, 0);
                // The drum carries the turning component and holds both body and spikes, so they
                // turn together while the root and its trigger stay put.
                var drum = new SceneObject("Drum", root.Transform).At(new Vector3(0, 0.3f, 0));
                drum.AddComponent<Rotation>();
                var steel = QTLook.Lit("qt grinder", QTLook.Steel, 0.8f);
                var body = new SceneObject("Body", drum.Transform);
                // Lays the upright cylinder along the x axis, across the track. The tilt is on the
                // body and not on the drum, so the spikes beside it can still be set out in
                // unturned axes.
                body.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
                body.AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Cylinder(0.22f, GrinderHalfWidth * 2, 1, capRounding: 0.05f), steel);
                for (int i = 0; i < 8; i++)
                {
                    var spike = new SceneObject("Spike", drum.Transform);
                    // Eight steps of 45 degrees make a full circle round the x axis, the drum's
                    // long axis. The spike object stays at the centre and only turns; its child
                    // tip, 0.27 out along local y, is carried round with it. For i = 2 the turn is
                    // 90 degrees and the tip lies level with the axis. All tips share x = 0, so
                    // they form one ring round the middle of the drum.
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
                // Left as a solid collider, unlike the other shapes here, so it blocks instead of
                // only reporting contact. It is 1 deep and the mesh 0.98, so walls set one unit
                // apart have touching colliders and a 0.02 gap between their meshes.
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
                // Slightly shorter than the pit that is drawn: 0.8 against 0.9, so the pit shows
                // 0.05 beyond the trigger at each end.
                reach.Size = new Vector3(TrapHalfWidth * 2, 0.6f, 0.8f);
                reach.Center = new Vector3(0, 0.3f, 0);
                var pit = new SceneObject("Pit", root.Transform).At(new Vector3(0, 0.02f, 0));
                pit.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(new Vector3(TrapHalfWidth * 2, 0.04f, 0.9f), 0.1f, 0.02f, 1),
                        QTLook.Lit("qt pit", Palette.Ink)
                    );
                // Two columns by three rows give six spikes. With a radius of 0.09 they reach x =
                // 0.24 and z = 0.34, inside the pit's edges at 0.3 and 0.45.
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
                // The stops hang from the root and not from the block, so they stay fixed while
                // the block moves between them.
                var left = new SceneObject("Left stop", root.Transform).At(new Vector3(-BlockSlide, 0, 0));
                var right = new SceneObject("Right stop", root.Transform).At(new Vector3(BlockSlide, 0, 0));
                // Tag and trigger are on the moving child, so the deadly area travels with the
                // block. It begins exactly on the left stop, which is also the mover's first
                // position.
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

    /// <summary>The trigger that swings a chest's lid open.</summary>
    public const string OpenTrigger = "open";

    private static readonly Vector3 ChestSize = new(0.7f, 0.44f, 0.5f);
    /// <summary>
    /// Used both to build the coins and to write their animation tracks, so that each track has a
    /// coin to move.
    /// </summary>
    private const int ChestCoins = 6;
    /// <summary>
    /// These times count from the start of the Open clip. The coin tracks also have fixed keys
    /// between them, the earliest at 0.3 and the latest at 0.65, so CoinsOutSeconds must stay below
    /// 0.3 and CoinsGoneSeconds above 0.65 to keep the keys in order.
    /// </summary>
    private const float LidOpenSeconds = 0.3f;
    private const float CoinsOutSeconds = 0.12f;
    private const float CoinsGoneSeconds = 0.85f;

    /// <summary>A treasure chest: rolling through it flings its lid open and pays a handful of coins.</summary>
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
                var box = new SceneObject("Box", root.Transform).At(new Vector3(0, ChestSize.Y / 2, 0));
                box.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(ChestSize, 0.06f, 1),
                        QTLook.Lit("qt chest", QTLook.Cardboard)
                    );
                box.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
                // The dark inside of the box, under the lid until it opens.
                var inside = new SceneObject("Inside", root.Transform).At(
                    new Vector3(0, ChestSize.Y + 0.005f, 0)
                );
                inside
                    .AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(
                            new Vector3(ChestSize.X - 0.1f, 0.02f, ChestSize.Z - 0.1f),
                            0.04f,
                            0.01f,
                            1
                        ),
                        QTLook.Lit("qt chest inside", Palette.Ink)
                    );

                // The animator sits here, so clip paths such as "Hinge" and "Coins/Coin0" start
                // from this object. Box and inside are left out of it because no clip moves them.
                var opening = new SceneObject("Opening", root.Transform);
                opening.AddComponent<Animator>().Controller = s_chestController.Value;
                // The lid turns about its far edge, so that it opens towards the oncoming roll and
                // the camera behind it sees into the box.
                var hinge = new SceneObject("Hinge", opening.Transform).At(
                    new Vector3(0, ChestSize.Y + 0.01f, ChestSize.Z / 2)
                );
                // The offset of -0.25 undoes the hinge's z of 0.25, so the shut lid is centred
                // over the box. Its underside lies at 0.45, just clear of the box top at 0.44.
                var lid = new SceneObject("Lid", hinge.Transform).At(new Vector3(0, 0.07f, -ChestSize.Z / 2));
                lid.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.74f, 0.14f, 0.54f), 0.06f, 1),
                        QTLook.Lit("qt chest lid", Palette.Gold, 0.7f)
                    );
                var coins = new SceneObject("Coins", opening.Transform);
                var gold = new Material("qt chest coin", ShaderKind.Lit, Palette.Gold)
                {
                    Gloss = 0.8f,
                    Emission = Palette.Gold * 0.3f,
                };
                var coinMesh = MeshShapes.Cylinder(0.13f, 0.05f, 1, capRounding: 0.02f);
                for (int i = 0; i < ChestCoins; i++)
                {
                    // The number in the name is part of the path that the Open clip looks up.
                    var coin = new SceneObject("Coin" + i, coins.Transform).At(CoinInside);
                    coin.AddComponent<MeshRenderer>().Set(coinMesh, gold);
                    // Hidden from the start, because the Shut clip has keys for the hinge only and
                    // would not hide the coins.
                    coin.SetActive(false);
                }
                var sparkle = new SceneObject("Sparkle", opening.Transform).At(
                    new Vector3(0, ChestSize.Y, 0)
                );
                ChestSparkle(sparkle.AddComponent<ParticleEffect>());
                // Switched off once it is set up; the Open clip switches it on at CoinsOutSeconds.
                sparkle.SetActive(false);
                return root;
            }
        );

    /// <summary>
    /// Both the coins' resting place and their first keys in the clip, so they do not jump when
    /// they appear.
    /// </summary>
    private static readonly Vector3 CoinInside = new(0, 0.3f, 0);

    /// <summary>
    /// The clips name objects by path and hold no reference to a particular chest, so one
    /// controller can serve several. Static fields are set in written order, so CoinInside has its
    /// value before this field is created.
    /// </summary>
    private static readonly RunLocal<AnimatorController> s_chestController = new(ChestController);

    /// <summary>Shut until "open"; then the lid swings back, and coins and sparks fly up out of the box.</summary>
    private static AnimatorController ChestController()
    {
        var controller = new AnimatorController("qt chest").AddTrigger(OpenTrigger);
        var shut = controller.AddState(
            "Shut",
            new Clip("Shut", 0.1f).LocalRotation("Hinge", (0, Vector3.Zero))
        );
        // The lid swings past its rest, to 125 degrees at 0.225 seconds, and settles back to 110
        // at 0.3. The clip lasts until the coins are gone. The sparkle has no key that turns it
        // off, so the clip does not cut its particles short.
        var open = new Clip("Open", CoinsGoneSeconds)
            .LocalRotation(
                "Hinge",
                (0, Vector3.Zero),
                (LidOpenSeconds * 0.75f, new Vector3(125, 0, 0)),
                (LidOpenSeconds, new Vector3(110, 0, 0))
            )
            .Active("Sparkle", (0, false), (CoinsOutSeconds, true));
        for (int i = 0; i < ChestCoins; i++)
        {
            // Fanned round the chest and up, each a little differently, like a handful thrown.
            float angle = (i + 0.5f) * MathF.Tau / ChestCoins;
            // The half step puts the first coin at 30 degrees, giving a side of about (0.87, 0,
            // 0.3). The factor 0.6 flattens the ring along the track.
            var side = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle) * 0.6f);
            // Cycles through 1.5, 1.75 and 2, so neighbouring coins fly to different heights.
            float rise = 1.5f + 0.25f * (i % 3);
            string path = "Coins/Coin" + i;
            // The chain's result is dropped, so these calls must extend the clip in place. Each
            // coin waits unseen until 0.12, flies out and up, then drops: coin 0 goes through
            // about (0.39, 1.5, 0.14) at 0.35 seconds and ends near (1.04, 1.2, 0.36). It grows
            // from 0.6 to full size by 0.3 and shrinks to nothing by 0.85, the moment it is
            // switched off, so it does not pop out of sight.
            open.Active(path, (0, false), (CoinsOutSeconds, true), (CoinsGoneSeconds, false))
                .LocalPosition(
                    path,
                    (0, CoinInside),
                    (CoinsOutSeconds, CoinInside),
                    (0.35f, side * 0.45f + new Vector3(0, rise, 0)),
                    (0.6f, side * 0.85f + new Vector3(0, rise + 0.15f, 0)),
                    (CoinsGoneSeconds, side * 1.2f + new Vector3(0, rise - 0.3f, 0))
                )
                .LocalRotation(
                    path,
                    (CoinsOutSeconds, new Vector3(90, i * 60, 0)),
                    (CoinsGoneSeconds, new Vector3(90, i * 60 + 540, 0))
                )
                .LocalScale(
                    path,
                    (CoinsOutSeconds, new Vector3(0.6f)),
                    (0.3f, Vector3.One),
                    (0.65f, Vector3.One),
                    (CoinsGoneSeconds, Vector3.Zero)
                );
        }
        var opened = controller.AddState("Open", open);
        // No transition leads back to Shut, so an opened chest stays open.
        shut.AddTransition(opened).When(Condition.Trigger(OpenTrigger));
        return controller;
    }

    /// <summary>A gold burst out of the opened box.</summary>
    private static void ChestSparkle(ParticleEffect fx)
    {
        fx.Loop = false;
        fx.Duration = 0.1f;
        // With no steady rate and no loop, the single burst at time 0 is the whole effect.
        fx.Rate = 0;
        fx.Bursts.Add(new ParticleBurst(0, 24));
        fx.Shape = ParticleShape.Cone;
        fx.ConeAngle = 35;
        fx.Radius = 0.2f;
        fx.StartSpeed = new FloatRange(2.5f, 4.5f);
        fx.Gravity = new Vector3(0, -5, 0);
        fx.Lifetime = new FloatRange(0.5f, 0.8f);
        fx.StartSize = new FloatRange(0.12f, 0.22f);
        fx.SizeAtDeath = 0.3f;
        fx.ColorAtBirth = Palette.Gold;
        // The same gold with no alpha, so the sparks fade out without changing hue.
        fx.ColorAtDeath = Palette.Gold.WithAlpha(0);
    }
}
