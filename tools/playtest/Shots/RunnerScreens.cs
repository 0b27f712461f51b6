using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using QTApp = Vorlane7.Quiltrace.App;
using RunnerCamera = Vorlane7.Quiltrace.Components.Camera;

namespace Glowdeck.Playtest.Shots;

/// <summary>How the shots run opens and closes the runner's screens that nothing in a round opens.</summary>
public static class RunnerScreens
{
    /// <summary>A window opened and closed by its contract's commands.</summary>
    public sealed record Window(Action<GameSession> Open, Action<GameSession> Close);

    public static readonly Window Win = Contract<CUIWin>(c => c.Open, c => c.Close);
    public static readonly Window Fail = Contract<CUIFail>(c => c.Open, c => c.Close);
    public static readonly Window Revive = Contract<CUIRevive>(c => c.Open, c => c.Close);
    public static readonly Window Collection = Contract<CUICollection>(c => c.Open, c => c.Close);

    /// <summary>Asked as the win and building windows ask: it opens while a skin is still locked.</summary>
    public static readonly Window GiftSkin = Contract<CUIGiftSkin>(c => c.TryToOpen, c => c.Close);
    public static readonly Window RateUs = Contract<CUIRateUs>(c => c.Open, c => c.Close);
    public static readonly Window DevPanel = Contract<CUIDevPanel>(c => c.Open, c => c.Close);

    /// <summary>How long the roll takes to roll up to the building before the finger goes down.</summary>
    private const float RollUpSeconds = 2.2f;

    /// <summary>Where the finger holds to throw paper at the building.</summary>
    private static readonly Vector2 s_holdAt = new(540, 900);

    private static Window Contract<T>(
        Func<T, ReactiveCommand<Unit>> open,
        Func<T, ReactiveCommand<Unit>> close
    )
        where T : Contract<T>, new() => new(_ => Execute(open), _ => Execute(close));

    private static void Execute<T>(Func<T, ReactiveCommand<Unit>> command)
        where T : Contract<T>, new()
    {
        if (UIManagerX.Windows.Resolve<T>() is { } contract)
            command(contract).Execute(Unit.Default);
    }

    /// <summary>Lays the building level and holds the finger, so that the building rises from the paper the run gathered.</summary>
    public static void StartBuilding(GameSession session)
    {
        if (Flow() is not { } flow)
            return;
        flow.StartBuilding();
        // The roll rolls up to the building first; paper flies only once it stands there.
        double holdAt = session.Seconds + RollUpSeconds;
        while (session.Seconds < holdAt)
            session.Step();
        session.Pointer.Hold(s_holdAt, 2.5f);
    }

    /// <summary>Closes the building window and lays the course again, the camera back in its course pose.</summary>
    public static void EndBuilding(GameSession session)
    {
        session.Pointer.Lift();
        Execute<CUIBuilding>(c => c.Close);
        QTApp.Common.Resolve<CGame>()?.RestartLevel.Execute(Unit.Default);
        SceneObject.Find("Camera Rig")?.GetComponent<RunnerCamera>()?.MoveToDefaultPos();
    }

    /// <summary>
    /// What the in-run window's restart button does: the course is laid again and the roll waits
    /// in the lobby, so that it cannot run into anything while screens are pictured over it.
    /// </summary>
    public static void ToLobby(GameSession session)
    {
        Execute<CUIGameplay>(c => c.Close);
        QTApp.Common.Resolve<CGame>()?.RestartLevel.Execute(Unit.Default);
    }

    /// <summary>What the lobby's play button does: the in-run window opens and the roll sets off.</summary>
    public static void PlayOn(GameSession session)
    {
        Execute<CUILobby>(c => c.Close);
        Execute<CUIGameplay>(c => c.Open);
        QTApp.Common.Resolve<CGame>()?.StartGameplay.Execute(Unit.Default);
    }

    /// <summary>The level flow, the parent of the level it laid.</summary>
    private static MGame? Flow() =>
        QTApp
            .Common.Resolve<CGame>()
            ?.CurrentLevel.Value?.Transform.Parent?.SceneObject.GetComponent<MGame>();
}
