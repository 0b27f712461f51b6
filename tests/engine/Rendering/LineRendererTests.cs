/*
 * Checks the ribbon mesh that LineRenderer builds from a list of points. Each point gives two
 * vertices set apart across the line, and the mesh is rebuilt in a step, so the tests change the
 * points or the camera, call Step and then read the vertices. Width and colour are taken from the
 * first and the last pair.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void A_line_turns_its_face_to_the_camera_and_runs_its_width_and_colour_from_first_point_to_last()
    {
        using var engine = new GameEngine();
        // Level with the middle of the line and off to its side, so the view runs along x while
        // the line runs along z; the direction across both is y.
        var eye = new SceneObject("camera") { Tag = Tags.MainCamera }.At(new Vector3(6, 0, 5));
        eye.AddComponent<Camera>();
        var line = new SceneObject("beam").At(new Vector3(0, 0, 0)).AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0, 0, 10));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = Color.Hex("#FF4F9A");
        line.EndColor = Color.Hex("#35D6E8");
        engine.Step();

        var v = line.Mesh.Vertices;
        Assert.Equal(4, v.Length);
        // Seen from the side along x, the ribbon spreads up and down, not towards the eye.
        Assert.Equal(0.2f, Vector3.Distance(v[0], v[1]), 4);
        Assert.Equal(0.6f, Vector3.Distance(v[2], v[3]), 4);
        Assert.True(MathF.Abs((v[1] - v[0]).X) < 1e-4f);
        Assert.Equal(Color.Hex("#FF4F9A"), line.Mesh.Colors[0]);
        Assert.Equal(Color.Hex("#35D6E8"), line.Mesh.Colors[3]);

        // The eye goes overhead: the ribbon lies flat, spreading along x.
        eye.Transform.Position = new Vector3(0, 8, 5);
        engine.Step();
        v = line.Mesh.Vertices;
        // At a start width of 0.2, an x spread above 0.19 means that nearly the whole width now
        // lies along x.
        Assert.True(MathF.Abs((v[1] - v[0]).Y) < 1e-4f && MathF.Abs((v[1] - v[0]).X) > 0.19f);
    }

    [Fact]
    public void A_disabled_or_short_line_draws_nothing()
    {
        using var engine = new GameEngine();
        var gun = new SceneObject("gun").At(new Vector3(0, 1, 0));
        var line = gun.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(0, 0, 5));
        line.SetPosition(2, new Vector3(0, 0, 9));
        engine.Step();
        // Three points at two vertices each.
        Assert.Equal(6, line.Mesh.Vertices.Length);
        var renderer = gun.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(renderer.IsActiveAndEnabled);

        line.Enabled = false;
        // Switching the line off hides its renderer without a step, whereas the shorter point
        // count below shows in the mesh only after one.
        Assert.False(renderer.IsActiveAndEnabled);
        line.Enabled = true;
        line.PositionCount = 1;
        engine.Step();
        // A single point has no segment to draw, which shows as an empty index list.
        Assert.Empty(line.Mesh.Indices);
    }
}
