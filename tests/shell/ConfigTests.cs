/*
 * Tests the configuration manager and the choice of levels. MConfig must log which of its configs
 * is missing and stay out of Managers. LevelsConfig must map an index beyond its list to an
 * existing level by the configured mode; those tests build ten blank levels with Levels and
 * recognise a result by its position in the list.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Utilities;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class ConfigTests
{
    [Theory]
    [InlineData(false, true, "[ConfigManager]: CoreConfig is not stated")]
    [InlineData(true, false, "[ConfigManager]: ChatConfig is not stated")]
    public void A_configuration_manager_without_its_configuration_says_which_and_never_registers(
        bool withCore,
        bool withChat,
        string missing
    )
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var obj = new SceneObject("ConfigManager");
        // The object is inactive while its fields are filled, so the manager does not check them
        // too early. Switching it on below is what starts the check.
        obj.SetActive(false);
        var config = obj.AddComponent<MConfig>();
        config._coreConfig = withCore ? new CoreConfig() : null;
        config._chatConfig = withChat ? new ChatConfig() : null;
        obj.SetActive(true);
        engine.Step();

        Assert.Null(Managers.Resolve<MConfig>());
        Assert.Equal(new[] { missing, "[ConfigManager]: Couldn't initialize due to errors" }, log.Errors);
    }

    /// <summary>
    /// Creates a separate LevelData for each position, which lets the tests find a returned level's
    /// number with IndexOf.
    /// </summary>
    private static LevelsConfig Levels(int count, OnAllCompletedChoose mode, int x = 0, int y = 0) =>
        new()
        {
            WhenAllLevelsCompletedChoose = mode,
            Interval = new Int2(x, y),
            Levels = Enumerable.Range(0, count).Select(_ => new LevelData()).ToList(),
        };

    /// <summary>
    /// LoopInterval counts from the first index past the list and leaves out the upper end: with 2
    /// and 5 the cycle is 2, 3, 4, so index 13, three past 10, is back at 2. Equal ends give that
    /// one level each time. LoopAll takes the index modulo 10, so 19 gives 9 and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(OnAllCompletedChoose.LoopInterval, 2, 5, new[] { 10, 11, 12, 13 }, new[] { 2, 3, 4, 2 })]
    [InlineData(OnAllCompletedChoose.LoopInterval, 3, 3, new[] { 10, 11, 57 }, new[] { 3, 3, 3 })]
    [InlineData(OnAllCompletedChoose.LoopAll, 0, 0, new[] { 3, 10, 19 }, new[] { 3, 0, 9 })]
    public void A_level_index_past_the_list_is_mapped_by_the_configured_mode(
        OnAllCompletedChoose mode,
        int x,
        int y,
        int[] indices,
        int[] levels
    )
    {
        using var engine = new GameEngine();
        var config = Levels(10, mode, x, y);
        Assert.Equal(levels, indices.Select(i => config.Levels.IndexOf(config.GetLevel(i))));
    }

    [Fact]
    public void Random_modes_stay_within_their_range_and_a_negative_index_is_an_error()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var interval = Levels(10, OnAllCompletedChoose.RandomFromInterval, 2, 4);
        // With 200 draws over three levels, it is all but certain that each turns up. Unlike the
        // loop mode, the random mode includes the upper end, 4.
        var drawn = Enumerable
            .Range(0, 200)
            .Select(_ => interval.Levels.IndexOf(interval.GetLevel(12)))
            .ToHashSet();
        Assert.Equal(new[] { 2, 3, 4 }, drawn.Order());

        Assert.Throws<ArgumentOutOfRangeException>(() => interval.GetLevel(-1));
        // The bad index is logged as well as thrown. As this must be the only error, the 200 draws
        // before it may not have logged any.
        Assert.Equal(new[] { "[LevelsConfig]: level index is less than 0!" }, log.Errors);
    }
}
