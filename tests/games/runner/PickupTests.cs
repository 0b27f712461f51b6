/*
 * Drives simulated runs over a short course and checks what pickups and hazards do to the player,
 * the reward and the scene. Most tests go through Running, which lays the course, spawns the roll
 * and starts it; the test then runs on to a z position or until a condition holds, and reads the
 * results from the track's player, data, shake record and pool. Positions matter: a test stops
 * inside or past a trigger whose z range it chose itself. The moving obstacle test needs no roll
 * and only steps frames.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class PickupTests
{
    /// <summary>A roll of a good size on a slow time damage, running, with the course laid first.</summary>
    private static RunnerTrack Running(Action<RunnerTrack> lay, Action<Player>? dress = null)
    {
        // The damage value is written through the store callback handed to the constructor, so it
        // is in place before the roll is spawned.
        var track = new RunnerTrack(stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        // Laying comes before the spawn, so a lay callback cannot use the track's player; anything
        // that needs the player goes in dress, which runs after the spawn but before the run
        // starts.
        lay(track);
        var player = track.Spawn();
        player.currentScale = 1.2f;
        dress?.Invoke(player);
        track.Start();
        return track;
    }

    /// <summary>A bare barrier: a trigger across the lane between two z, with a tag.</summary>
    private static SceneObject Barrier(RunnerTrack track, string tag, float fromZ, float toZ)
    {
        // The midpoint as centre and the difference as depth make the box fill exactly the asked
        // range: 2 and 5 give a centre at 3.5 and a depth of 3.
        var barrier = new SceneObject(tag, track.Level.Transform) { Tag = tag }.At(
            new Vector3(0, 0.5f, (fromZ + toZ) / 2)
        );
        var box = barrier.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 1, toZ - fromZ);
        return barrier;
    }

    /// <summary>
    /// Only active direct children of the level count, so a sheet that has been switched off or
    /// parked under the pool drops out of the number.
    /// </summary>
    private static int SheetsInFlight(RunnerTrack track) =>
        track.Level.Transform.Children.Count(c =>
            c.SceneObject.Name == "Flying sheet" && c.SceneObject.ActiveSelf
        );

    [Fact]
    public void Overlapping_barriers_cost_size_and_shake_until_the_last_is_left_which_ends_every_effect()
    {
        SceneObject sparks = null!;
        using var track = Running(
            t =>
            {
                // The ranges overlap from 4 to 5, so the grinder is left while the saw is already
                // touched. That makes 3.5 a point in the grinder alone, 6.5 in the saw alone and
                // 9.5 past both.
                Barrier(t, RunnerTags.Grinder, 2, 5);
                Barrier(t, RunnerTags.Saw, 4, 8);
            },
            player =>
            {
                sparks = new SceneObject("Sparks", player.Transform);
                sparks.SetActive(false);
                // Putting a plain object in the map under the grinder's tag lets the test see when
                // the player switches that barrier's effect on and off.
                player.barriersTagsMap[RunnerTags.Grinder] = sparks;
            }
        );
        var player = track.Player;

        Assert.True(track.RunTo(3.5f));
        Assert.Equal(0.01f, player.barrierDamage);
        Assert.True(sparks.ActiveSelf);
        // The last entry is the latest shake request: true while a barrier is touched, false once
        // the last one is left.
        Assert.True(track.Shakes[^1]);
        Assert.True(track.RunTo(6.5f));
        // The grinder is behind, the saw still rubs: still costing, and throwing sheets.
        Assert.Equal(0.01f, player.barrierDamage);
        Assert.True(SheetsInFlight(track) > 5, $"{SheetsInFlight(track)} sheets");
        Assert.True(track.RunTo(9.5f));
        Assert.Equal(0, player.barrierDamage);
        Assert.False(sparks.ActiveSelf);
        Assert.False(track.Shakes[^1]);

        // The sheets need time to finish their flight. Afterwards none is active in the level and
        // more than five lie idle in the pool, which shows they were returned and not destroyed.
        track.Frames(80);
        Assert.Equal(0, SheetsInFlight(track));
        Assert.True(track.Pool.IdleCount(track.Core.FlyingPaperTemplate!) > 5);
    }

    [Fact]
    public void A_barrier_touched_while_immortal_or_after_death_changes_nothing()
    {
        using var track = Running(t =>
        {
            Barrier(t, RunnerTags.Saw, 2, 4);
            Barrier(t, RunnerTags.Saw, 6, 9);
        });
        var player = track.Player;
        player.immortal = true;
        Assert.True(track.RunTo(3));
        Assert.Equal(0, player.barrierDamage);
        Assert.Empty(track.Shakes);

        // Immortality is lifted at about 3, while the roll is still inside the first saw. By 7.5
        // that saw, which ends at 4, is behind, so the damage read there belongs to the second
        // one.
        player.immortal = false;
        Assert.True(track.RunTo(7.5f));
        Assert.Equal(0.01f, player.barrierDamage);
        // Death clears the damage, makes the player immortal and ends the shake within the call
        // itself, as no frame runs before the checks.
        player.Death();
        Assert.Equal(0, player.barrierDamage);
        Assert.True(player.immortal);
        Assert.False(track.Shakes[^1]);
        track.Frames(80);
        Assert.Equal(0, SheetsInFlight(track));
    }

    [Fact]
    public void A_second_speed_boost_replaces_the_first_and_restarts_its_time()
    {
        using var track = Running(t =>
        {
            t.Lay(QTPieces.SpeedBooster(), 0, 3);
            var second = t.Lay(QTPieces.SpeedBooster(), 0, 9);
            // The second booster gets its own strength and time so that its effect can be told
            // from that of the first, whose strength is 2.
            second.GetComponent<SpeedBonus>()!._speedBooster = 3;
            second.GetComponent<SpeedBonus>()!._speedBoosterDuration = 1;
        });
        var player = track.Player;
        Assert.True(track.Engine.RunUntil(() => player.speedBooster.Value > 0, 3));
        Assert.Equal(2, player.speedBooster.Value);
        // A boost of 2 gives a speed of 7, and further down a boost of 3 gives a forward velocity
        // near 8, so the boost is added to a base of 5. Summing both boosts would give 10 instead.
        Assert.Equal(7, player.speed);
        Assert.True(player.speedAura!.ActiveSelf);
        Assert.True(track.Engine.RunUntil(() => player.speedBooster.Value == 3, 3));
        // The second boost lasts 1 second from its pickup: at 0.9 it must still hold, and at 1.1
        // it must be gone along with its aura.
        track.Engine.RunFor(0.9f);
        Assert.Equal(3, player.speedBooster.Value);
        Assert.InRange(player.rb!.Velocity.Z, 7.5f, 8.01f);
        track.Engine.RunFor(0.2f);
        Assert.Equal(0, player.speedBooster.Value);
        Assert.False(player.speedAura.ActiveSelf);
    }

    [Fact]
    public void A_second_magnet_restarts_its_time_and_the_magnet_pulls_in_coins_but_not_paper()
    {
        using var track = Running(t =>
        {
            t.Lay(QTPieces.MagnetBooster(), 0, 2);
            t.Lay(QTPieces.MagnetBooster(), 0, 6);
            t.CoinLine(1.6f, 14, 3);
            t.PaperLine(1.6f, 22, 2);
        });
        var player = track.Player;
        Assert.True(track.Engine.RunUntil(() => player.magnetBooster.Value, 3));
        Assert.True(player.magnetAura!.ActiveSelf);
        // The wait is measured from the first pickup. The magnet still being on 3.2 seconds later
        // has to come from the second one, met on the way at 6.
        double first = track.Engine.Time.Time;
        Assert.True(track.RunTo(6.5f));
        Assert.True(track.Engine.RunUntil(() => track.Engine.Time.Time > first + 3.2, 5));
        Assert.True(player.magnetBooster.Value, "the second magnet's time runs on");
        Assert.Equal(3, track.Data.Money.Value);
        Assert.Equal(3, track.Game.CurrentReward.Value);

        // At 25 the roll is past the paper line that begins at 22. None was collected, and by then
        // the magnet has run out and its collider object is off.
        Assert.True(track.RunTo(25));
        Assert.Equal(0, track.Data.LevelPaperCollected.Value);
        Assert.False(player.magnetBooster.Value);
        Assert.False(player.magnetCollider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_adds_its_coins_to_the_reward_and_the_money_at_once_and_stays_in_place()
    {
        SceneObject chest = null!;
        using var track = Running(t =>
        {
            chest = Barrier(t, RunnerTags.ChestBoost, 3, 4);
            new SceneObject("Lid", chest.Transform).AddComponent<Animator>();
        });
        Assert.True(track.RunTo(4));
        // Both counters rise by the full 25 as soon as the roll has reached the chest, with no
        // further frames run for coins to arrive.
        Assert.Equal(25, track.Game.CurrentReward.Value);
        Assert.Equal(25, track.Data.Money.Value);
        Assert.False(chest.IsDestroyed);
    }

    [Fact]
    public void A_grinder_sprays_scraps_off_the_roll_in_place_of_sheets_while_it_rubs()
    {
        using var track = Running(t => t.Lay(QTHazards.Grinder(), 0, 3));
        // This is the player's own effect for the grinder's tag, not one put there by the test.
        var shreds = track.Player.barriersTagsMap[RunnerTags.Grinder]!;
        var spray = shreds.GetComponent<EmitWhileActive>()!.effect!;
        Assert.False(shreds.ActiveSelf || spray.IsPlaying);

        Assert.True(track.RunTo(3));
        track.Frames(3);
        Assert.True(shreds.ActiveSelf && spray.IsPlaying);
        Assert.True(spray.LiveCount > 0);
        Assert.Equal(0.01f, track.Player.barrierDamage);
        Assert.Equal(0, SheetsInFlight(track));

        // Past it the spray stops, and the scraps in the air fall on.
        Assert.True(track.RunTo(5));
        Assert.False(shreds.ActiveSelf || spray.IsPlaying);
        // Leaving the grinder ends the emission only; particles already thrown stay alive, so the
        // live count is still above zero while nothing is playing.
        Assert.True(spray.LiveCount > 0);
        Assert.Equal(0, track.Player.barrierDamage);
    }

    [Fact]
    public void A_chest_flings_its_lid_open_and_throws_its_coins_out_as_the_roll_takes_it()
    {
        SceneObject chest = null!;
        using var track = Running(t => chest = t.Lay(QTHazards.Chest(), 0, 4));
        var hinge = chest.Transform.Find("Opening/Hinge")!;
        // The coins are listed once before the run, so the same objects are checked hidden, then
        // flying, then hidden again.
        var coins = chest.Transform.Find("Opening/Coins")!.Children.Select(c => c.SceneObject).ToList();
        Assert.True(track.RunTo(2));
        Assert.Equal(Quaternion.Identity, hinge.LocalRotation);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));

        Assert.True(track.RunTo(3.6f));
        Assert.Equal(25, track.Data.Money.Value);
        track.Frames(15);
        Assert.All(coins, c => Assert.True(c.ActiveSelf));
        Assert.True(coins.All(c => c.Transform.LocalPosition.Y > 0.6f));
        Assert.True(
            chest.Transform.Find("Opening/Sparkle")!.SceneObject.GetComponent<ParticleEffect>()!.LiveCount > 0
        );

        // Open for good: the lid's front, towards the roll, stands up, and the coins are gone.
        track.Frames(60);
        // With the lid shut its front points along -Z and this Y is 0. Above 0.8 the front stands
        // within about 37 degrees of straight up.
        Assert.True(Vector3.Transform(-Vector3.UnitZ, hinge.LocalRotation).Y > 0.8f);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
        Assert.False(chest.IsDestroyed);
    }

    [Fact]
    public void A_coin_left_behind_the_camera_goes_with_a_sparkle_from_the_pool()
    {
        SceneObject coin = null!;
        // The coin lies 1.2 to the side, so the roll passes without taking it; the money staying
        // at 0 confirms that it was not collected.
        using var track = Running(t => coin = t.Lay(QTPieces.Coin(), 1.2f, 1));
        Assert.True(track.RunTo(8.5f));
        track.Frames(2);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(0, track.Data.Money.Value);
        Assert.NotNull(SceneObject.Find("Coin sparkle"));
        track.Frames(60);
        Assert.Null(SceneObject.Find("Coin sparkle"));
        // The sparkle can no longer be found by name, yet it still sits under the pool's parked
        // objects, so it was put back for reuse.
        var parked = track.Pool.Transform.Find("Pooled");
        Assert.Contains(parked!.Children, c => c.SceneObject.Name == "Coin sparkle");
    }

    [Fact]
    public void A_coin_spins_its_face_about_the_upright_while_its_pickup_stands_still()
    {
        SceneObject coin = null!;
        using var track = Running(t => coin = t.Lay(QTPieces.Coin(), 1.2f, 6));
        var face = coin.Transform.Find("Face")!;
        var rotation = coin.Transform.Rotation;
        var facePlace = face.Position;
        // The face's local Y is the coin's own axis. A spin about that axis would leave it
        // unchanged, so following its direction shows a turn about the upright; a dot product
        // under 0.99 means more than about 8 degrees.
        var axis = Vector3.Transform(Vector3.UnitY, face.Rotation);
        track.Frames(20);

        Assert.Equal(rotation, coin.Transform.Rotation);
        Assert.True(Vector3.Distance(facePlace, face.Position) < 1e-5f);
        // The coin's own axis, lying flat, has turned about the upright.
        var turned = Vector3.Transform(Vector3.UnitY, face.Rotation);
        Assert.True(MathF.Abs(turned.Y) < 1e-4f && Vector3.Dot(axis, turned) < 0.99f, $"{axis} -> {turned}");
    }

    [Fact]
    public void A_moving_obstacle_without_waits_swings_between_its_stops_continuously()
    {
        using var track = new RunnerTrack();
        var rig = new SceneObject("Mover", track.Level.Transform);
        var block = new SceneObject("Block", rig.Transform);
        var a = new SceneObject("A", rig.Transform).At(new Vector3(-1, 0, 0));
        var b = new SceneObject("B", rig.Transform).At(new Vector3(1, 0, 0));
        var mover = rig.AddComponent<MovingObstacle>();
        // Block and stops share one parent, so the block's local x can be compared directly with
        // the stops at -1 and 1.
        mover.movingGO = block;
        mover.pos1 = a.Transform;
        mover.pos2 = b.Transform;
        mover.movingTime = 0.5f;
        mover.moving = true;
        var xs = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            track.Frames(1);
            xs.Add(block.Transform.LocalPosition.X);
        }
        Assert.True(xs.Count(x => x < -0.99f) > 0 && xs.Count(x => x > 0.99f) > 0);
        // Four moves in 2.5 s: it turns back at once at each stop.
        int turns = Enumerable
            .Range(1, xs.Count - 2)
            .Count(i => (xs[i] - xs[i - 1]) * (xs[i + 1] - xs[i]) < 0);
        Assert.InRange(turns, 3, 5);
    }
}
