/*
 * Lets the playtest bot play a full Binvora round, once from the tutorial and once from the last
 * main level. The stored counters are set before the first step, so the shell starts on the right
 * game. A loop then acts on the current window: it taps PLAY in the main window, hands control to
 * the bot during gameplay and stops at the round end.
 */
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Session;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraStrategyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    public void The_skilled_bot_wins_a_Binvora_round_through_the_pointer(int binvoraLevel)
    {
        using var session = new GameSession(seed: 2, maxRoundSeconds: 60) { Diagnostics = null };
        session.Engine.Store.SetInt("Level", ShellConfigs.Core().GamesOrder.IndexOf(GameType.Binvora));
        session.Engine.Store.SetInt("BinvoraLevel", binvoraLevel);
        var strategy = GameStrategies.For(GameNames.Binvora)!;
        UIWindow? Window() => Managers.Resolve<UIManager>()?.CurrentWindow.CurrentValue;

        // At most 5400 frames, so a stuck round ends the loop and fails the win check below with
        // the window it stopped in.
        for (int frame = 0; frame < 60 * 90 && Window() is not UIWRoundEnd; frame++)
        {
            // Waits for the pointer to finish its current action, so a tap is not queued on top of
            // another.
            if (Window() is UIWMain && !session.Pointer.Busy)
                session.Pointer.TapElement("PLAY");
            if (Window() is UIWGameplay)
                session.RunBot(strategy.Step);
            session.Step();
        }

        Assert.True(Window() is UIWRoundEnd { Victory: true }, $"the round did not end in a win: {Window()}");
        Assert.Equal(binvoraLevel + 1, Managers.Resolve<MData>()!.BinvoraLevel.Value);
        Assert.Equal(0, session.BotFaults);
    }
}
