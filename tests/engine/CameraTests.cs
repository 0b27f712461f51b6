/*
 * Checks that world points project to the expected screen points, that a ray cast back from a
 * projected point reaches the same target, and that a reactive frame stream is driven by the
 * engine. Each test creates its GameEngine before anything else, and the camera tests then build
 * theirs through MakeCamera. That camera sits at Z -10, so the world origin is straight ahead of
 * it.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Xunit;

namespace Glowdeck.Tests.Engine;

public sealed class CameraTests
{
    private static Camera MakeCamera(bool orthographic = false)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen(bool orthographic)
    {
        using var engine = new GameEngine();
        var camera = MakeCamera(orthographic);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));

        // The origin lies on the view axis, so it lands mid-screen: 540 and 960 are half of 1080
        // by 1920. Z carries the depth, 0 - (-10) = 10.
        Assert.Equal(540, centre.X, 2);
        Assert.Equal(960, centre.Y, 2);
        Assert.True(right.X > centre.X + 10);
        Assert.True(up.Y > centre.Y + 10);
        Assert.Equal(10, centre.Z, 3);
    }

    [Fact]
    public void A_screen_ray_passes_back_through_the_point_it_came_from()
    {
        using var engine = new GameEngine();
        var camera = MakeCamera();
        camera.Transform.LookAt(new Vector3(2, -3, 4));
        var target = new Vector3(1.5f, -2f, 3f);

        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = Vector3.Normalize(target - ray.Origin);

        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0.99999f);
    }

    [Fact]
    public void A_frame_stream_ticks_once_a_frame_on_the_engine()
    {
        using var engine = new GameEngine();
        int ticks = 0;
        using var sub = Observable.EveryUpdate().Subscribe(_ => ticks++);
        engine.RunFor(0.5f);
        // Half a second at about 60 frames a second is 30 ticks; one fewer is accepted for
        // rounding of the frame time.
        Assert.InRange(ticks, 29, 30);
    }
}
