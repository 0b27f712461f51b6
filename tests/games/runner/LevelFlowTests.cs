/*
 * Checks how the game manager picks and builds a level, starts and restarts play, settles wins and
 * losses, and adjusts the difficulty. Flow assembles the managers by hand around plain level and
 * tile templates, then steps the engine until the first level stands. Tests send commands through
 * the game contract, step or run the engine where the effect is delayed, and read the results from
 * the data contract and the built level. The level counter must be in the store before the
 * managers wake, since it decides which level and colour scheme are loaded.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class LevelFlowTests
{
    /// <summary>
    /// The runner's managers with the level flow and no shell: levels of plain tiles (each level's
    /// start tile is named after its index), a player without parts, three colour schemes.
    /// </summary>
    private sealed class Flow : IDisposable
    {
        public readonly GameEngine Engine;
        public readonly CoreConfig Core;
        public readonly SceneObject Systems;
        public readonly MGame Manager;

        /// <summary>
        /// The counter goes into the store first and tune runs before any manager is made, so both
        /// shape the first level. A test that replaces levels or settings must do it through tune,
        /// as the first level is already built when the constructor returns.
        /// </summary>
        public Flow(int levelNumber = 0, int levels = 7, Action<CoreConfig>? tune = null)
        {
            var store = SettingsStore.InMemory();
            store.SetInt("QTCurrentLevelNumber", levelNumber);
            Engine = new GameEngine(new EngineOptions { Store = store });
            Engine.Log.Output = null;
            Core = new CoreConfig
            {
                playerTemplate = new Template<Player>(
                    "Player",
                    () =>
                    {
                        var o = new SceneObject("Player");
                        o.AddComponent<Player>();
                        return o;
                    }
                ),
                cyclingLevel = 2,
                levels = Enumerable.Range(0, levels).Select(i => (Template)PlainLevel(i, 2)).ToList(),
            };
            tune?.Invoke(Core);
            var root = new SceneObject("Quiltrace");
            // The root is inactive while components are added and their fields filled, so none of
            // them wakes with a config or reference still missing. Activating it below starts them
            // together.
            root.SetActive(false);
            Systems = new SceneObject("Systems", root.Transform);
            // Off on its own account as well, so that activating the root does not start the
            // gameplay systems; the game turns them on when play starts.
            Systems.SetActive(false);
            root.AddComponent<QTApp>()._systems = Systems;
            var config = root.AddComponent<MConfig>();
            config.coreConfig = Core;
            config.colorConfig = new ColorConfig
            {
                colorSchemes = Enumerable
                    .Range(0, 3)
                    .Select(id => new ColorConfig.Scheme(id, default, Color.White))
                    .ToArray(),
            };
            root.AddComponent<MData>();
            root.AddComponent<VibrationsManager>()._config = new VibrationsConfig();
            // No collection manager is part of this set, so its contract is registered by hand for
            // the managers that look it up.
            QTApp.Common.Register(Contract<CCollection>.Get(root));
            Manager = new SceneObject("Game", root.Transform).AddComponent<MGame>();
            root.SetActive(true);
            // Three frames without drawing let the managers wake, find each other and build the
            // first level before a test reads it.
            for (int i = 0; i < 3; i++)
                Engine.Step(draw: false);
        }

        public CGame Game => QTApp.Common.Resolve<CGame>()!;
        public CData Data => QTApp.Common.Resolve<CData>()!;
        /// <summary>
        /// Read anew on each access, so after a restart it gives the new level; a test that wants
        /// the old one must keep its own reference.
        /// </summary>
        public Level Level => (Level)Game.CurrentLevel.Value!;

        public void Dispose() => Engine.Dispose();
    }

    private static Template<Tile> PlainTile(string name, int length = 10) =>
        new(
            name,
            () =>
            {
                var o = new SceneObject(name);
                o.AddComponent<Tile>().Length = length;
                return o;
            }
        );

    /// <summary>
    /// The tile count covers the middle tiles only; start and finish come on top. The start tile
    /// carries the index in its name, which lets a test tell which level was chosen from the first
    /// tile alone.
    /// </summary>
    private static Template<Level> PlainLevel(int index, int tiles, Template<Tile>[]? middle = null) =>
        new(
            $"Level {index}",
            () =>
            {
                var o = new SceneObject($"Level {index}");
                var level = o.AddComponent<Level>();
                level.startTile = PlainTile($"Start {index}");
                level.finishTile = PlainTile("Finish");
                level.tilesAmount = tiles;
                // A preset level takes its middle tiles in the order given, starting over when
                // they run out, instead of drawing them by weight.
                level.presetLevel = true;
                level.specialTiles = middle ?? new[] { PlainTile("Middle") };
                return o;
            }
        );

    /// <summary>
    /// With 7 levels cycling from 2, the five levels 2 to 6 repeat: counter 12 is 5 past the end,
    /// and 2 + 5 % 5 gives 2 again. With 20 levels cycling from 5, counter 34 gives 5 + 14 % 15 =
    /// 19 and 35 starts over at 5. A negative counter plays level 0.
    /// </summary>
    [Theory]
    // counter, levels, cycling level, index played
    [InlineData(0, 7, 2, 0)]
    [InlineData(6, 7, 2, 6)]
    [InlineData(7, 7, 2, 2)]
    [InlineData(11, 7, 2, 6)]
    [InlineData(12, 7, 2, 2)]
    [InlineData(20, 20, 5, 5)]
    [InlineData(34, 20, 5, 19)]
    [InlineData(35, 20, 5, 5)]
    [InlineData(9, 5, 0, 4)]
    [InlineData(-3, 7, 2, 0)]
    public void Past_the_last_level_the_levels_from_the_cycling_one_repeat_in_order(
        int counter,
        int count,
        int cycling,
        int index
    ) => Assert.Equal(index, MGame.LevelIndex(counter, count, cycling));

    /// <summary>
    /// Bonus levels are those where counter + 1 divides by five. The others take counter / 5 and
    /// alternate between the two ordinary schemes: 3 gives 0, 5 gives 1 and 10 gives 0 again. The
    /// negative cases, -1 and -6, would also divide by five after adding one, and must still not
    /// count as bonus levels.
    /// </summary>
    [Theory]
    // counter, bonus, scheme (of three: the last is the bonus one)
    [InlineData(0, false, 0)]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 2)]
    [InlineData(5, false, 1)]
    [InlineData(9, true, 2)]
    [InlineData(10, false, 0)]
    [InlineData(14, true, 2)]
    // A damaged store's negative counter plays, and looks, like the first level.
    [InlineData(-1, false, 0)]
    [InlineData(-6, false, 0)]
    public void Every_fifth_level_is_a_bonus_level_in_the_last_scheme_and_the_others_change_scheme_every_five(
        int counter,
        bool bonus,
        int scheme
    )
    {
        using var flow = new Flow(levelNumber: counter);
        Assert.Equal(bonus, flow.Game.BonusLevel.Value);
        Assert.Equal(scheme, flow.Game.CurrentColorScheme.Value.id);
        // The level is chosen from the same counter but by its own rule, so counter 14 has the
        // bonus scheme and plays level 2 + 7 % 5 = 4.
        Assert.Equal(
            $"Start {MGame.LevelIndex(counter, 7, 2)}",
            flow.Level.tiles.First!.Value.SceneObject.Name
        );
    }

    [Fact]
    public void The_level_lays_its_tiles_end_to_end_from_z_minus_10_with_the_player_on_it()
    {
        using var flow = new Flow(tune: core =>
        {
            var middle = new[] { PlainTile("Short", 6), PlainTile("Long", 14) };
            core.levels[0] = PlainLevel(0, 3, middle);
            core.environmentTemplates.Add(new Template("Tree", () => new SceneObject("Tree")));
        });
        var level = flow.Level;
        var tiles = level.tiles.ToList();
        // Three middle tiles are asked for and two are given, so the first is used again.
        Assert.Equal(
            new[] { "Start 0", "Short", "Long", "Short", "Finish" },
            tiles.Select(t => t.SceneObject.Name)
        );
        // Positions are tile centres. The start tile runs from -10 to 0 with its centre at -5, the
        // short one from 0 to 6 at 3, the long one from 6 to 20 at 13, the next short one to 26 at
        // 23, and the finish to 36 at 31. The next free position is therefore 36.
        Assert.Equal(new[] { -5f, 3, 13, 23, 31 }, tiles.Select(t => t.Transform.LocalPosition.Z));
        Assert.Equal(36, level.currentSpawnPos);
        Assert.All(tiles, t => Assert.NotNull(t.Transform.Find("Tree")));
        Assert.Same(level.Transform, flow.Game.Player.Value!.Transform.Parent);
    }

    [Fact]
    public void A_level_without_middle_tiles_has_its_start_and_finish_only()
    {
        // Zero middle tiles must still leave a level that can be started and finished.
        using var flow = new Flow(tune: core => core.levels[0] = PlainLevel(0, 0));
        Assert.Equal(new[] { "Start 0", "Finish" }, flow.Level.tiles.Select(t => t.SceneObject.Name));
    }

    /// <summary>
    /// The pattern of two basic tiles and one special repeats over twelve places, so places 2, 5, 8
    /// and 11 are special. The tile of weight 0 stands last in one list and first in the other, so
    /// a draw that simply fell on either end would be noticed.
    /// </summary>
    [Fact]
    public void A_drawn_level_follows_its_pattern_and_never_draws_a_tile_of_weight_0()
    {
        using var flow = new Flow(tune: core =>
            core.levels[0] = new Template<Level>(
                "Drawn",
                () =>
                {
                    var o = new SceneObject("Drawn");
                    var level = o.AddComponent<Level>();
                    level.tilesAmount = 12;
                    level.generator = new[] { false, false, true };
                    var never = PlainTile("Never");
                    // The weight is set on the template's prototype, which is where the draw reads
                    // it; the tiles built from the template come later.
                    never.PrototypeComponent.weight = 0;
                    var neverToo = PlainTile("Never");
                    level.basicTiles = new[] { PlainTile("Basic"), never };
                    level.specialTiles = new[] { neverToo, PlainTile("Special") };
                    neverToo.PrototypeComponent.weight = 0;
                    return o;
                }
            )
        );
        var names = flow.Level.tiles.Select(t => t.SceneObject.Name).ToList();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i % 3 == 2 ? "Special" : "Basic"), names);
    }

    [Fact]
    public void Play_starts_with_the_systems_on_and_the_paper_count_cleared()
    {
        using var flow = new Flow();
        // Stands for paper left from an earlier run, so the check for 0 below proves a reset and
        // not just a starting value.
        flow.Data.LevelPaperCollected.Value = 7;
        Assert.False(flow.Systems.ActiveSelf);
        flow.Game.StartGameplay.Execute(Unit.Default);
        Assert.True(flow.Systems.ActiveSelf);
        Assert.Equal(0, flow.Data.LevelPaperCollected.Value);
    }

    [Fact]
    public void A_restart_banks_the_collected_reward_once_and_builds_the_level_again()
    {
        using var flow = new Flow();
        var first = flow.Level;
        Assert.Equal(0, flow.Data.Money.Value);
        // The reward is held apart from the money until the restart banks it. Setting it back to 0
        // is what makes the second restart below add nothing, so the money stays at 12.
        flow.Game.CurrentReward.Value = 12;
        flow.Systems.SetActive(true);
        flow.Game.RestartLevel.Execute(Unit.Default);
        // The old level is gone and the new one in place only after a frame has passed.
        flow.Engine.Step(draw: false);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, flow.Level);
        Assert.False(flow.Systems.ActiveSelf);
        Assert.Equal(12, flow.Data.Money.Value);
        Assert.Equal(0, flow.Game.CurrentReward.Value);
        flow.Game.RestartLevel.Execute(Unit.Default);
        Assert.Equal(12, flow.Data.Money.Value);
    }

    [Fact]
    public void A_win_is_settled_after_half_a_second_and_moves_the_counter_on_and_a_loss_does_not()
    {
        // The systems stop at once, but the counter moves only between 0.4 and 0.6 seconds after
        // the win.
        using var flow = new Flow(levelNumber: 3);
        flow.Systems.SetActive(true);
        flow.Game.OnLevelCompleted.Execute(true);
        Assert.False(flow.Systems.ActiveSelf);
        flow.Engine.RunFor(0.4f);
        Assert.Equal(3, flow.Data.CurrentLevelNumber.Value);
        flow.Engine.RunFor(0.2f);
        Assert.Equal(4, flow.Data.CurrentLevelNumber.Value);
        Assert.Equal(1, flow.Data.DynamicDifficultyCounter.Value);
        flow.Game.OnLevelCompleted.Execute(false);
        flow.Engine.RunFor(0.6f);
        Assert.Equal(4, flow.Data.CurrentLevelNumber.Value);
        // The loss after one win gives -1 and not 0, because a change of result starts a new run
        // instead of cancelling the old one.
        Assert.Equal(-1, flow.Data.DynamicDifficultyCounter.Value);
    }

    [Fact]
    public void A_win_from_a_negative_counter_goes_on_to_the_second_level()
    {
        // The counter is taken as 0 before one is added, so the win leads to 1; adding to the
        // stored value would have given -3.
        using var flow = new Flow(levelNumber: -4);
        flow.Game.OnLevelCompleted.Execute(true);
        flow.Engine.RunFor(0.6f);
        Assert.Equal(1, flow.Data.CurrentLevelNumber.Value);
    }

    /// <summary>
    /// The time damage starts at 0.002 and moves by 0.0001 when a run reaches three: up for wins,
    /// down for losses, with the run counter back at 0. An opposite result before that starts a run
    /// of one the other way, so two wins and a loss leave -1 and the damage unchanged.
    /// </summary>
    [Theory]
    // results (+1 win, -1 loss), the run counter after them, the time damage after them
    [InlineData(new[] { 1, 1 }, 2, 0.002f)]
    [InlineData(new[] { 1, 1, 1 }, 0, 0.0021f)]
    [InlineData(new[] { 1, 1, 1, -1 }, -1, 0.0021f)]
    [InlineData(new[] { 1, 1, -1 }, -1, 0.002f)]
    [InlineData(new[] { -1, -1, -1 }, 0, 0.0019f)]
    [InlineData(new[] { -1, -1, 1 }, 1, 0.002f)]
    public void Runs_of_three_wins_or_losses_change_how_fast_the_roll_shrinks(
        int[] results,
        int counter,
        float damage
    )
    {
        // Level 2 is far enough for the difficulty to move under the default start level. The
        // manager is called directly, which spares the half-second wait of a finished level.
        using var flow = new Flow(levelNumber: 2);
        foreach (int result in results)
            flow.Manager.CalculateDifficulty(result);
        Assert.Equal(counter, flow.Data.DynamicDifficultyCounter.Value);
        Assert.Equal(damage, flow.Data.CurrentTimeDamage.Value, 6);
    }

    [Fact]
    public void The_time_damage_stays_in_its_bounds_and_below_the_start_level_nothing_changes()
    {
        using (var flow = new Flow(levelNumber: 2))
        {
            // Forty wins hold thirteen full runs, which would take 0.002 to 0.0033, so the upper
            // bound of 0.003 has to stop it. Sixty losses then make twenty steps down, to 0.001.
            for (int i = 0; i < 40; i++)
                flow.Manager.CalculateDifficulty(1);
            Assert.Equal(0.003f, flow.Data.CurrentTimeDamage.Value, 6);
            for (int i = 0; i < 60; i++)
                flow.Manager.CalculateDifficulty(-1);
            Assert.Equal(0.001f, flow.Data.CurrentTimeDamage.Value, 6);
        }
        // The counter of 2 lies below a start level of 3, so three wins that would otherwise raise
        // the damage to 0.0021 leave both the run counter and the damage alone.
        using (var flow = new Flow(levelNumber: 2, tune: core => core.startLevel = 3))
        {
            for (int i = 0; i < 3; i++)
                flow.Manager.CalculateDifficulty(1);
            Assert.Equal(0, flow.Data.DynamicDifficultyCounter.Value);
            Assert.Equal(0.002f, flow.Data.CurrentTimeDamage.Value, 6);
        }
    }
}
