/*
 * Checks that the helper sets the depth and normals mode on the camera beside it as soon as it is
 * added, and clears it when disabled, without a frame being run.
 */
using Glowdeck.Engine;
using Vorlane7.GameGraphics;
using Xunit;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class CameraDepthNormalHelperTests
{
    [Fact]
    public void The_camera_keeps_depth_and_normals_only_while_the_helper_is_enabled()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject("camera");
        var camera = obj.AddComponent<Camera>();
        var helper = obj.AddComponent<CameraDepthNormalHelper>();
        Assert.Equal(DepthTextureMode.DepthNormals, camera.DepthTextureMode);
        helper.Enabled = false;
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);
    }
}
