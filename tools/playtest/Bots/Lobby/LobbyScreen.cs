using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots.Lobby;

/// <summary>
/// What the bots know of the screens between rounds: the captions and names they look for. Kept
/// in one place so that it follows the shell's screens as they change.
/// </summary>
public static class LobbyScreen
{
    public const string Play = "PLAY";
    public const string Continue = "CONTINUE";
    public const string Shop = "SHOP";
    public const string Settings = "SETTINGS";

    /// <summary>Captions of a shop item's purchase control; it is interactable only when affordable.</summary>
    public static IReadOnlyList<string> Buy { get; } = ["BUY", "UPGRADE"];

    /// <summary>The shop's tabs, each showing its own items.</summary>
    public static IReadOnlyList<string> ShopTabs { get; } = ["ROOM", "CLOTHS", "GEAR"];

    /// <summary>What closes a panel or window that a stray tap opened.</summary>
    public static IReadOnlyList<string> Dismiss { get; } = ["CLOSE", "BACK", "X", "OK", "NO"];

    /// <summary>The round-end window's headings: shown for a win or for a loss.</summary>
    public const string WinHeading = "WinVariant";
    public const string LossHeading = "LoseVariant";

    /// <summary>Where Play and Continue sit, from the screen's top.</summary>
    public static readonly Vector2 MainButtonFromTop = new(540, 1690);

    public static bool IsAtMenu(GameSession session) => session.Pointer.Check(Play).CanTap;

    /// <summary>Whether a press at this point lands on the Play button.</summary>
    public static bool IsPlayAt(GameSession session, Vector2 point)
    {
        var play = session.Pointer.Check(Play);
        return play.CanTap
            && InterfaceSystem.Of(session.Engine).ElementAt(point) is { } hit
            && hit.Transform.IsChildOf(play.Element!.Transform);
    }

    /// <summary>The result the round-end window shows: true for a win, null while it shows none.</summary>
    public static bool? ShownOutcome(GameSession session)
    {
        if (Shown(session, WinHeading))
            return true;
        if (Shown(session, LossHeading))
            return false;
        return null;
    }

    private static bool Shown(GameSession session, string name) =>
        session.Pointer.Check(name).State is not (ElementState.NotFound or ElementState.Hidden);
}
