/*
 * Steers a running roll with drags on the screen and checks where it ends up, which way it faces
 * and how fast it runs. Running hands each test a track already in play; the test then drags,
 * releases and reads the player's transform. Drag takes one frame for the press and one for each
 * step, so the roll also moves forward while it is steered.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class SteeringTests
{
    private static RunnerTrack Running()
    {
        var track = new RunnerTrack(stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        // Spawn runs the frames that set the roll up, so the scale is given after it and before
        // play starts.
        track.Spawn().currentScale = 1.2f;
        track.Start();
        track.Frames(10);
        return track;
    }

    [Fact]
    public void A_drag_slides_the_roll_by_a_unit_for_each_hundred_pixels_and_letting_go_faces_it_forward_again()
    {
        using var track = Running();
        var player = track.Player;
        // Ten steps of 10 pixels, each worth 0.1 units, bring the roll from the middle to about x
        // 1.
        track.Drag(100, 10);
        Assert.InRange(player.Transform.Position.X, 0.95f, 1.05f);
        Assert.True(player.Transform.Forward.X > 0.01f, "the roll looks where it is steered");
        float z = player.Transform.Position.Z;

        track.Release();
        var velocity = player.rb!.Velocity;
        Assert.Equal(0, velocity.X, 3);
        Assert.InRange(velocity.Z, player.speed - 0.1f, player.speed + 0.01f);
        track.Frames(90);
        Assert.True(player.Transform.Forward.Z > 0.999f, $"forward {player.Transform.Forward}");
        Assert.True(player.Transform.Position.Z > z + 5, "it keeps running");
    }

    [Fact]
    public void The_lane_holds_the_roll_within_its_edges_and_an_outward_drag_at_the_edge_only_straightens_it()
    {
        using var track = Running();
        var player = track.Player;
        // Just past the edge at 1.35, so the outward drag has to bring the roll back to the edge.
        player.Transform.Position = player.Transform.Position with { X = 1.4f };
        track.Drag(60, 6);
        Assert.Equal(1.35f, player.Transform.Position.X, 3);
        track.Release();

        track.Drag(-50, 5);
        // 50 pixels are half a unit: 1.35 - 0.5 = 0.85.
        Assert.InRange(player.Transform.Position.X, 0.8f, 0.9f);
        // 400 pixels would carry the roll four units, far past the other edge, so it must stop at
        // -1.35.
        track.Drag(-400, 8);
        Assert.Equal(-1.35f, player.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.25f)]
    [InlineData(2.45f)]
    public void An_obstacle_beside_the_roll_at_any_of_its_three_heights_blocks_the_slide_but_not_the_run(
        float height
    )
    {
        using var track = Running();
        var player = track.Player;
        var wall = track.Wall(0.9f, player.Transform.Position.Z + 2, length: 8);
        wall.Transform.Position = wall.Transform.Position with { Y = player.Transform.Position.Y + height };
        // A collider only 0.3 high covers 0.15 above and below its height, so each case tests one
        // height alone. At x 0.9 and 0.4 wide its near face is at 0.7, and its length of 8 keeps
        // it beside the roll for the whole drag.
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(0.4f, 0.3f, 8);
        float z = player.Transform.Position.Z;
        track.Drag(300, 6);
        // Unhindered, 300 pixels would take the roll to the lane's edge at 1.35, so staying under
        // 0.9 shows that the wall held it.
        Assert.True(player.Transform.Position.X < 0.9f, $"x {player.Transform.Position.X}");
        Assert.True(player.Transform.Position.Z > z + 0.3f);
    }
}
