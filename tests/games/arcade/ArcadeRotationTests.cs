using System.Reflection;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Rounds;
using Glowdeck.Playtest.Session;
using Kestrune.Common;
using R3;
using Tesselkit.Core.ManagersCore;
using Xunit;
using QT = Vorlane7.Quiltrace;
using ShellData = Vorlane7.Glowdeck.AppManagers.MData;
using ZM = Vorlane7.Zestmark;

namespace Glowdeck.Tests.Games.Arcade;

/// <summary>The runner and the shooter in the shipped game's rotation, played through the pointer.</summary>
public sealed class ArcadeRotationTests
{
    /// <summary>What a test needs to know of one arcade game: its container, its coins and its code.</summary>
    public sealed record Game(string Name, Func<Container> Common, Func<Container, int?> Money, Assembly Code)
    {
        public override string ToString() => Name;
    }

    private static readonly Game s_runner = new(
        GameNames.Quiltrace,
        () => QT.App.Common,
        c => c.Resolve<QT.Managers.CData>()?.Money.Value,
        typeof(QT.App).Assembly
    );

    private static readonly Game s_shooter = new(
        GameNames.Zestmark,
        () => ZM.App.Common,
        c => c.Resolve<ZM.Managers.CData>()?.Money.Value,
        typeof(ZM.App).Assembly
    );

    public static TheoryData<Game> Games() => new(s_runner, s_shooter);

    [Theory]
    [MemberData(nameof(Games))]
    public void Skilled_rounds_are_won_keep_their_coins_and_leave_nothing_of_the_game(Game game)
    {
        using var session = new GameSession(seed: 21, maxRoundSeconds: 90);
        session.Diagnostics = null;
        var skilled = new SkilledBot(GameStrategies.For, shops: false);
        var bot = new GameFilterBot(game.Name, skilled, skilled);
        int gameMoney = -1;
        var shellMoney = new List<int>();
        IDisposable? watch = null;
        var afterRounds = new List<(int GameMoney, List<int> ShellMoney)>();
        var leftovers = new List<string>();
        int seen = 0;
        // The shell's money as a round starts, and every value it takes until the next one.
        session.Rounds.RoundStarted += _ =>
        {
            shellMoney.Clear();
            shellMoney.Add(Managers.Resolve<ShellData>()!.Money.Value);
        };
        while (afterRounds.Count < 3 && !session.Rounds.Stalled && session.Seconds < 900)
        {
            session.RunBot(bot.Step);
            session.Step();
            if (watch is null && Managers.Resolve<ShellData>() is { } shell)
                watch = shell.Money.Skip(1).Subscribe(shellMoney.Add);
            if (game.Money(game.Common()) is { } money)
                gameMoney = money;
            int finished = Rounds(session, game).Count();
            // Once the round-end window has been continued from, the shell is back at its menu.
            if (finished > seen && !session.Rounds.InRound && LobbyScreen.IsAtMenu(session))
            {
                seen = finished;
                afterRounds.Add((gameMoney, shellMoney.ToList()));
                leftovers.AddRange(Leftovers(session.Engine, game.Code));
            }
        }
        watch?.Dispose();

        Assert.Null(session.Rounds.StallReason);
        Assert.Equal(0, session.Errors);
        Assert.Equal(3, afterRounds.Count);
        Assert.All(Rounds(session, game), r => Assert.True(r.Won, $"a {game} round was lost"));
        // Coins picked up in the game stay: the shell takes the game's money over (unless it is
        // what the shell already had) and pays its reward on top of it.
        Assert.All(
            afterRounds,
            a =>
            {
                Assert.Contains(a.GameMoney, a.ShellMoney);
                Assert.True(a.ShellMoney[^1] > a.GameMoney, string.Join(", ", a.ShellMoney));
            }
        );
        Assert.True(afterRounds[^1].GameMoney > afterRounds[0].GameMoney);
        Assert.Empty(leftovers);
        Assert.Null(game.Money(game.Common()));
    }

    [Theory]
    [InlineData(GameNames.Quiltrace, new[] { true, true, false, false })]
    [InlineData(GameNames.Zestmark, new[] { false, false })]
    public void Doing_nothing_loses_the_runner_from_its_third_level_and_the_shooter_at_once(
        string game,
        bool[] results
    )
    {
        using var session = new GameSession(seed: 22, maxRoundSeconds: 90);
        session.Diagnostics = null;
        var bot = new GameFilterBot(game, new IdleBot(), new SkilledBot(GameStrategies.For, shops: false));
        var played = Array.Empty<RoundRecord>();
        while (played.Length < results.Length && !session.Rounds.Stalled && session.Seconds < 900)
        {
            session.RunBot(bot.Step);
            session.Step();
            played = session.Rounds.Rounds.Where(r => r.Ended && r.Game == game).ToArray();
        }

        Assert.Null(session.Rounds.StallReason);
        Assert.Equal(0, session.Errors);
        Assert.Equal(results.Cast<bool?>(), played.Select(r => r.Won));
    }

    [Fact]
    public void In_the_rotation_the_shooters_in_level_screen_shows_its_coins_its_gear_opens_the_menu_and_its_lobby_clears_the_chat()
    {
        using var session = new GameSession(seed: 23, maxRoundSeconds: 90);
        session.Diagnostics = null;
        var skilled = PlayUntil(session, GameNames.Zestmark);
        // The bot plays a moment, which also takes away the shell's first-round hint; its finger,
        // which may be down aiming, comes up before the tap.
        for (int i = 0; i < 60; i++)
        {
            session.RunBot(skilled.Step);
            session.Step();
        }
        session.Pointer.Lift();
        for (int i = 0; i < 60; i++)
            session.Step();
        var gui = Kestrune.Common.Modules.Modules.All.Resolve<Vorlane7.Gui.CGUI>()!.GuiManager.Value!;
        var screen = gui.TryGet<ZM.Gui.GameScreen>()!;
        var menu = gui.TryGet<ZM.Gui.SettingsMenu>()!;
        var coins = ZM.App.Common.Resolve<ZM.Managers.CData>()!.Money.Value;
        Assert.Equal(coins.ToString(), screen._moneyText!.Value);
        Assert.False(menu.settingsMenu!.ActiveSelf);

        session.Pointer.Tap(menu.settingsButton!.SceneObject.RectTransform!.WorldRect.Center);
        for (int i = 0; i < 10; i++)
            session.Step();
        Assert.True(menu.settingsMenu.ActiveSelf);

        // Its lobby, which the rotation never opens, has the gun's upgrade where the chat reads:
        // the chat makes way while the lobby shows and comes back after it.
        var chat = SceneObject.Find("Chat")!.GetComponent<CanvasGroup>()!;
        Assert.True(chat.Alpha > 0);
        gui.Show<ZM.Gui.LobbyScreen>(Vorlane7.Gui.DisplayMode.Screen);
        for (int i = 0; i < 60; i++)
            session.Step();
        Assert.Equal(0, chat.Alpha);
        gui.Show<ZM.Gui.GameScreen>(Vorlane7.Gui.DisplayMode.Screen);
        for (int i = 0; i < 60 && chat.Alpha == 0; i++)
            session.Step();
        Assert.True(chat.Alpha > 0);
        Assert.Equal(0, session.Errors);
    }

    [Fact]
    public void Restarting_the_runner_in_mid_run_and_as_its_roll_ends_settles_the_round_once()
    {
        using var session = new GameSession(seed: 24, maxRoundSeconds: 120);
        session.Diagnostics = null;
        int refused = 0;
        session.Engine.Log.MessageLogged += (message, _, _) =>
        {
            if (message.Contains("FinishGame", StringComparison.Ordinal))
                refused++;
        };
        bool StepUntil(Func<bool> done, float seconds)
        {
            double until = session.Seconds + seconds;
            while (!done() && session.Seconds < until)
                session.Step();
            return done();
        }
        PlayUntil(session, GameNames.Quiltrace);
        var round = session.Rounds.Current!;

        // In mid-run: the course is laid again and the roll waits in the lobby for Play.
        Assert.True(StepUntil(() => session.Pointer.Check("RESTART").CanTap, 20));
        StepUntil(() => false, 1.5f);
        Assert.True(session.Pointer.TapElement("RESTART").CanTap);
        Assert.True(StepUntil(() => session.Pointer.Check("PLAY").CanTap, 3));
        // The lobby's buttons sit where the chat reads: it makes way until Play is pressed.
        var chat = SceneObject.Find("Chat")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, chat.Alpha);
        session.Pointer.TapElement("PLAY");
        Assert.True(StepUntil(() => chat.Alpha > 0, 1));

        // As the roll ends its run, untouched, a restart lands while the result is being settled.
        int ends = 0;
        using var watch = QT.App.Common.Resolve<QT.Managers.CGame>()!.OnLevelCompleted.Subscribe(_ => ends++);
        Assert.True(StepUntil(() => ends > 0, 90));
        session.Step();
        Assert.True(session.Pointer.TapElement("RESTART").CanTap);
        Assert.True(StepUntil(() => session.Pointer.Check("PLAY").CanTap, 1));
        session.Pointer.TapElement("PLAY");
        Assert.True(StepUntil(() => round.Ended && round.Won is not null, 20));
        StepUntil(() => false, 3);

        Assert.Equal(1, ends);
        Assert.Equal(0, refused);
        Assert.Single(session.Rounds.Rounds, r => r.Game == GameNames.Quiltrace);
        Assert.Null(session.Rounds.StallReason);
        Assert.Equal(0, session.Errors);
    }

    /// <summary>Plays the rotation skilfully until a round of that game is under way; the bot is handed on.</summary>
    private static SkilledBot PlayUntil(GameSession session, string game)
    {
        var skilled = new SkilledBot(GameStrategies.For, shops: false);
        while (session.Rounds.CurrentGame != game && !session.Rounds.Stalled && session.Seconds < 600)
        {
            session.RunBot(skilled.Step);
            session.Step();
        }
        return skilled;
    }

    private static IEnumerable<RoundRecord> Rounds(GameSession session, Game game) =>
        session.Rounds.Rounds.Where(r => r.Ended && r.Game == game.Name);

    /// <summary>Every scene object still about with a component from the game's code.</summary>
    private static IEnumerable<string> Leftovers(GameEngine engine, Assembly code) =>
        engine
            .Scenes.AllScenes.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(c => c.GetType().Assembly == code)
            .Select(c => $"{c.SceneObject.Name} ({c.GetType().Name})")
            .Distinct()
            .ToList();
}
