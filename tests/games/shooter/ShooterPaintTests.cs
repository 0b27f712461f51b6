/*
 * Checks what paint changes when it reaches an enemy's limb or head, a crate, a chest, a barrel or
 * a hanging chain. Tests start from a yard with one enemy that cannot walk, plus the props they
 * ask for. Some fire a real bullet from the hero's muzzle and run frames until it lands; others
 * call the bonus system or a part's command directly, to test the reaction without the flight.
 * Expected materials and colours come from the selected collection item, and payment is read from
 * the game's current reward.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.Systems;
using Xunit;
using static Glowdeck.Tests.Games.Shooter.ShooterRoofs;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>What paint does where it lands: limbs, heads, boxes, bursts and the bonus objects.</summary>
public sealed class ShooterPaintTests
{
    /// <summary>
    /// Puts one enemy and the given props on the first roof and leaves the second bare. Play must
    /// start before the agents are switched off, since the living enemies are looked up then. With
    /// its agent off, the enemy does not walk away from the point a test aims at.
    /// </summary>
    private static ShooterArena Yard(int gun = 0, params (string, float, float)[] props)
    {
        var arena = Arena(
            gun: gun,
            roofs: new[]
            {
                new Roof(0, ('n', 0, 6)) { Props = props },
                new Roof(1),
            }
        );
        arena.Start();
        foreach (var enemy in arena.LivingEnemies)
            enemy.agent!.Enabled = false;
        return arena;
    }

    private static SPlayerShooting Shooting(ShooterArena arena) =>
        arena.Root.GetComponentInChildren<SPlayerShooting>()!;

    private static SBonuses Bonuses(ShooterArena arena) => arena.Root.GetComponentInChildren<SBonuses>()!;

    private static CollectionItem Skin => ZMApp.Common.Resolve<CCollection>()!.SelectedItem.Value!;

    /// <summary>A straight shot from the muzzle at a point.</summary>
    private static void ShootAt(ShooterArena arena, Vector3 target)
    {
        var muzzle = arena.Hero.gun!.bulletSpawnPoint!.Position;
        Shooting(arena)
            .SimpleShot(Vector3.Normalize(target - muzzle) * SPlayerShooting.ShotImpulse, success: true);
    }

    private static T Find<T>(ShooterArena arena)
        where T : Component => arena.Game.CurrentLevel.Value!.SceneObject.GetComponentInChildren<T>()!;

    /// <summary>
    /// Relies on there being exactly one living enemy, as in the yard; Single throws once that
    /// enemy has been felled.
    /// </summary>
    private static EnemyPaintablePart Part(ShooterArena arena, bool head) =>
        arena
            .LivingEnemies.Single()
            .SceneObject.GetComponentsInChildren<EnemyPaintablePart>()
            .First(p => p.headShot == head);

    [Fact]
    public void A_bullet_paints_the_limb_it_meets_and_only_once()
    {
        using var arena = Yard();
        var enemy = arena.LivingEnemies.Single();
        var chest = enemy
            .SceneObject.GetComponentsInChildren<EnemyPaintablePart>()
            .Single(p => p.materialIndex == 1);
        // The collider's centre is in the part's own space, so it is turned into a world point
        // before aiming.
        var centre = chest.Transform.TransformPoint(chest.GetComponent<Collider>()!.Center);
        ShootAt(arena, centre);
        arena.Frames(30);
        Assert.True(chest.IsColored);
        Assert.Equal(1, enemy.ColoredParts.Value);
        Assert.Same(Skin.EnemyMaterial, enemy.originalSkin!.SharedMaterials[1]);
        Assert.NotSame(Skin.EnemyMaterial, enemy.originalSkin.SharedMaterials[0]);
        // A second bullet at the same spot must not raise the count of coloured parts.
        ShootAt(arena, centre);
        arena.Frames(30);
        Assert.Equal(1, enemy.ColoredParts.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_painted_head_fells_at_once_and_only_a_shot_pays_and_throws_it(bool bullet)
    {
        using var arena = Yard();
        var head = Part(arena, head: true);
        var enemy = head.owner!;
        // The flag tells whether a bullet did the painting. Either way all six parts and every
        // material slot are coloured, but the reward of 10, the head shot effect and the upward
        // throw come with true alone.
        head.FirstShot.Execute(bullet);
        Assert.Equal(6, enemy.ColoredParts.Value);
        Assert.All(enemy.originalSkin!.SharedMaterials, m => Assert.Same(Skin.EnemyMaterial, m));
        Assert.Equal(bullet ? 10 : 0, arena.Game.CurrentReward.Value);
        Assert.Equal(
            bullet,
            arena
                .Root.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<ParticleEffect>())
                .Any(e => e.SceneObject.Name == "Head shot" && e.IsAlive)
        );
        // The throw shows up in the body's velocity only after some physics steps.
        arena.Frames(4);
        Assert.Equal(bullet, head.head!.Velocity.Y > 2);
    }

    [Fact]
    public void A_bullet_on_a_box_gives_it_the_skins_box_material()
    {
        using var arena = Yard(props: ("box", 2.5f, 0));
        var box = Find<BoxCollider>(arena);
        // Other objects in the level may carry box colliders too, so the crate is picked by name.
        box = arena
            .Game.CurrentLevel.Value!.SceneObject.GetComponentsInChildren<BoxCollider>()
            .First(b => b.SceneObject.Name == "Crate");
        // Gives the crate time to settle, because its position is read once, when the shot is
        // aimed.
        arena.Frames(20);
        ShootAt(arena, box.Transform.Position);
        arena.Frames(30);
        Assert.Same(Skin.BoxMaterial, box.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void A_bursting_bullet_throws_fragments_that_go_back_to_the_pool()
    {
        using var arena = Yard(gun: 3, props: ("box", 0, -2));
        var box = arena
            .Game.CurrentLevel.Value!.SceneObject.GetComponentsInChildren<BoxCollider>()
            .First(b => b.SceneObject.Name == "Crate");
        arena.Frames(20);
        ShootAt(arena, box.Transform.Position);
        // Counts all active bullets, the fired one included. The first wait therefore needs
        // exactly the gun's fragment amount in play, and the second needs all of them gone again.
        var live = () => BulletInfo.GetAllInfos().Cast<BulletInfo>().Count(b => b.IsActiveAndEnabled);
        Assert.True(arena.RunUntil(() => live() == arena.Hero.guns[3].explosionBulletsAmount, 1));
        Assert.True(arena.RunUntil(() => live() == 0, 2.2f));
    }

    /// <summary>
    /// Health starts at 3 and each hit takes one. The third hit brings it to 0, pays 50 and
    /// disables the collider; a fourth takes it to -1 and must not pay again.
    /// </summary>
    [Fact]
    public void A_chest_opens_at_the_hit_that_empties_it_and_pays_once()
    {
        using var arena = Yard(props: ("chest", 2.5f, 0));
        var chest = Find<ChestInfo>(arena);
        var bonuses = Bonuses(arena);
        bonuses.ChestShot(chest);
        bonuses.ChestShot(chest);
        Assert.Equal(0, arena.Game.CurrentReward.Value);
        Assert.True(chest.collider!.Enabled);
        bonuses.ChestShot(chest);
        Assert.Equal(50, arena.Game.CurrentReward.Value);
        Assert.False(chest.collider.Enabled);
        // The animator may have used up the trigger by now, so either a waiting trigger or the
        // running clip proves the opening.
        Assert.True(chest.animator!.IsTriggerSet(ZMPropsOpen) || chest.animator.IsPlaying("Open"));
        bonuses.ChestShot(chest);
        Assert.Equal(50, arena.Game.CurrentReward.Value);
        Assert.Equal(-1, chest.health);
    }

    private const string ZMPropsOpen = Vorlane7.Zestmark.Content.ZMProps.OpenTrigger;

    [Fact]
    public void A_barrel_bursts_over_what_lies_in_its_blast_but_not_over_other_barrels()
    {
        using var arena = Yard(
            props: new[]
            {
                ("barrel", 0f, 4.4f),
                ("box", 1.6f, 4.4f),
                ("chest", -1.6f, 4.4f),
                ("barrel", 0f, 2.6f),
            }
        );
        var level = arena.Game.CurrentLevel.Value!.SceneObject;
        var barrels = level.GetComponentsInChildren<BarrelInfo>();
        var box = level.GetComponentsInChildren<BoxCollider>().First(b => b.SceneObject.Name == "Crate");
        var chest = level.GetComponentInChildren<ChestInfo>()!;
        var enemy = arena.LivingEnemies.Single();
        var heard = new List<SoundType>();
        // Subscribed before the blast, as a sound played earlier would not be recorded.
        ZMApp.Common.Resolve<CSound>()!.PlaySound.Subscribe(heard.Add);
        arena.Frames(30);

        // Picks the barrel that stands in line with the box and chest; the other is 1.8 away from
        // it.
        var first = barrels.OrderByDescending(b => b.Transform.Position.Z).First();
        var second = barrels.Single(b => b != first);
        // The second call hits a barrel that has already burst. One sound and a chest health of 2,
        // down from 3, show that it does nothing more.
        Bonuses(arena).BarrelShot(first);
        Bonuses(arena).BarrelShot(first);
        arena.Frames(1);

        Assert.Equal(Skin.PaintColor, box.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Equal(2, chest.health);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Equal(1, heard.Count(s => s == SoundType.Barrel));
        Assert.True(enemy.ColoredParts.Value > 5, "the enemy beside it is painted all over");
        // The blast colours the enemy's head as well, yet pays nothing, because no bullet hit it.
        Assert.Equal(0, arena.Game.CurrentReward.Value);
    }

    [Fact]
    public void A_bullet_drops_a_chain_without_a_splash_and_its_crate_is_painted_where_it_lands()
    {
        using var arena = Yard(props: ("hang", 0, 2));
        var chain = Find<ChainInfo>(arena);
        var crate = chain.chainsParent!.SceneObject.GetComponentsInChildren<BoxCollider>().Single();
        arena.Frames(20);
        var trigger = (CapsuleCollider)chain.shotTrigger!;
        ShootAt(arena, trigger.Transform.TransformPoint(trigger.Center));
        Assert.True(arena.RunUntil(() => !trigger.Enabled, 1));
        // Links that are no longer kinematic are moved by gravity, so the chain and its crate can
        // fall.
        Assert.All(
            chain.chainsParent!.Children,
            l => Assert.False(l.SceneObject.GetComponent<Rigidbody>()!.IsKinematic)
        );
        // The crate takes the skin's material on landing, so the test waits for it instead of
        // checking at the hit.
        Assert.True(
            arena.RunUntil(() => crate.GetComponent<MeshRenderer>()!.Material == Skin.BoxMaterial, 3)
        );
    }
}
