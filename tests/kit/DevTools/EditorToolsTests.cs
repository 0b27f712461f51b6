/*
 * Checks the tools used while building scenes: a gizmo grid, a booth that photographs objects into
 * a texture, and the debug options. The grid is tested through the list of lines it returns, so
 * nothing has to be drawn. The booth's collection walk runs over several frames and moves on only
 * as the engine steps, while its camera setup can be called repeatedly and replaces what it made
 * before.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Vorlane7.DevTools;
using Xunit;

namespace Glowdeck.Tests.Kit.DevTools;

public sealed class EditorToolsTests
{
    [Fact]
    public void The_grid_draws_a_line_per_coordinate_major_ones_strong_the_axes_pale_and_the_rest_faint()
    {
        using var engine = new GameEngine();
        var obj = new SceneObject().At(new Vector3(10, 0, 0));
        var grid = obj.AddComponent<DrawGizmoGrid>();
        (grid.minX, grid.maxX, grid.minY, grid.maxY) = (-5, 6, -1, 2);
        grid.gridScale = 2;
        grid.gridOffset = new Vector3(0, 1, 0);
        var c = grid.gizmoLineColor;

        var lines = grid.Lines();

        // Twelve lines for x from -5 to 6 come first, then four for y from -1 to 2.
        Assert.Equal(12 + 4, lines.Count);
        // x = -5 is major; on the ground plane its ends lie at depth 2 * minY and 2 * maxY.
        Assert.Equal(new GizmoLine(new(0, 1, -2), new(0, 1, 4), c), lines[0]);
        // Index 1 is x = -4, neither major nor an axis, so it is drawn at a quarter of the
        // opacity. Index 5 is x = 0, an axis.
        Assert.Equal(c.WithAlpha(0.25f), lines[1].Color);
        Assert.Equal(Color.Lerp(Color.White, c, 0.75f), lines[5].Color);
        // Index 13 is y = 0, the second line after the twelve for x. It runs from 10 - 5 * 2 = 0
        // to 10 + 6 * 2 = 22.
        Assert.Equal(
            new GizmoLine(new(0, 1, 0), new(22, 1, 0), Color.Lerp(Color.White, c, 0.75f)),
            lines[13]
        );

        // Upright, minY counts as height instead of depth: the offset 1 plus 2 * -1 gives -1, and
        // the depth stays 0.
        grid.topDownGrid = false;
        Assert.Equal(new Vector3(0, -1, 0), grid.Lines()[0].From);
    }

    [Fact]
    public void A_grid_added_to_an_unnamed_object_takes_its_own_name_and_the_origin()
    {
        using var engine = new GameEngine();
        var unnamed = new SceneObject().At(new Vector3(3, 4, 5));
        var named = new SceneObject("Level");
        // Reset renames and moves only where the object has no name of its own; Level keeps its
        // name.
        unnamed.AddComponent<DrawGizmoGrid>().Reset();
        named.AddComponent<DrawGizmoGrid>().Reset();

        Assert.Equal(DrawGizmoGrid.GridName, unnamed.Name);
        Assert.Equal(Vector3.Zero, unnamed.Transform.Position);
        Assert.Equal("Level", named.Name);
    }

    /// <summary>
    /// Shots are named after the objects, or after the custom name with a number that starts at 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Hat", "Cap" })]
    [InlineData(false, new[] { "Item(1)", "Item(2)" })]
    public void Collection_shots_show_each_item_alone_for_a_frame_and_name_it(bool byName, string[] names)
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var booth = new SceneObject("Booth").AddComponent<RenderToTexture>();
        var shelf = new SceneObject("Shelf");
        var hat = new SceneObject("Hat", shelf.Transform);
        var cap = new SceneObject("Cap", shelf.Transform);
        booth._collection = shelf.Transform;
        booth._nameFilesAccordingToObjectsNames = byName;
        booth._customCollectionShotNameWithIterator = "Item";

        var walk = booth.TakeCollectionShots();
        // Everything is put away first, then the first item comes out at once.
        var seen = new List<string> { $"{hat.ActiveSelf}{cap.ActiveSelf}" };
        // The walk needs steps to go on, and the limit of ten makes one that never ends fail the
        // test instead of hanging it.
        for (int i = 0; i < 10 && !walk.IsCompleted; i++)
        {
            engine.Step();
            seen.Add($"{hat.ActiveSelf}{cap.ActiveSelf}");
        }

        Assert.True(walk.IsCompletedSuccessfully);
        Assert.Equal(names, booth.ShotNames);
        Assert.Equal("TrueFalse", seen[0]);
        Assert.Contains("FalseTrue", seen);
        Assert.DoesNotContain("TrueTrue", seen);
        // The last item is put away too, so the walk ends with nothing showing.
        Assert.Equal("FalseFalse", seen[^1]);
        Assert.Equal("[RenderToTexture]: All collection items were shot.", log.Lines[^1].message);

        booth._collection = null;
        booth.TakeCollectionShots();
        Assert.Equal("Collection object not set.", log.Lines[^1].message);
    }

    [Fact]
    public void The_photo_camera_is_a_fresh_copy_of_the_target_drawing_into_a_clear_texture_of_the_asked_size()
    {
        using var engine = new GameEngine();
        var target = new SceneObject("Main").At(new Vector3(0, 5, -10)).AddComponent<Camera>();
        target.FieldOfView = 35;
        var booth = new SceneObject("Booth").AddComponent<RenderToTexture>();
        booth._targetCamera = target;
        booth._textureSize = new Vector2(128, 64);

        booth.CreatePhotoCam();
        var first = booth._renderTexture!;
        // The second call must release the first texture and replace the first camera, not add to
        // them.
        booth.CreatePhotoCam();

        Assert.True(first.IsReleased);
        var cam = booth._photoCam!;
        Assert.Same(booth.Transform, cam.Transform.Parent);
        Assert.Equal((35f, new Vector3(0, 5, -10)), (cam.FieldOfView, cam.Transform.Position));
        Assert.Equal((128, 64), (booth._renderTexture!.Width, booth._renderTexture.Height));
        Assert.Same(booth._renderTexture, cam.Target);
        Assert.Equal(new Color(0, 0, 0, 0), cam.Background);
        // The replaced camera is counted only after a step; by then the booth has a single child.
        engine.Step();
        Assert.Single(booth.Transform.Children);
    }

    [Fact]
    public void The_options_clear_the_whole_settings_store_and_close_asks_the_panel_to_hide()
    {
        using var engine = new GameEngine();
        // Two unrelated keys of different types show that the entire store is emptied.
        engine.Store.SetInt("HopvaultLevel", 4);
        engine.Store.SetString("SkinItemsData", "[]");
        int hides = 0;
        DebugOptions.Instance.HideRequested += () => hides++;

        DebugOptions.Instance.ClearStoredSettings();
        DebugOptions.Instance.Close();

        Assert.False(engine.Store.HasKey("HopvaultLevel") || engine.Store.HasKey("SkinItemsData"));
        Assert.Equal(1, hides);
        Assert.True(DebugOptions.Instance._showNewArsenal);
    }
}
