/*
 * Fires the hero's guns in a small arena and checks the shots, their spread, and what paint does
 * to an enemy. Each test builds its own arena, calls Start, and moves time on by Frames. Shots
 * come from Press and Release at a screen point, or from direct calls on the shooting system where
 * a test needs an exact direction. Sounds and hits are collected by subscriptions, which must be
 * in place before the shot they count.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.Systems;
using Xunit;
using static Glowdeck.Tests.Games.Shooter.ShooterRoofs;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterShootingTests
{
    /// <summary>High in the sky, where a shot meets nothing.</summary>
    private static readonly Vector2 Sky = new(540, 1800);

    /// <summary>A level with one brute far off, held where he stands, so that the hero stays and shoots.</summary>
    private static ShooterArena Range(int gun = 0) =>
        Arena(gun: gun, roofs: new[] { new Roof(0, ('b', 0, 6)), new Roof(1) });

    /// <summary>
    /// Switches off the agents of the enemies alive at the moment of the call, so it has to follow
    /// Start.
    /// </summary>
    private static void Hold(ShooterArena arena)
    {
        foreach (var enemy in arena.LivingEnemies)
            enemy.agent!.Enabled = false;
    }

    /// <summary>
    /// The list keeps filling after the return, as the subscription adds to it. The contract comes
    /// from the static container and not from the argument, so an arena must exist first.
    /// </summary>
    private static List<SoundType> Sounds(ShooterArena arena)
    {
        var heard = new List<SoundType>();
        ZMAppCommon.Resolve<CSound>()!.PlaySound.Subscribe(heard.Add);
        return heard;
    }

    private static Kestrune.Common.Container ZMAppCommon => Vorlane7.Zestmark.App.Common;

    private static SPlayerShooting Shooting(ShooterArena arena) =>
        arena.Root.GetComponentInChildren<SPlayerShooting>()!;

    /// <summary>
    /// Skips inactive bullets, so a bullet that has gone back drops out of the count.
    /// </summary>
    private static List<BulletInfo> Bullets() =>
        BulletInfo.GetAllInfos().Cast<BulletInfo>().Where(b => b.IsActiveAndEnabled).ToList();

    [Fact]
    public void A_tap_fires_one_shot_a_hold_fires_at_the_interval_and_a_tap_while_cooling_fires_nothing()
    {
        using var arena = Range();
        var heard = Sounds(arena);
        arena.Start();
        Hold(arena);
        int Shots() => heard.Count(s => s == SoundType.Shot);

        arena.Press(Sky);
        arena.Release();
        arena.Frames(30);
        Assert.Equal(1, Shots());

        // Held for a second at 0.35 s between shots: at once, then twice more.
        arena.Press(Sky);
        arena.Frames(60);
        arena.Release();
        // The count runs over the whole test: one shot from the tap and three from the hold.
        Assert.Equal(4, Shots());
        arena.Frames(6);
        arena.Press(Sky);
        arena.Release();
        // These frames give a delayed shot time to sound, so an unchanged count shows that the tap
        // was dropped and not put off.
        arena.Frames(30);
        Assert.Equal(4, Shots());
    }

    [Theory]
    // stored gun, gun fired
    [InlineData(3, 3)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    public void The_selected_gun_fires_and_an_unknown_one_falls_back_to_the_first(int stored, int fired)
    {
        using var arena = Arena(gun: stored, roofs: new[] { new Roof(0, ('b', 0, 6)) });
        arena.Start();
        // The gun is held by the shooting system and by the hero, and has its own scene object.
        // All three must agree on the fallback.
        Assert.Same(arena.Hero.guns[fired], Shooting(arena).Gun);
        Assert.Same(arena.Hero.guns[fired], arena.Hero.gun);
        Assert.True(arena.Hero.guns[fired].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_fan_leaves_evenly_about_the_vertical_and_a_bullet_meeting_nothing_returns_after_a_second()
    {
        using var arena = Range(gun: 1);
        arena.Start();
        var fan = arena.Hero.guns[1];
        arena.Press(Sky);
        arena.Release();
        arena.Frames(9);
        // Atan2 of X over Z gives the angle from straight ahead (+Z) in degrees. Sorting sets
        // neighbours side by side, so each gap can be compared with bulletsAngle, within half a
        // degree.
        var headings = Bullets()
            .Select(b => MathF.Atan2(b.rb!.Velocity.X, b.rb.Velocity.Z) * 180 / MathF.PI)
            .Order()
            .ToArray();
        Assert.Equal(fan.bulletsAmount, headings.Length);
        for (int i = 1; i < headings.Length; i++)
            Assert.Equal(fan.bulletsAngle, headings[i] - headings[i - 1], 0.5f);
        // With the nine frames above this makes 75, or 1.25 s at 60 frames a second, past the
        // bullets' one second.
        arena.Frames(66);
        Assert.Empty(Bullets());
    }

    [Fact]
    public void A_scatter_that_cannot_keep_its_bullets_apart_still_fires_them_all()
    {
        using var arena = Range(gun: 2);
        arena.Start();
        var scatter = arena.Hero.guns[2];
        // Points within a radius of 0.05 are at most 0.1 apart, so a distance of 1 cannot be met.
        // The shot must give up on the spacing and not on the bullets.
        scatter.bulletsAmount = 6;
        scatter.radius = 0.05f;
        scatter.minDistanceBetweenBullets = 1;
        Shooting(arena).RadiusShot(arena.Hero.Transform.Position + new Vector3(0, 20, 10), success: false);
        Assert.Equal(6, Bullets().Count);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(200)]
    public void No_bullet_passes_through_a_thin_limb_however_hard_it_is_shot(float push)
    {
        using var arena = Range();
        arena.Start();
        Hold(arena);
        var muzzle = arena.Hero.gun!.bulletSpawnPoint!.Position;
        int met = 0;
        const int shots = 12;
        for (int i = 0; i < shots; i++)
        {
            // Spreads the sticks sideways, upwards and in depth, so that a fast bullet's steps end
            // at differing distances from the limb. For i = 5 the offset is (-0.15, 0.2, 4.85).
            var at = muzzle + new Vector3(0.3f * (i % 4 - 1.5f), 0.1f * (i % 3), 3 + 0.37f * i);
            var stick = new SceneObject("Stick") { Layer = ShooterLayers.EnemyPart }.At(at);
            // Kinematic, so the stick hangs where it was put and does not fall before the bullet
            // comes.
            stick.AddComponent<Rigidbody>().IsKinematic = true;
            var shape = stick.AddComponent<CapsuleCollider>();
            shape.Radius = 0.04f;
            shape.Height = 0.5f;
            var part = stick.AddComponent<EnemyPaintablePart>();
            part.FirstShot.Subscribe(_ => met++);
            arena.Frames(1);
            Shooting(arena).SimpleShot(Vector3.Normalize(at - muzzle) * push, success: true);
            // Lets the bullet arrive before the stick is destroyed, so that each shot has one
            // stick to meet.
            arena.Frames(40);
            SceneObject.Destroy(stick);
        }
        Assert.Equal(shots, met);
    }

    [Fact]
    public void A_sixth_painted_limb_fells_the_enemy_as_a_ragdoll_and_five_do_not()
    {
        using var arena = Range();
        arena.Start();
        var enemy = arena.Hero.ActivePlatform.Value!.Enemies.Single();
        // Head parts are left out, because the limit of six under test is counted on the other
        // limbs. The list must hold at least six.
        var parts = enemy
            .SceneObject.GetComponentsInChildren<EnemyPaintablePart>()
            .Where(p => !p.headShot)
            .ToList();
        bool died = false;
        enemy.OnDied.Subscribe(_ => died = true);
        // Raises the parts' own signal directly, so the count is tested without aim or bullet
        // flight.
        foreach (var part in parts.Take(5))
            part.FirstShot.Execute(false);
        Assert.False(died);
        parts[5].FirstShot.Execute(false);
        Assert.True(died);
        Assert.All(parts, p => Assert.False(p.GetComponent<Collider>()!.Enabled));
        Assert.All(
            enemy.SceneObject.GetComponentsInChildren<Transform>(true),
            t => Assert.Equal(ShooterLayers.DeadEnemy, t.SceneObject.Layer)
        );
        Assert.All(
            enemy.SceneObject.GetComponentsInChildren<Rigidbody>(true),
            b => Assert.False(b.IsKinematic)
        );
        Assert.False(enemy.agent!.Enabled);
        Assert.False(enemy.animator!.Enabled);
        // The height of the first bone at death is the measure for the fall: 90 frames later it
        // must be more than 0.3 lower, yet still above the roof's level at 0.
        float fallen = enemy.originalSkin!.Bone(0).Position.Y;
        arena.Frames(90);
        Assert.True(enemy.originalSkin.Bone(0).Position.Y < fallen - 0.3f, "the body lies down");
        Assert.True(enemy.originalSkin.Bone(0).Position.Y > 0, "on the roof, not through it");
    }

    [Theory]
    [InlineData('n')]
    [InlineData('f')]
    [InlineData('b')]
    public void The_laser_held_on_a_running_enemys_chest_paints_it(char kind)
    {
        using var arena = Arena(gun: 4, roofs: new[] { new Roof(0, (kind, 0, 6)), new Roof(1) });
        arena.Start();
        var enemy = arena.LivingEnemies.Single();
        var chest = enemy
            .SceneObject.GetComponentsInChildren<EnemyPaintablePart>()
            .Single(p => p.materialIndex == 1);
        var shape = chest.GetComponent<Collider>()!;
        // Worked out anew at each call, since the enemy is not held here and the chest moves
        // across the screen.
        Vector2 Chest() => arena.ScreenOf(chest.Transform.TransformPoint(shape.Center));
        arena.Press(Chest());
        // Follows the chest for at most 20 frames and stops at the first painted part, so a miss
        // ends in the assertion below and not in an endless loop.
        for (int i = 0; i < 20 && enemy.ColoredParts.Value == 0; i++)
        {
            arena.MoveTo(Chest());
            arena.Frames(1);
        }
        arena.Release();
        Assert.True(enemy.ColoredParts.Value > 0, $"the beam on the chest of {enemy.Name} painted nothing");
    }
}
