/*
 * Checks where floating damage texts appear, how they grow and fade, and how they go back to the
 * object pool. Popups are made on a bare stage, directly or through the popup contract, and the
 * tests then count frames against a life of about sixty. Since the pool hands used popups out
 * again, state left by an earlier text, its colour above all, must not show in the next.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Components;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class DamagePopupTests
{
    /// <summary>
    /// A point straight along the camera's forward axis projects to the middle of the view, so the
    /// expected canvas position is zero whatever the camera's pose.
    /// </summary>
    private static Vector3 AheadOfCamera(RunnerStage stage, float distance = 6)
    {
        var eye = stage.GameCamera.Transform;
        return eye.Position + eye.Forward * distance;
    }

    [Fact]
    public void A_popup_over_the_middle_of_the_view_stands_at_the_canvas_centre_fully_opaque()
    {
        using var stage = new RunnerStage();
        // The colour is passed with an alpha of 0.5 and expected back with 1: the popup takes the
        // hue from the caller but starts opaque.
        var popup = stage.Popups.CreateFloatingText(
            "-12",
            AheadOfCamera(stage),
            new Color(1, 0.3f, 0.3f, 0.5f)
        )!;

        var rect = popup.textMesh!.SceneObject.RectTransform!;
        Assert.True(rect.AnchoredPosition.Length() < 0.5f, $"at {rect.AnchoredPosition}");
        Assert.Equal(new Color(1, 0.3f, 0.3f, 1), popup.textMesh.Color);
        Assert.Equal("-12", popup.textMesh.Value);
        Assert.Same(stage.Canvas.Transform, popup.Transform.Parent);
    }

    [Fact]
    public void A_popup_swells_for_half_its_life_shrinks_back_and_returns_to_the_pool()
    {
        using var stage = new RunnerStage();
        var contract = stage.PopupContract;
        Assert.NotNull(contract);
        var at = AheadOfCamera(stage);
        contract!.CreateFloatingText.Execute(("+5", at, Color.White));
        contract.CreateFloatingText.Execute(("+7", at + new Vector3(1, 0, 0), Color.White));
        var shown = stage.Canvas.SceneObject.GetComponentsInChildren<DamagePopup>().ToList();
        Assert.Equal(2, shown.Count);

        // Thirty frames are about half the life, where the scale peaks near 1.5. At 58 frames both
        // popups are still out, and by 62 both have gone back.
        stage.Frames(30);
        Assert.All(shown, p => Assert.InRange(p.Transform.LocalScale.X, 1.45f, 1.52f));
        stage.Frames(28);
        Assert.All(shown, p => Assert.True(p.IsSpawned));
        stage.Frames(4);
        Assert.All(shown, p => Assert.False(p.IsSpawned));
        Assert.Equal(2, stage.Pool.IdleCount(stage.Core.DamageText!));
    }

    [Fact]
    public void A_reused_popup_fades_in_its_own_colour_not_in_the_last_one()
    {
        using var stage = new RunnerStage();
        var first = stage.Popups.CreateFloatingText("-1", AheadOfCamera(stage), new Color(0, 1, 0))!;
        // Returning the first popup early leaves it idle in the pool, so the next request reuses
        // that very object. Green then red makes any leftover colour visible in the channels.
        stage.Pool.Despawn(first.SceneObject);
        var again = stage.Popups.CreateFloatingText("-2", AheadOfCamera(stage), new Color(1, 0, 0))!;
        Assert.Same(first, again);
        stage.Frames(63);
        var shown = again.textMesh!.Color;
        Assert.Equal((1f, 0f, 0f), (shown.R, shown.G, shown.B));
        Assert.True(shown.A < 1);
    }
}
