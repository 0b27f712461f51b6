/*
 * Runs two fades side by side, a CanvasGroup on unscaled time and an image on scaled time, and
 * pauses the game to show that only the first advances.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Xunit;

namespace Glowdeck.Tests.Engine.Tweening;

public sealed class FadeTweenTests
{
    [Fact]
    public void A_group_fade_on_real_time_runs_through_a_pause_and_a_graphic_fade_keeps_its_hue()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        var image = Ui.Box(canvas.Transform, "veil", 0, 0, 100, 100, new Color(0.2f, 0.4f, 0.6f, 1));
        var groupFade = group.FadeTo(0, 0.5f, unscaled: true);
        var imageFade = image.FadeTo(0.25f, 0.5f).SetEase(Ease.Linear);
        engine.Time.TimeScale = 0;

        engine.RunFor(0.5f);
        Assert.Equal(0, group.Alpha);
        Assert.True(groupFade.IsComplete);
        Assert.Equal(1, image.Color.A);

        engine.Time.TimeScale = 1;
        engine.RunFor(0.25f);
        // Half of the 0.5 seconds has now passed in scaled time: 1 + (0.25 - 1) × 0.5 = 0.625.
        Assert.Equal(0.625f, image.Color.A, 4);
        engine.RunFor(0.25f);
        // Red, green and blue must match exactly, as the fade may change alpha alone.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.True(imageFade.IsComplete);
    }
}
