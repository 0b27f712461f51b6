/*
 * Follows a level from loading to its result: which level is chosen, when play starts, which gun
 * is selected, and what a win or loss changes. A test usually seeds the store through the stage's
 * constructor, because the level and saved values are read while the stage is built. It then fires
 * the game's commands and reads the outcome from the game, the data or the store. The systems
 * object stays off until play starts and goes off again at the result, and several tests lean on
 * that.
 */
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterLevelFlowTests
{
    /// <summary>
    /// A counter inside the list is used directly, and a negative one gives level 0. Past the end,
    /// the draw runs from the cycling index up to but not including the last level: counter 5 with
    /// 4 levels and cycling 1 leaves 1 and 2, and with 3 levels leaves 1. When cycling is itself
    /// the last index, as with 4 levels and cycling 3, that level is still played.
    /// </summary>
    [Theory]
    // stored counter, levels, cycling level, the indexes that may be played
    [InlineData(0, 4, 1, new[] { 0 })]
    [InlineData(3, 4, 1, new[] { 3 })]
    [InlineData(-3, 4, 1, new[] { 0 })]
    [InlineData(5, 3, 1, new[] { 1 })]
    [InlineData(5, 4, 1, new[] { 1, 2 })]
    [InlineData(9, 4, 3, new[] { 3 })]
    public void Past_the_end_of_the_list_a_level_is_drawn_from_the_cycling_part_without_the_last(
        int counter,
        int levels,
        int cycling,
        int[] playable
    )
    {
        using var stage = new ShooterStage(
            levels,
            cycling,
            store => store.SetInt("ZMCurrentLevelNumber", counter)
        );
        var seen = new HashSet<int>();
        // The draw is random, so 40 loads make it all but certain that both candidates turn up in
        // the two-level case.
        for (int load = 0; load < 40; load++)
        {
            seen.Add(stage.LevelShown);
            Assert.Equal(stage.LevelShown, stage.Game.LvlNum.Value);
            stage.Game.RestartLevel.Execute(load % 2 == 0);
            stage.Frames(1);
        }
        Assert.Equal(playable, seen.Order());
        // Restarting draws again but must leave the stored counter as it was.
        Assert.Equal(counter, stage.Data.CurrentLevelNumber.Value);
    }

    [Fact]
    public void A_new_level_replaces_the_old_one_and_the_colour_schemes_cycle_by_id()
    {
        using var stage = new ShooterStage();
        stage.Managers.Config.colorConfig!.colorSchemes = Enumerable
            .Range(0, 3)
            .Select(id => new Vorlane7.Zestmark.Configs.ColorConfig.Scheme(id, default, Color.White))
            .ToArray();
        var ids = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            stage.Game.NextColorScheme.Execute(Unit.Default);
            stage.Frames(1);
            ids.Add(stage.Game.CurrentColorScheme.Value.id);
        }
        // The first id is taken as found and the rest are measured from it: a start at 1 must go
        // on with 2, 0, 1.
        Assert.Equal(new[] { (ids[0] + 1) % 3, (ids[0] + 2) % 3, ids[0] }, ids.Skip(1));
        // A replaced level may still be among the children while its destruction is queued, so
        // those are left out of the count.
        Assert.Single(stage.Managers.Game.SceneObject.Transform.Children, c => !c.SceneObject.DestroyQueued);
    }

    [Fact]
    public void The_level_waits_with_its_systems_off_and_the_shared_vibrations_switched_off()
    {
        using var stage = new ShooterStage();
        Assert.False(stage.Systems.ActiveSelf);
        Assert.NotNull(stage.Game.CurrentLevel.Value);
        Assert.False(AllModules.All.Resolve<CVibrationsManager>()!.VibrationsEnabled.Value);
    }

    [Fact]
    public void Play_starts_once_at_the_shells_start_flag_even_when_it_is_already_raised()
    {
        MGames games = null!;
        using var stage = new ShooterStage(configure: _ =>
        {
            // The shell's rotation, with its flag already up, as when the scene has just loaded.
            var holder = new SceneObject("Shell");
            // Kept inactive so that the component does not wake, while its flag can still be set
            // and read.
            holder.SetActive(false);
            games = holder.AddComponent<MGames>();
            games.GameShouldStart.Value = true;
            ManagersContainer.Instance!.RegisterManager(games);
        });
        int starts = 0;
        // The start set off by the raised flag has already happened inside the stage's
        // constructor, as the active systems show. This subscription therefore counts further
        // starts, and lowering and raising the flag again must add none.
        stage.Game.StartGameplay.Subscribe(_ => starts++);
        Assert.True(stage.Systems.ActiveSelf);

        games.GameShouldStart.Value = false;
        games.GameShouldStart.Value = true;
        stage.Frames(2);
        Assert.Equal(0, starts);
    }

    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 3)]
    public void Only_the_first_result_of_a_level_counts_and_a_win_moves_the_counter_on(
        bool first,
        bool second,
        int after
    )
    {
        using var stage = new ShooterStage(stored: store => store.SetInt("ZMCurrentLevelNumber", 2));
        stage.Game.StartGameplay.Execute(Unit.Default);
        stage.Frames(1);
        Assert.True(stage.Systems.ActiveSelf);

        // Both results arrive with no frame between them, so the second must be refused at once.
        // From a counter of 2, a win followed by a loss gives 3, and a loss followed by a win
        // stays at 2.
        stage.Game.OnLevelCompleted.Execute(first);
        stage.Game.OnLevelCompleted.Execute(second);

        Assert.False(stage.Systems.ActiveSelf);
        Assert.Equal(after, stage.Engine.Store.GetInt("ZMCurrentLevelNumber"));
    }

    /// <summary>
    /// Ids 7 and -1 match no gun, so the first is equipped, and its id also replaces the bad value
    /// in the store.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Play_shows_only_the_selected_gun_and_an_unknown_gun_id_selects_the_first(
        int stored,
        int equipped
    )
    {
        using var stage = new ShooterStage(stored: store => store.SetInt("SelectedGunId", stored));
        var hero = stage.Hero(0, 3, 5);

        stage.Game.StartGameplay.Execute(Unit.Default);
        stage.Frames(2);
        Assert.Same(hero.guns[equipped], hero.gun);
        Assert.Equal(
            new[] { equipped },
            Enumerable.Range(0, 3).Where(i => hero.guns[i].SceneObject.ActiveSelf)
        );
        Assert.Equal(equipped, stage.Engine.Store.GetInt("SelectedGunId"));
    }

    /// <summary>Creates the hero as it wakes, as the spawning system does.</summary>
    private sealed class Spawner : Component
    {
        public ShooterStage Stage = null!;

        protected internal override void OnLifecycleEnable() => Stage.Hero(0, 3, 5);
    }

    /// <summary>Takes the hero's gun as it wakes, as the shooting system does.</summary>
    private sealed class GunReader : Component
    {
        public ShooterStage Stage = null!;
        public GunInfo? Gun;

        protected internal override void OnLifecycleEnable() => Gun = Stage.Game.Player.Value?.gun;
    }

    [Fact]
    public void A_system_that_takes_the_gun_as_play_starts_takes_the_selected_one()
    {
        using var stage = new ShooterStage(stored: store => store.SetInt("SelectedGunId", 2));
        // Stage can be assigned after AddComponent because the systems object is still off and
        // nothing beneath it has woken. The spawner is added before the reader so that the hero
        // exists when the reader wakes; the stored gun must be selected by then too.
        new SceneObject("Spawn", stage.Systems.Transform).AddComponent<Spawner>().Stage = stage;
        var reader = new SceneObject("Shoot", stage.Systems.Transform).AddComponent<GunReader>();
        reader.Stage = stage;

        stage.Game.StartGameplay.Execute(Unit.Default);

        Assert.Same(stage.Game.Player.Value!.guns[2], reader.Gun);
    }

    /// <summary>
    /// Gun 2 is stored in both rows. Moving on from level 1 changes the selection to 1, while
    /// moving on from level 2 ends with 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_next_level_selects_the_first_gun_that_it_brings(int counter, int selected)
    {
        using var stage = new ShooterStage(stored: store =>
        {
            store.SetInt("ZMCurrentLevelNumber", counter);
            store.SetInt("SelectedGunId", 2);
        });
        stage.Hero(0, 3, 3);

        stage.Game.LoadNextLevel.Execute(Unit.Default);

        Assert.Equal(counter + 1, stage.Data.CurrentLevelNumber.Value);
        Assert.Equal(selected, stage.Data.SelectedGunId.Value);
    }

    [Fact]
    public void The_end_of_a_level_takes_every_spawned_bullet_back_into_the_pool()
    {
        using var stage = new ShooterStage();
        var bullet = new Template("Bullet", () => new SceneObject("Bullet"));
        var level = stage.Game.CurrentLevel.Value!.Transform;
        var spawned = Enumerable
            .Range(0, 3)
            .Select(_ => PoolSpawns.Spawn(stage.Pool, bullet, level))
            .ToList();

        stage.Game.OnLevelCompleted.Execute(false);

        Assert.All(spawned, b => Assert.False(b.ActiveSelf));
        // The bullets were spawned under the level, so they must also leave it, or they would go
        // with it when it is replaced.
        Assert.All(spawned, b => Assert.False(b.Transform.IsChildOf(level)));
        Assert.Equal(3, stage.Pool.IdleCount(bullet));
    }

    /// <summary>
    /// Three wins in a row earn one step of 0.1. Two wins, a loss and two more wins never make
    /// three in a row, so the coefficient stays 0. Eighteen losses in a row end at the lower bound
    /// of -0.5.
    /// </summary>
    [Theory]
    // results in order, the speed coefficient after them
    [InlineData(new[] { 1, 1, 1 }, 0.1f)]
    [InlineData(new[] { 1, 1, -1, 1, 1 }, 0f)]
    [InlineData(new[] { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 }, -0.5f)]
    public void A_run_of_wins_speeds_the_enemies_up_and_a_run_of_losses_slows_them_within_bounds(
        int[] results,
        float coefficient
    )
    {
        using var stage = new ShooterStage();
        foreach (int result in results)
            stage.Managers.Game.CalculateDifficulty(result);
        // Compared to four decimals because repeated float steps do not add up exactly.
        Assert.Equal(coefficient, stage.Data.CurrentEnemySpeedCoef.Value, 4);
    }
}
