/*
 * Checks how a rotating tile picks its wrong start angle, compares and advances angles, and
 * answers taps. The angle rules run on bare tiles made by a helper inside a fresh engine, except
 * for clamping, which is static and needs neither. The tap tests play real levels on a test bed,
 * where turning takes several frames and has to be waited for.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Hopvault.Components;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVRotatingObjectTests
{
    /// <summary>
    /// The object goes inactive before the component is added, so the flags are set while the tile
    /// is inactive.
    /// </summary>
    private static HVRotatingObject Tile(
        bool canZenith = false,
        bool excludeTrue = false,
        bool anyAngle = false
    )
    {
        var obj = new SceneObject("tile");
        obj.SetActive(false);
        var tile = obj.AddComponent<HVRotatingObject>();
        tile._canZenith = canZenith;
        tile._excludeTrueAngle = excludeTrue;
        tile._anyAngle = anyAngle;
        return tile;
    }

    /// <summary>
    /// The draws are random, so 200 of them are gathered for each possible angle to turn up; the
    /// set drops repeats.
    /// </summary>
    private static HashSet<float> Draws(HVRotatingObject tile, int target, int step)
    {
        var seen = new HashSet<float>();
        for (int i = 0; i < 200; i++)
            seen.Add(tile.GetRandomAngle(target, step));
        return seen;
    }

    [Fact]
    public void A_tile_never_starts_at_its_true_angle_nor_with_the_exclusion_at_its_opposite()
    {
        using var engine = new GameEngine();
        // A step of 90 offers 0, 90, 180 and 270. The true 90 is dropped here, and on the next
        // line its opposite, 90 + 180 = 270, goes too.
        Assert.Equal(new HashSet<float> { 0, 180, 270 }, Draws(Tile(), 90, 90));
        Assert.Equal(new HashSet<float> { 0, 180 }, Draws(Tile(canZenith: true, excludeTrue: true), 90, 90));
        // The opposite alone may come up, and then the tile is already true.
        var zenith = Tile(canZenith: true);
        Assert.Contains(270f, Draws(zenith, 90, 90));
        Assert.True(zenith.CompareCurrentAngle(270, 90));
    }

    [Fact]
    public void A_template_with_no_wrong_start_orientation_is_refused()
    {
        using var engine = new GameEngine();
        // A step of 180 offers 0 and 180, the true angle and its excluded opposite, so nothing is
        // left to draw.
        Assert.Throws<InvalidOperationException>(() =>
            Tile(canZenith: true, excludeTrue: true).GetRandomAngle(0, 180)
        );
        Assert.Throws<InvalidOperationException>(() => Tile().GetRandomAngle(0, 360));
        // 70 does not divide a full turn: five steps make 350.
        Assert.Throws<InvalidOperationException>(() => Tile().GetRandomAngle(0, 70));
    }

    /// <summary>
    /// 370 loses a turn and gives 10; -370 gains one, and the remaining -10 is held at the lower
    /// bound 0.
    /// </summary>
    [Theory]
    [InlineData(360f, 360f)]
    [InlineData(370f, 10f)]
    [InlineData(-370f, 0f)]
    [InlineData(200f, 200f)]
    public void Clamping_brings_an_angle_within_a_turn_and_keeps_360(float angle, float clamped) =>
        Assert.Equal(clamped, HVRotatingObject.ClampAngle(angle, 0, 360));

    [Fact]
    public void Angles_compare_with_the_tiles_rules()
    {
        using var engine = new GameEngine();
        Assert.Equal(
            new[] { 270, 0, 180 },
            new[] { 90f, 180f, 0f }.Select(a => HVRotatingObject.GetZenith(a))
        );
        var plain = Tile();
        Assert.True(plain.CompareCurrentAngle(90.0004f, 90));
        Assert.False(plain.CompareCurrentAngle(270, 90));
        Assert.True(Tile(anyAngle: true).CompareCurrentAngle(123, 90));
        plain._stepAngle = 90;
        // 270 + 90 stays 360 instead of becoming 0, while 350 + 20 = 370 comes back as 10.
        Assert.Equal(360, plain.GetNextAngle(270));
        plain._stepAngle = 20;
        Assert.Equal(10, plain.GetNextAngle(350));
    }

    [Fact]
    public void A_tap_shrinks_turns_a_step_and_grows_back_once_and_ignores_taps_meanwhile()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(1);
        var tile = level.Tiles.First(t => !t.IsStartObject && !t._anyAngle);
        int rotations = 0;
        tile.OnRotated.Subscribe(_ => rotations++);
        float before = tile.EulerAnglesZ;

        bed.Tap(tile);
        // Lands while the first turn is still running, so it must not add a rotation.
        bed.Tap(tile);
        bed.Frames(3);
        Assert.True(tile.Transform.LocalScale.X < 1);
        Assert.Equal(1, tile.Transform.LocalScale.Y);
        bed.Engine.RunUntil(() => !tile.IsRotating, 3);
        // Leaves time for a wrongly queued second turn to show before the count is read.
        bed.Seconds(0.5f);

        Assert.Equal(1, rotations);
        Assert.Equal(Mathx.WrapDegrees(before + 90), tile.EulerAnglesZ);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
    }

    [Fact]
    public void Two_tiles_turn_at_once_but_a_start_tile_never_does()
    {
        using var bed = HVTestBed.Start();
        var level = bed.Play(3);
        var turning = level.Tiles.Where(t => !t.IsStartObject && !t._anyAngle).Take(2).ToArray();
        var start = level.Tiles.Single(t => t.IsStartObject);
        float startAngle = start.EulerAnglesZ;

        bed.Tap(turning[0]);
        bed.Tap(turning[1]);
        bed.Tap(start);
        Assert.True(turning.All(t => t.IsRotating));
        bed.Seconds(1);

        Assert.False(start.IsRotating);
        Assert.Equal(startAngle, start.EulerAnglesZ);
    }
}
