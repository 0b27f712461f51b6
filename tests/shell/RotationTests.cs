/*
 * Checks which mini-game a round loads and which taps count as player actions. The rotation theory
 * edits the running game's configuration, plays whole rounds through PLAY and CONTINUE, and
 * records the game type whenever the loading window appears. The tap test feeds the input manager
 * directly and counts what the games manager publishes.
 */
using System.Numerics;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Modules.Input;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class RotationTests
{
    /// <summary>Plays rounds with Binvora and Hopvault both mapped to the stand-in, noting the game the loading window saw.</summary>
    private static List<GameType> GamesSeenLoading(int rounds, bool force, bool win)
    {
        using var game = TestGame.Start(round: new StandInRound { Win = win });
        var core = Managers.Resolve<MConfig>()!.Core;
        core.GamesParameters![GameType.Binvora] = new GameSpecificData
        {
            SceneIndex = ShellScenes.HopvaultIndex,
        };
        // With two games the level picks the entry: levels 0, 1 and 2 give Binvora, Hopvault,
        // Binvora. A lost round raises the level too, so losses give the same sequence.
        core.GamesOrder = new() { GameType.Binvora, GameType.Hopvault };
        core.ForceSpecificGame = force;
        core.ForcedGame = GameType.Hopvault;
        var seen = new List<GameType>();
        // The game type is read at the moment the loading window becomes current, so a choice made
        // later than that would show up as a wrong entry.
        using var watch = game.UI.CurrentWindow.Subscribe(w =>
        {
            if (w is UIWLoading)
                seen.Add(game.Games.CurrentGameType);
        });
        for (int i = 0; i < rounds; i++)
        {
            game.PlayRound();
            game.Tap("CONTINUE");
            game.WaitFor<UIWMain>();
        }
        Assert.Equal(rounds, game.Round.RoundsStarted);
        return seen;
    }

    [Theory]
    [InlineData(false, true, new[] { GameType.Binvora, GameType.Hopvault, GameType.Binvora })]
    [InlineData(false, false, new[] { GameType.Binvora, GameType.Hopvault, GameType.Binvora })]
    [InlineData(true, true, new[] { GameType.Hopvault, GameType.Hopvault, GameType.Hopvault })]
    public void Rounds_follow_the_order_by_level_after_wins_and_losses_alike_unless_a_game_is_forced(
        bool force,
        bool win,
        GameType[] games
    ) => Assert.Equal(games, GamesSeenLoading(games.Length, force, win));

    [Fact]
    public void Taps_during_a_round_are_player_actions_and_taps_between_rounds_are_not()
    {
        using var game = TestGame.Start(round: new StandInRound { Win = true });
        var input = Managers.Resolve<MInput>()!;
        int actions = 0;
        using var counted = game.Games.PlayersAction.Subscribe(_ => actions++);
        void TapSurface()
        {
            input.PointerDown(new Vector2(300, 900));
            input.PointerUp(new Vector2(300, 900));
        }

        // Four taps in all: one on the main window, two during gameplay and one after the round
        // ended. Only the middle two may count.
        TapSurface();
        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWGameplay, 5));
        TapSurface();
        TapSurface();
        game.WaitFor<UIWRoundEnd>();
        TapSurface();

        Assert.Equal(2, actions);
    }
}
