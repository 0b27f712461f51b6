/*
 * Checks three small helpers on a RunnerStage: the timed removal of an effect, the return of a
 * finished effect to the pool, and the click report of an interface element. Each test builds its
 * object by hand, steps the stage by a counted number of frames and looks at the object's state.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Components;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class RunnerUtilityTests
{
    /// <summary>
    /// At 60 frames a second 0.5 seconds are 30 frames: the object must stand after 29 and be gone
    /// after 31. With 0 seconds no frame runs before the first check, which therefore asks nothing
    /// of that case.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    public void A_timed_effect_removes_its_object_once_its_time_is_up(float seconds, int frames)
    {
        using var stage = new RunnerStage();
        var fx = new SceneObject("Fx");
        fx.AddComponent<FX_Stop>().timeLeft = seconds;
        stage.Frames(frames - 1);
        Assert.False(fx.IsDestroyed && seconds > 0);
        stage.Frames(2);
        Assert.True(fx.IsDestroyed);
    }

    [Fact]
    public void A_finished_effect_goes_back_to_the_shared_pool()
    {
        using var stage = new RunnerStage();
        var template = new Template(
            "Puff",
            () =>
            {
                var obj = new SceneObject("Puff");
                var ps = obj.AddComponent<ParticleEffect>();
                ps.Loop = false;
                // Emission of 0.2 seconds and particles of 0.1 end after about 0.3 seconds, some
                // 18 frames: past the check at 3 frames and well before the one at 43.
                ps.Duration = 0.2f;
                ps.Lifetime = new FloatRange(0.1f, 0.1f);
                obj.AddComponent<QTDespawnAfterPlay>();
                return obj;
            }
        );
        var puff = stage.Pool.Spawn(template);
        stage.Frames(3);
        Assert.True(puff.ActiveSelf);
        stage.Frames(40);
        Assert.False(puff.ActiveSelf);
        // An inactive object could merely be hidden; the idle count shows that the pool holds it
        // again.
        Assert.Equal(1, stage.Pool.IdleCount(template));
    }

    [Fact]
    public void A_click_on_a_clickable_element_is_reported_once()
    {
        using var stage = new RunnerStage();
        var element = new SceneObject("Sign", stage.Canvas.Transform, rect: true);
        element.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        element.AddComponent<Image>().TakesPointer = true;
        int clicks = 0;
        element.AddComponent<Clickable>().OnClick.Subscribe(_ => clicks++);
        stage.Frames(1);
        // The middle of a 1080 by 1920 screen, where the centre anchor puts the sign.
        stage.Engine.Pointer.QueueClick(new Vector2(540, 960));
        stage.Frames(2);
        Assert.Equal(1, clicks);
    }
}
