/*
 * Builds the runner's objects in code, from meshes, colliders, effects and gameplay components,
 * and wires them together by setting the components' fields. Most methods return a template whose
 * factory makes a new object tree when it runs; TrackTile instead builds its piece at once under
 * the parent it is given. The player is the largest tree: BuildPlayer calls Aura, Shreds and
 * PaperPuff for its halos and scraps and hands the results to the Player component. Pickups,
 * barriers and boosters put their trigger on the root, beside the tag or layer that marks what
 * they are, so the two must stay on the same object.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// What a course is made of: the paper roll, paper to pick up, coins, saws, boosters, finish
/// zones and track tiles. Each is a template whose root stands on the ground at its origin.
/// </summary>
public static class QTPieces
{
    /// <summary>Length of a track tile along the course.</summary>
    public const float TileLength = 10;

    /// <summary>Width of the track: the lane and the roll's width on either side of it.</summary>
    public const float TrackWidth = 4;

    /// <summary>The roll's width across the course, which never changes.</summary>
    public const float RollWidth = 1.1f;

    public static Template<Player> Player() => new("Player", BuildPlayer);

    /// <summary>
    /// Keeps three concerns apart under one root: the root carries the body and the solid hull, the
    /// "Roll" child carries what is seen turning, and further children carry the triggers and
    /// effects. The visible parts can then spin while the colliders stay upright.
    /// </summary>
    private static SceneObject BuildPlayer()
    {
        var root = new SceneObject("Player");
        var player = root.AddComponent<Player>();
        // The parts below are modelled one unit wide and get their width from this scale: the
        // paper, 1 long, becomes 1.1 wide. Only x is stretched, so the roll stays round seen from
        // the side.
        root.Transform.LocalScale = new Vector3(RollWidth, 1, 1);

        var body = root.AddComponent<Rigidbody>();
        // Contacts can't tip or turn the body; the rolling is seen only on the "Roll" child.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // The roll glides on the flat track at the speed it is given: nothing brakes it.
        body.UseGravity = false;
        body.LinearDamping = 0;
        body.Interpolate = true;
        // The solid box fills one unit from the ground up: centred at 0.5 and 1 high, it spans 0
        // to 1, as the paper does.
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1, 1, 1);
        hull.Center = new Vector3(0, 0.5f, 0);
        player.rb = body;

        // The visible roll spins about its centre, half its size above the ground.
        var roll = new SceneObject("Roll", root.Transform).At(new Vector3(0, 0.5f, 0));
        player.Root = roll;
        var paper = new SceneObject("Paper", roll.Transform);
        // The cylinder's axis is its own Y; a quarter turn about Z lays it along X, across the
        // course. The bands below hang from this object, so their offsets on Y run along the
        // roll's length.
        paper.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
        player.materialRenderer = paper.AddComponent<MeshRenderer>();
        player.materialRenderer.Set(
            MeshShapes.Cylinder(0.5f, 1, 2, capRounding: 0.08f),
            new Material("qt roll", ShaderKind.Lit, Color.White)
            {
                Texture = QTLook.RollTexture(),
                Gloss = 0.25f,
            }
        );
        player.materialRenderer.CastsBlobShadow = true;
        // The tube is 1.08 long against the paper's 1, so 0.04 of it shows at either end before
        // the root's stretch. It hangs from the roll and not from the paper, and so needs its own
        // quarter turn.
        var tube = new SceneObject("Tube", roll.Transform);
        tube.Transform.LocalRotation = Mathx.FromEuler(0, 0, 90);
        tube.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.Cylinder(0.2f, 1.08f, 1, capRounding: 0.03f),
                QTLook.Lit("qt tube", QTLook.Cardboard)
            );
        // Two pink bands round the roll near its ends: the skin's colour, and they show it turning.
        foreach (float side in new[] { -0.36f, 0.36f })
        {
            // A radius of 0.515 lifts the band 0.015 clear of the paper's 0.5, or the two surfaces
            // would flicker through each other. At 0.36 and 0.1 wide it covers 0.31 to 0.41, short
            // of the paper's end at 0.5.
            var band = new SceneObject("Band", paper.Transform).At(new Vector3(0, side, 0));
            band.AddComponent<MeshRenderer>()
                .Set(
                    MeshShapes.Cylinder(0.515f, 0.1f, 2, capRounding: 0.02f),
                    QTLook.Lit("qt roll band", Palette.Pink, 0.4f)
                );
        }

        // The same box as the hull, but as a trigger on an object of its own: the hull gives solid
        // contact, while this one only reports overlaps. If the hull's size changes, this must
        // change with it.
        var collect = new SceneObject("Collector", root.Transform);
        var collectBox = collect.AddComponent<BoxCollider>();
        collectBox.IsTrigger = true;
        collectBox.Size = new Vector3(1, 1, 1);
        collectBox.Center = new Vector3(0, 0.5f, 0);
        player.collectCollider = collectBox;

        // On its own layer, so that the wide reach can be told apart from the roll's own
        // colliders. A radius of 4 spans the whole track even from its edge, as the track is 4
        // wide.
        var magnet = new SceneObject("Magnet", root.Transform);
        magnet.Layer = RunnerLayers.Magnet;
        var reach = magnet.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 4;
        reach.Center = new Vector3(0, 0.5f, 0);
        player.magnetCollider = reach;
        // Holds the same collider as the player's field, so both must point at this sphere.
        magnet.AddComponent<Infos.MagnetColliderInfo>().collider = reach;

        // The rings nest, so both boosters can show at once: the speed ring ends at 0.66 + 0.07 =
        // 0.73, just where the magnet ring begins at 0.8 - 0.07. The speed ring's inner edge, at
        // 0.59, clears the roll's radius of 0.5.
        player.speedAura = Aura("Speed aura", root, Palette.Cyan, 0.66f);
        player.magnetAura = Aura("Magnet aura", root, Palette.Gold, 0.8f);

        // Marks where the puff appears: the root's origin, at ground level under the roll. The
        // puff itself is a template, not a child of the player.
        var fxAt = new SceneObject("Paper effect", root.Transform);
        player.paperTakeFXSpawnPos = fxAt.Transform;
        player.paperTakeFX = PaperPuff();
        // A saw slices whole sheets off the roll; a grinder chews it into a spray of scraps.
        player.barriersTagsMap[RunnerTags.Saw] = null;
        // The map goes from a barrier's tag to the object to switch on for it. The saw's key is
        // present with a null value, so a reader must check the value and not just the key.
        player.barriersTagsMap[RunnerTags.Grinder] = Shreds(root);

        var follow = new SceneObject("Follow", root.Transform);
        var follower = follow.AddComponent<FollowPlayer>();
        follower.target = root.Transform;
        player.followPart = follower;
        // The floor's top is at height 0, so the ribbon is lifted by 0.02 to keep it from
        // flickering against the track.
        var ribbon = new SceneObject("Paper trail", follow.Transform).At(new Vector3(0, 0.02f, 0));
        var trail = ribbon.AddComponent<TrailRenderer>();
        trail.Time = 1.6f;
        // Taken from RollWidth, so that the strip keeps to the roll: 1.1 * 0.92 is about 1.01 at
        // the roll, and 0.77 at the far end.
        trail.StartWidth = RollWidth * 0.92f;
        trail.EndWidth = RollWidth * 0.7f;
        trail.StartColor = Palette.Paper;
        trail.EndColor = Palette.Paper.WithAlpha(0);
        trail.TextureRepeatLength = 2;
        // The end colour has no alpha, so the tail fades out only with a transparent blend.
        trail.Material = new Material("qt trail", ShaderKind.Lit, Color.White)
        {
            Blend = BlendMode.Transparent,
            TwoSided = true,
            Gloss = 0.1f,
        };
        // Trail reaches the ribbon through this list; a second ribbon would have to be added to it
        // too.
        follow.AddComponent<Trail>().materialRenderers.Add(trail);
        return root;
    }

    /// <summary>A glowing halo round the roll, as the camera behind it sees it, shown while a booster is on.</summary>
    private static SceneObject Aura(string name, SceneObject root, Color color, float radius)
    {
        var aura = new SceneObject(name, root.Transform).At(new Vector3(0, 0.5f, 0));
        // The ring is modelled lying flat; the quarter turn about X stands it up to face along the
        // course. It hangs from the root and not from the roll, so it doesn't spin with the paper.
        aura.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
        aura.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.Torus(radius, 0.07f, 1),
                new Material(name, ShaderKind.Emissive, color.WithAlpha(0.85f))
                {
                    Blend = BlendMode.Transparent,
                }
            );
        // Starts hidden, since the player begins with no booster on.
        aura.SetActive(false);
        return aura;
    }

    /// <summary>
    /// The switch of a spray of paper scraps thrown up and back off the top of the roll while it is
    /// on. The scraps stay where they fly, so that they trail behind the running roll, and those in
    /// the air when it goes off fall on.
    /// </summary>
    private static SceneObject Shreds(SceneObject root)
    {
        // Two objects share the work: this one holds the effect and stays active, while "Shreds"
        // below is the switch. Switching off the spray itself would take the scraps in the air
        // with it.
        var spray = new SceneObject("Shred spray", root.Transform).At(new Vector3(0, 0.95f, 0.3f));
        spray.Transform.LocalRotation = Mathx.FromEuler(-35, 0, 0);
        var fx = spray.AddComponent<ParticleEffect>();
        // The effect waits for the switch; playing on start, it would spray scraps before a
        // grinder was touched.
        fx.PlayOnStart = false;
        fx.Loop = true;
        // A steady stream with a puff every fifth of a second, so that it reads as chewing.
        fx.Duration = 0.2f;
        // One pass of 0.2 seconds gives 120 * 0.2 = 24 scraps from the stream and 8 from the puff,
        // so 160 a second. With lives of up to 0.8 seconds, no more than about 128 are in the air
        // at once.
        fx.Rate = 120;
        fx.Bursts.Add(new ParticleBurst(0, 8));
        fx.Shape = ParticleShape.Cone;
        fx.ConeAngle = 40;
        fx.Radius = 0.35f;
        fx.StartSpeed = new FloatRange(3, 5.5f);
        fx.Gravity = new Vector3(0, -9, 0);
        fx.Lifetime = new FloatRange(0.5f, 0.8f);
        fx.StartSize = new FloatRange(0.12f, 0.2f);
        fx.StartRotation = new FloatRange(0, 360);
        fx.Spin = new FloatRange(-540, 540);
        fx.Look = ParticleLook.Square;
        fx.Blend = ParticleBlend.Alpha;
        fx.ColorAtDeath = Color.White.WithAlpha(0);
        // The repeated entries weigh the mix: three parts paper to one part pink.
        fx.Palette = new[] { Palette.Paper, Palette.Paper, Palette.Paper, Palette.Pink };

        var shreds = new SceneObject("Shreds", root.Transform);
        // Set while the switch object is being put together; it is then turned off, and that
        // object, not the spray, is returned for the player to toggle.
        shreds.AddComponent<EmitWhileActive>().effect = fx;
        shreds.SetActive(false);
        return shreds;
    }

    /// <summary>A pop of paper scraps where paper is taken.</summary>
    public static Template PaperPuff() =>
        new(
            "Paper puff",
            () =>
            {
                var root = new SceneObject("Paper puff");
                // A single burst of 14 scraps: the rate is 0, so without the burst nothing would
                // show.
                var fx = root.AddComponent<ParticleEffect>();
                fx.Loop = false;
                fx.Duration = 0.1f;
                fx.Rate = 0;
                fx.Bursts.Add(new ParticleBurst(0, 14));
                fx.Shape = ParticleShape.Sphere;
                fx.Radius = 0.25f;
                fx.StartSpeed = new FloatRange(2, 4);
                fx.Gravity = new Vector3(0, -6, 0);
                fx.Lifetime = new FloatRange(0.4f, 0.7f);
                fx.StartSize = new FloatRange(0.12f, 0.2f);
                fx.StartRotation = new FloatRange(0, 360);
                fx.Spin = new FloatRange(-360, 360);
                fx.Look = ParticleLook.Square;
                fx.Blend = ParticleBlend.Alpha;
                fx.ColorAtDeath = Color.White.WithAlpha(0);
                fx.Palette = new[] { Palette.Paper, Palette.Paper, Palette.Pink, Palette.Cyan };
                // Relies on the effect coming to an end: with Loop on, the puff would have no end
                // of play to despawn after.
                root.AddComponent<DespawnAfterPlay>();
                return root;
            }
        );

    /// <summary>A stack of paper sheets to roll over; it adds to the roll's size.</summary>
    public static Template Paper() =>
        new(
            "Paper",
            () =>
            {
                var root = new SceneObject("Paper") { Layer = RunnerLayers.Paper };
                // Centred at 0.11 and 0.2 high, the stack spans 0.01 to 0.21, just clear of the
                // track.
                var stack = new SceneObject("Stack", root.Transform).At(new Vector3(0, 0.11f, 0));
                stack
                    .AddComponent<MeshRenderer>()
                    .Set(MeshShapes.RoundedBox(new Vector3(0.72f, 0.2f, 0.5f), 0.05f, 1), QTLook.Sheet());
                // A paper band wrapped round the middle of the stack, seen from above and the sides.
                var band = new SceneObject("Band", stack.Transform).At(new Vector3(0, 0.005f, 0));
                band.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(0.2f, 0.23f, 0.54f), 0.03f, 1),
                        QTLook.Lit("qt band", Palette.Pink)
                    );
                // Taller and a little wider than the stack, from the ground up to 0.6, so that a
                // roll which only brushes the paper still overlaps it.
                var pickup = root.AddComponent<BoxCollider>();
                pickup.IsTrigger = true;
                pickup.Size = new Vector3(0.8f, 0.6f, 0.6f);
                pickup.Center = new Vector3(0, 0.3f, 0);
                return root;
            }
        );

    /// <summary>A gold coin standing on its edge, facing the roll.</summary>
    public static Template Coin() =>
        new(
            "Coin",
            () =>
            {
                var root = new SceneObject("Coin") { Layer = RunnerLayers.Coin };
                var coin = root.AddComponent<Coin>();
                // One sparkle template serves all coins; it is read when the factory runs, by
                // which time the static field is set.
                coin.coinfFX = s_coinSparkle;
                // What is seen sits on a child, held in coin.face, so that it can be moved or
                // turned without the trigger on the root. The quarter turn about X stands the disc
                // on its edge.
                var face = new SceneObject("Face", root.Transform).At(new Vector3(0, 0.55f, 0));
                coin.face = face.Transform;
                face.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
                face.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Cylinder(0.3f, 0.1f, 2, capRounding: 0.04f),
                        new Material("qt coin", ShaderKind.Lit, Palette.Gold)
                        {
                            Gloss = 0.8f,
                            Emission = Palette.Gold * 0.25f,
                        }
                    );
                // Thicker than the coin, 0.13 against 0.1, so it stands out by 0.015 on both
                // faces. As a child of the face it needs no turn of its own.
                var inlay = new SceneObject("Inlay", face.Transform);
                inlay
                    .AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Cylinder(0.18f, 0.13f, 1, capRounding: 0.02f),
                        QTLook.Lit("qt coin inlay", Palette.Gold.Shade(0.35f), 0.8f)
                    );
                // Centred on the face with a radius of 0.4 against the disc's 0.3, so a near miss
                // still counts.
                var pickup = root.AddComponent<SphereCollider>();
                pickup.IsTrigger = true;
                pickup.Radius = 0.4f;
                pickup.Center = new Vector3(0, 0.55f, 0);
                return root;
            }
        );

    private static readonly Template s_coinSparkle = new(
        "Coin sparkle",
        () =>
        {
            var root = new SceneObject("Coin sparkle");
            var fx = root.AddComponent<ParticleEffect>();
            fx.Loop = false;
            fx.Duration = 0.1f;
            fx.Rate = 0;
            // All 12 sparks come from this one burst at the start. They shrink and fade as they
            // age, so that the last ones don't vanish at full size.
            fx.Bursts.Add(new ParticleBurst(0, 12));
            fx.Shape = ParticleShape.Sphere;
            fx.Radius = 0.2f;
            fx.StartSpeed = new FloatRange(1.5f, 3);
            fx.Lifetime = new FloatRange(0.3f, 0.5f);
            fx.StartSize = new FloatRange(0.15f, 0.25f);
            fx.SizeAtDeath = 0.2f;
            fx.ColorAtBirth = Palette.Gold;
            fx.ColorAtDeath = Palette.Gold.WithAlpha(0);
            // Sparks rise from the coin's foot through where it stood.
            fx.Gravity = new Vector3(0, 3, 0);
            root.AddComponent<DespawnAfterPlay>();
            return root;
        }
    );

    /// <summary>A spinning saw blade half sunk in the track; rubbing it costs size and sheds sheets.</summary>
    public static Template Saw() =>
        new(
            "Saw",
            () =>
            {
                var root = new SceneObject("Saw") { Tag = RunnerTags.Saw };
                // The trigger stays on the unturned root while the blade spins below it, so the
                // area that hurts keeps its shape. It is 1.5 wide on a track of 4, which leaves
                // room to steer past a saw in the middle.
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(1.5f, 1, 0.4f);
                reach.Center = new Vector3(0, 0.5f, 0);
                var slot = new SceneObject("Slot", root.Transform).At(new Vector3(0, 0.02f, 0));
                slot.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(new Vector3(1.7f, 0.04f, 0.32f), 0.14f, 0.02f, 1),
                        QTLook.Lit("qt slot", Palette.Ink)
                    );
                // The blade faces the oncoming roll and turns in the plane across the track.
                var blade = new SceneObject("Blade", root.Transform).At(new Vector3(0, 0.4f, 0));
                blade.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
                // Sits on the blade and not on the root, so that the hub and the teeth, its
                // children, turn with it.
                blade.AddComponent<Saw>();
                var metal = QTLook.Lit("qt saw", QTLook.Steel, 0.9f);
                blade.AddComponent<MeshRenderer>().Set(MeshShapes.Cylinder(0.62f, 0.08f, 2), metal);
                var hub = new SceneObject("Hub", blade.Transform);
                hub.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Cylinder(0.2f, 0.14f, 1, capRounding: 0.03f),
                        QTLook.Lit("qt saw hub", Palette.Red)
                    );
                const int teeth = 12;
                for (int i = 0; i < teeth; i++)
                {
                    // Spreads the teeth evenly: 360 / 12 is 30 degrees a step, so tooth 3 sits at
                    // 90. The angle turns an empty holder at the hub, and the tip's offset of 0.68
                    // then swings it out to the rim, past the disc's 0.62.
                    float angle = i * 360f / teeth;
                    var tooth = new SceneObject("Tooth", blade.Transform);
                    tooth.Transform.LocalRotation = Mathx.FromEuler(0, angle, 0) * Mathx.FromEuler(0, 0, 0);
                    var tip = new SceneObject("Tip", tooth.Transform).At(new Vector3(0, 0, 0.68f));
                    // Tips the cone from its own Y axis onto Z, so that it points outward.
                    tip.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
                    tip.AddComponent<MeshRenderer>().Set(MeshShapes.Cone(0.1f, 0.2f, 0), metal);
                }
                return root;
            }
        );

    /// <summary>A glowing arrow pad that speeds the roll up for a moment.</summary>
    public static Template SpeedBooster() =>
        new(
            "Speed booster",
            () =>
            {
                var root = new SceneObject("Speed booster") { Tag = RunnerTags.SpeedBoost };
                root.AddComponent<SpeedBonus>();
                var pad = new SceneObject("Pad", root.Transform).At(new Vector3(0, 0.03f, 0));
                pad.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(new Vector3(1.3f, 0.06f, 1.8f), 0.3f, 0.02f, 1),
                        QTLook.Lit("qt pad", Palette.Ink.Shade(0.2f))
                    );
                // Three arrowheads in a row along the pad, at z -0.45, 0 and 0.45, each of two
                // mirrored strokes.
                for (int i = 0; i < 3; i++)
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // A stroke 0.6 long, turned by 40 degrees, reaches about 0.19 to either
                        // side of its centre, so at 0.22 the pair meets near the middle. The
                        // strokes span 0.055 to 0.105 in height, which leaves them showing above
                        // the pad's top at 0.06.
                        var stroke = new SceneObject("Chevron", root.Transform).At(
                            new Vector3(side * 0.22f, 0.08f, -0.45f + i * 0.45f)
                        );
                        stroke.Transform.LocalRotation = Mathx.FromEuler(0, side * -40, 0);
                        stroke
                            .AddComponent<MeshRenderer>()
                            .Set(
                                MeshShapes.RoundedBox(new Vector3(0.16f, 0.05f, 0.6f), 0.04f, 0),
                                QTLook.Glow("qt chevron", Palette.Cyan)
                            );
                    }
                // Covers the same 1.3 by 1.8 as the pad, so the boost starts where the pad is seen
                // to start; a new pad size must be copied here.
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(1.3f, 0.5f, 1.8f);
                reach.Center = new Vector3(0, 0.25f, 0);
                return root;
            }
        );

    /// <summary>A red horseshoe magnet floating over the track; it pulls coins in for a while.</summary>
    public static Template MagnetBooster() =>
        new(
            "Magnet booster",
            () =>
            {
                var root = new SceneObject("Magnet booster") { Tag = RunnerTags.MagnetBoost };
                var shoe = new SceneObject("Horseshoe", root.Transform).At(new Vector3(0, 0.75f, 0));
                shoe.Transform.LocalRotation = Mathx.FromEuler(-90, 0, 0);
                shoe.AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Torus(0.3f, 0.11f, 1), QTLook.Lit("qt magnet", Palette.Red, 0.6f));
                foreach (float side in new[] { -0.3f, 0.3f })
                {
                    // Hung from the root, as the horseshoe is turned and would turn these offsets
                    // too. The radius of 0.12 just covers the ring's 0.11, and the tips end at
                    // 0.34, level with the ring's lowest point.
                    var tip = new SceneObject("Tip", root.Transform).At(new Vector3(side, 0.45f, 0));
                    tip.AddComponent<MeshRenderer>()
                        .Set(
                            MeshShapes.Cylinder(0.12f, 0.22f, 1, capRounding: 0.03f),
                            QTLook.Lit("qt magnet tip", QTLook.Steel, 0.8f)
                        );
                }
                // Reaches from 0.05 to 1.15 in height, so it takes in the whole floating magnet
                // and the roll passing under it.
                var reach = root.AddComponent<SphereCollider>();
                reach.IsTrigger = true;
                reach.Radius = 0.55f;
                reach.Center = new Vector3(0, 0.6f, 0);
                return root;
            }
        );

    /// <summary>A finish pad across the track: entering it wins, with its multiplier, while it uses the roll up.</summary>
    public static Template FinishZone(float coefficient, float timeDamage, Color color) =>
        new(
            $"Finish x{coefficient}",
            () =>
            {
                var root = new SceneObject($"Finish x{coefficient}") { Tag = RunnerTags.Finish };
                // The zone's own values come from the arguments, so one factory serves finish pads
                // of differing worth.
                var zone = root.AddComponent<FinishZone>();
                zone.zoneCoef = coefficient;
                zone.timeDamage = timeDamage;
                // The pad is 1.9 deep and the trigger 2, so zones set 2 apart show a thin gap of
                // track between them while their triggers meet without one.
                var pad = new SceneObject("Pad", root.Transform).At(new Vector3(0, 0.015f, 0));
                pad.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedSlab(new Vector3(TrackWidth - 0.3f, 0.03f, 1.9f), 0.25f, 0.01f, 1),
                        QTLook.Lit("qt finish", color)
                    );
                var reach = root.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Size = new Vector3(TrackWidth, 1, 2);
                reach.Center = new Vector3(0, 0.5f, 0);
                return root;
            }
        );

    /// <summary>A straight piece of track with raised pink kerbs, its near edge at z 0.</summary>
    public static SceneObject TrackTile(Transform parent, float length = TileLength)
    {
        var tile = new SceneObject("Track", parent);
        // Half the length forward puts the near edge at z 0: a tile of 10 has its centre at 5 and
        // ends at 10, where the next can start. Centred at -0.25 and 0.5 thick, its top lies at
        // height 0, the ground the other pieces stand on.
        var floor = new SceneObject("Floor", tile.Transform) { Layer = RunnerLayers.Track }.At(
            new Vector3(0, -0.25f, length / 2)
        );
        floor
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(TrackWidth, 0.5f, length), 0.15f, 0.08f, 1),
                QTLook.Lit("qt track", QTLook.Track, 0.15f)
            );
        var ground = floor.AddComponent<BoxCollider>();
        // One unit wider than the floor on either side, so there is still ground under and beyond
        // the kerbs.
        ground.Size = new Vector3(TrackWidth + 2, 0.5f, length);
        foreach (float side in new[] { -1f, 1f })
        {
            // The kerb's centre is at 2.1 and its half width is 0.15, so it overlaps the floor's
            // edge at 2 by 0.05 and leaves no seam. It gets no collider, so it marks the edge
            // without holding the roll in.
            var kerb = new SceneObject("Kerb", tile.Transform).At(
                new Vector3(side * (TrackWidth / 2 + 0.1f), 0.05f, length / 2)
            );
            kerb.AddComponent<MeshRenderer>()
                .Set(
                    MeshShapes.RoundedBox(new Vector3(0.3f, 0.35f, length - 0.1f), 0.12f, 1),
                    QTLook.Lit("qt kerb", QTLook.TrackEdge, 0.4f)
                );
        }
        return tile;
    }

    /// <summary>A single sheet that flies off the roll at a barrier.</summary>
    public static Template FlyingSheet() =>
        new(
            "Flying sheet",
            () =>
            {
                // Only a visible sheet, with neither collider nor body, so it can't set off
                // pickups or push the roll, and it doesn't fall by physics.
                var root = new SceneObject("Flying sheet");
                root.AddComponent<MeshRenderer>()
                    .Set(MeshShapes.RoundedBox(new Vector3(0.9f, 0.03f, 1.2f), 0.01f, 0), QTLook.Sheet());
                return root;
            }
        );
}
