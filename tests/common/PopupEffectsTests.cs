/*
 * Checks the window effect that scales its elements up from 0.3 to full size one after another,
 * counting EffectEnded to follow its progress through a restart and a stopped game clock.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class PopupEffectsTests
{
    [Fact]
    public void Elements_pop_in_one_delay_apart_and_a_restart_never_shrinks_them_further()
    {
        using var engine = new GameEngine();
        var window = new SceneObject("window");
        var fx = window.AddComponent<UIWindowPopupFx>();
        var items = Enumerable
            .Range(0, 3)
            .Select(i => new SceneObject($"e{i}", window.Transform).Transform)
            .ToList();
        // An inactive element is skipped and keeps its scale.
        items[1].SceneObject.SetActive(false);
        fx.elements = items;
        int ended = 0;
        fx.EffectEnded += () => ended++;

        fx.StartFx();
        Assert.Equal(new Vector3(0.3f), items[0].LocalScale);
        Assert.Equal(Vector3.One, items[1].LocalScale);
        engine.RunFor(0.25f);
        fx.StartFx();
        Assert.Equal(2, ended);
        // A restart begins at 0.3 again, not at 0.3 of the current scale.
        Assert.Equal(new Vector3(0.3f), items[2].LocalScale);

        // The effect runs on real time, so it finishes with game time stopped; each run adds two
        // ends, one per active element.
        Time.TimeScale = 0;
        engine.RunFor(0.55f);
        Assert.Equal(3, ended);
        Assert.NotEqual(Vector3.One, items[2].LocalScale);
        engine.RunFor(0.2f);
        Assert.Equal(4, ended);
        Assert.All(items, i => Assert.Equal(Vector3.One, i.LocalScale));
    }
}
