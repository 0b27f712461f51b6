/*
 * Plays Hopvault rounds through the shipped shell and checks the life of a round: the level's
 * delayed build, the win, the saved counter, the clean-up and the return to the menu. Most tests
 * start the game, press Play until the level shows, solve it by taps and wait for the round-end
 * window. The order matters, since the level, its camera, the scene and the round's modules are
 * gone once the round has ended, so whatever is needed from them is fetched beforehand. The last
 * test drives restart and next level by command instead of winning.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Hopvault;
using Vorlane7.Hopvault.Content;
using Vorlane7.Hopvault.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVRoundTests
{
    [Fact]
    public void A_round_is_won_by_tapping_the_tiles_true_the_ball_rolls_confetti_flies_and_the_counter_rises()
    {
        using var game = HVShippedGame.Start();
        // Kept before play starts, because Camera.Main becomes the round's camera while Hopvault
        // is shown.
        var menuCamera = Camera.Main!;
        var level = game.PlayUntilLevelShows();
        Assert.Equal(HVLevels.Main[0].Name, level.Name);
        var camera = game.Games.CurrentGameCam.Value!;
        Assert.Same(camera, Camera.Main);
        Assert.False(menuCamera.SceneObject.ActiveSelf);
        var confetti = game.HopvaultScene!.Roots[0].GetComponentInChildren<ParticleEffect>()!;
        Assert.False(confetti.IsAlive);

        int taps = game.Solve(level);
        Assert.InRange(taps, 1, 2);
        var ball = level.Ball!;
        // Solve returns as soon as the ball is told to set off, so this is read near the start of
        // its roll.
        var from = ball.Position;
        game.Engine.RunFor(0.3f);
        Assert.True(Vector3.Distance(from, ball.Position) > 0.3f, "the ball did not roll");
        Assert.True(game.Engine.RunUntil(() => confetti.LiveCount > 50, 5), "no confetti");
        // Still 0 with confetti in the air: the counter rises only after the confetti has run its
        // length.
        Assert.Equal(0, game.Data.HopvaultLevel.Value);

        game.WaitForRoundEnd();
        Assert.Equal(1, game.Data.HopvaultLevel.Value);
        // The win must reach the settings store as well as the live value, under the key the game
        // is started from.
        Assert.Equal(1, game.Engine.Store.GetInt("HopvaultLevel"));
        Assert.Null(game.Games.CurrentHVLevel.Value);
        Assert.Null(game.Games.CurrentGameCam.Value);
        Assert.Null(game.HopvaultScene);
        Assert.True(menuCamera.SceneObject.ActiveSelf);
        Assert.Same(menuCamera, Camera.Main);
    }

    [Fact]
    public void A_win_throws_the_confetti_then_raises_the_counter_then_clears_the_level_before_the_camera()
    {
        using var game = HVShippedGame.Start();
        var level = game.PlayUntilLevelShows();
        var confetti = game.HopvaultScene!.Roots[0].GetComponentInChildren<ParticleEffect>()!;
        var said = new List<string>();
        float confettiAt = 0,
            raisedAt = 0;
        // A reactive property sends its current value on subscribing; skipping it leaves only the
        // rise itself.
        game.Data.HopvaultLevel.Skip(1)
            .Subscribe(_ =>
            {
                said.Add("counter");
                raisedAt = Time.TimeSinceStart;
            });
        // Level and camera are both set at this point, so the null filter lets nothing through
        // until they are cleared.
        game.Games.CurrentHVLevel.Where(l => l is null).Subscribe(_ => said.Add("level cleared"));
        game.Games.CurrentGameCam.Where(c => c is null).Subscribe(_ => said.Add("camera cleared"));
        level.LevelCompleted.Subscribe(_ => said.Add("ball home"));

        game.Solve(level);
        Assert.True(game.Engine.RunUntil(() => confetti.IsPlaying, 10));
        confettiAt = Time.TimeSinceStart;
        game.WaitForRoundEnd();

        Assert.Equal(new[] { "ball home", "counter", "level cleared", "camera cleared" }, said);
        // The counter waits out one confetti duration, give or take 0.05 seconds for the frames at
        // which both times are read.
        Assert.InRange(raisedAt - confettiAt, confetti.Duration - 0.05f, confetti.Duration + 0.05f);
    }

    [Fact]
    public void The_level_is_built_a_moment_after_the_scene_loads_and_not_before()
    {
        using var game = HVShippedGame.Start();
        // Negative means not loaded yet, which the wait below tests for.
        float loadedAt = -1;
        // Subscribed before Play is pressed so that the load cannot be missed.
        game.Engine.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.BuildIndex == Vorlane7.Glowdeck.Content.ShellScenes.HopvaultIndex)
                loadedAt = Time.TimeSinceStart;
        };
        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => loadedAt >= 0, 5));
        var gameplay = game.HopvaultScene!.Roots[0].GetComponentInChildren<MHVGameplay>()!;
        Assert.True(game.Engine.RunUntil(() => gameplay.CurrentLevel is not null, 2));
        // The wait ends on the first step that finds a level, so the upper margin is wider to
        // allow for frame length, while the lower one only absorbs rounding.
        Assert.InRange(
            Time.TimeSinceStart - loadedAt,
            MHVGameplay.LoadDelay - 0.005f,
            MHVGameplay.LoadDelay + 0.05f
        );
    }

    [Fact]
    public void Every_round_brings_its_own_vibrations_switched_off_and_the_next_level_plays_after_it()
    {
        using var game = HVShippedGame.Start();
        for (int round = 0; round < 2; round++)
        {
            var level = game.PlayUntilLevelShows();
            Assert.Equal(HVLevels.Main[round].Name, level.Name);
            var vibrations = AllModules.All.Resolve<CVibrationsManager>()!;
            Assert.False(vibrations.VibrationsEnabled.Value);
            game.Solve(level);
            game.WaitForRoundEnd();
            // The vibrations, gameplay and config modules must all be unregistered with the round,
            // or the next round would meet leftovers.
            Assert.Null(AllModules.All.Resolve<CVibrationsManager>());
            Assert.Null(HVApp.Common.Resolve<CHVGameplay>());
            Assert.Null(HVApp.Common.Resolve<CHVConfig>());
            game.Tap("CONTINUE");
            Assert.True(
                game.Engine.RunUntil(() => game.Window is Vorlane7.Glowdeck.UI.UIWMain && game.Clear, 10)
            );
            // The other games of the rotation take their turns between Hopvault's; this skips them.
            var order = ShellConfigs.Core().GamesOrder;
            // The level counter picks the game by its remainder: with four games in the order,
            // level 6 gives index 2. The loop ends only if Hopvault is in that order.
            while (order[game.Data.Level.Value % order.Count] != GameType.Hopvault)
                game.Data.Level.Value++;
        }
        // Two wins give 2; skipping the other games moves the shell's level but not this counter.
        Assert.Equal(2, game.Data.HopvaultLevel.Value);
    }

    [Fact]
    public void Restarting_rebuilds_the_same_level_once_and_loading_the_next_advances_the_counter()
    {
        using var game = HVShippedGame.Start(hopvaultLevel: 3);
        var first = game.PlayUntilLevelShows();
        var gameplay = HVApp.Common.Resolve<CHVGameplay>()!;
        // Taken now because the restart destroys the first level, while its parent stays and
        // receives the new one.
        var levelRoot = first.Transform.Parent!;

        gameplay.RestartLevel.Execute(Unit.Default);
        // The second restart comes before the load delay has passed, and the two together must
        // still build one level.
        gameplay.RestartLevel.Execute(Unit.Default);
        game.Engine.RunFor(MHVGameplay.LoadDelay + 0.2f);
        Assert.True(first.IsDestroyed);
        // Fails if both restarts built a level or the old one is still attached, and otherwise
        // returns the only child.
        var again = Assert.Single(levelRoot.Children).SceneObject;
        Assert.Equal(HVLevels.Main[3].Name, again.Name);
        Assert.Same(
            again.GetComponent<Vorlane7.Hopvault.Components.HVLevel>(),
            game.Games.CurrentHVLevel.Value
        );
        // A restart replays level index 3 without counting it as won.
        Assert.Equal(3, game.Data.HopvaultLevel.Value);

        // Moves the counter from 3 to 4 without a win, and the level built after the delay is the
        // one at the new index.
        gameplay.LoadNextLevel.Execute(true);
        game.Engine.RunFor(MHVGameplay.LoadDelay + 0.2f);
        Assert.Equal(HVLevels.Main[4].Name, Assert.Single(levelRoot.Children).SceneObject.Name);
        Assert.Equal(4, game.Data.HopvaultLevel.Value);
    }
}
