using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots.Lobby;

/// <summary>
/// One visit to the shop: open it, buy whatever can be bought (a purchase control is
/// interactable only when affordable), close it. It gives up after a while, so that a shop that
/// looks otherwise than expected never keeps the bot from playing.
/// </summary>
internal sealed class ShopVisit(double startedAt)
{
    private const float GiveUpSeconds = 6;
    private const float OpenSeconds = 1.5f;
    private const int MaxPurchases = 10;

    private bool _opened;
    private double _openedAt;
    private int _purchases;

    /// <summary>False once the visit is over; <paramref name="tapped"/> tells whether it tapped this time.</summary>
    public bool Step(GameSession session, out bool tapped)
    {
        tapped = false;
        double now = session.Seconds;
        if (now - startedAt > GiveUpSeconds)
            return false;
        var pointer = session.Pointer;
        if (!_opened)
        {
            if (!pointer.TapElement(LobbyScreen.Shop).CanTap)
                return false;
            _opened = true;
            _openedAt = now;
            return tapped = true;
        }
        if (_purchases < MaxPurchases)
            foreach (string caption in LobbyScreen.Buy)
                if (pointer.TapElement(caption).CanTap)
                {
                    _purchases++;
                    return tapped = true;
                }
        if (now - _openedAt < OpenSeconds)
            return true;
        if (LobbyScreen.IsAtMenu(session))
            return false;
        foreach (string caption in LobbyScreen.Dismiss.Append(LobbyScreen.Shop))
            if (pointer.TapElement(caption).CanTap)
                return tapped = true;
        return true;
    }
}
