/*
 * Checks that QualityDependent shows its heavy object and script only from engine configuration
 * index 2 upward. Dependent() wires one up inside a running GameEngine, and a Step then lets it
 * act on the current index. The second test drives it through a QualityManager instead, where
 * SetQuality shows its effect without a further Step.
 */
using Glowdeck.Engine;
using Vorlane7.GameGraphics;
using Xunit;
using Level = Vorlane7.GameGraphics.Quality;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class QualityDependentTests
{
    private sealed class Heavy : Component;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Heavy_things_show_from_the_third_engine_configuration_on(int index, bool shown)
    {
        using var engine = new GameEngine();
        QualityConfigurations.Current.SetIndex(index);
        var (dependent, tree, script) = Dependent();
        engine.Step();
        Assert.Equal(shown, tree.ActiveSelf);
        Assert.Equal(shown, script.Enabled);
        Assert.Equal(2, dependent._minQualityIndex);
    }

    [Fact]
    public void Heavy_things_follow_each_level_change_once_the_manager_is_published()
    {
        using var engine = new GameEngine();
        var (dependent, tree, _) = Dependent();
        engine.Step();
        Assert.True(tree.ActiveSelf);

        // The manager is created only after this toggle, so the level changes below must reach a
        // dependent that was enabled before there was a manager.
        dependent.Enabled = false;
        dependent.Enabled = true;
        var manager = QualityFixture.Manager();
        manager.SetQuality(Level.Medium);
        Assert.False(tree.ActiveSelf);
        manager.SetQuality(Level.Ultra);
        Assert.True(tree.ActiveSelf);

        // The tree is an object of its own and outlives the scenery. Low would hide it if the
        // destroyed dependent still listened.
        SceneObject.DestroyNow(dependent.SceneObject);
        manager.SetQuality(Level.Low);
        Assert.True(tree.ActiveSelf);
    }

    private static (QualityDependent, SceneObject, Heavy) Dependent()
    {
        var tree = new SceneObject("tree");
        var script = new SceneObject("wind").AddComponent<Heavy>();
        var dependent = new SceneObject("scenery").AddComponent<QualityDependent>();
        dependent._heavyObjects.Add(tree);
        dependent._heavyScript = script;
        return (dependent, tree, script);
    }
}
