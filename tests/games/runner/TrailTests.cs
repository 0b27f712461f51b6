/*
 * Steps a runner track frame by frame and reads back the trail renderer found under the player's
 * followPart. The first test checks the trail's shape through its stored points and the mesh made
 * from them; the second checks which texture the roll and the trail carry as the bonus flag goes
 * on and off. Both tests spawn the player before calling Start.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Managers;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class TrailTests
{
    [Fact]
    public void The_roll_lays_a_flat_paper_strip_behind_it_whose_oldest_part_fades_away()
    {
        using var track = new RunnerTrack(stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        var player = track.Spawn();
        player.currentScale = 1.4f;
        track.Start();
        track.Frames(60);
        var trail = player.followPart!.GetComponentInChildren<TrailRenderer>()!;

        Assert.Equal(0.8f, trail.MinVertexDistance);
        float z = player.Transform.Position.Z;
        Assert.InRange(trail.PositionCount, 5, 8);
        for (int i = 1; i < trail.PositionCount; i++)
        {
            // A new point is laid once the roll has moved 0.8 from the last one, so a gap is 0.8
            // plus whatever that frame overshoots; 0.79 allows for rounding.
            float gap = trail.GetPosition(i).Z - trail.GetPosition(i - 1).Z;
            Assert.InRange(gap, 0.79f, 0.9f);
        }
        var world = trail.Mesh.Vertices.Select(v => trail.Transform.TransformPoint(v)).ToList();
        Assert.All(world, v => Assert.Equal(0.02f, v.Y, 2));
        Assert.All(world, v => Assert.True(v.Z <= z + 0.01f));
        // The head is the roll's width; the tail narrows.
        Assert.InRange(Vector3.Distance(world[^1], world[^2]), 0.95f, 1.02f);
        // A point gives two vertices, oldest first, so the first pair spans the tail and the last
        // pair the head.
        Assert.True(Vector3.Distance(world[0], world[1]) < Vector3.Distance(world[^1], world[^2]));

        track.Frames(120);
        z = player.Transform.Position.Z;
        // A point lives for trail.Time seconds, in which the roll covers Time times speed; the
        // extra 1 leaves room for the spacing of the points.
        Assert.True(trail.GetPosition(0).Z > z - trail.Time * player.speed - 1, "old points are gone");
    }

    [Fact]
    public void The_selected_skin_dresses_the_roll_and_its_trail_and_a_bonus_level_gives_both_the_bonus_look()
    {
        var bonusRoll = Texture.Solid(Color.Hex("#FFC83D"), "bonus roll");
        var bonusTrail = Texture.Solid(Color.Hex("#FFE08A"), "bonus trail");
        using var track = new RunnerTrack(tune: c =>
        {
            c.bonusPlayerTexture = bonusRoll;
            c.bonusTrailTexture = bonusTrail;
        });
        var skin = new CollectionItem
        {
            Id = 2,
            PlayerTexture = Texture.Solid(Color.Hex("#35D6E8"), "skin roll"),
            TrailTexture = Texture.Solid(Color.Hex("#7B5CFF"), "skin trail"),
        };
        track.Collection.SelectedItem.Value = skin;
        var player = track.Spawn();
        // Both materials are taken once, so the later checks pass only if textures are swapped on
        // these same Material objects.
        var roll = player.materialRenderer!.Material!;
        var trail = player.followPart!.GetComponentInChildren<TrailRenderer>()!.Material!;
        Assert.Same(skin.PlayerTexture, roll.Texture);

        track.Start();
        Assert.Same(skin.TrailTexture, trail.Texture);
        track.Game.BonusLevel.Value = true;
        Assert.Same(bonusRoll, roll.Texture);
        Assert.Same(bonusTrail, trail.Texture);
        track.Game.BonusLevel.Value = false;
        Assert.Same(skin.PlayerTexture, roll.Texture);
        Assert.Same(skin.TrailTexture, trail.Texture);
    }
}
