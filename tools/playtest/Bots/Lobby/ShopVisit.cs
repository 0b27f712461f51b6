using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots.Lobby;

/// <summary>
/// One visit to the shop: open it, go through its tabs and buy whatever can be bought on each (a
/// purchase control is interactable only when affordable), close it. A shop that the shell
/// opened by itself is shopped the same way. It gives up after a while,
/// so that a shop that looks otherwise than expected never keeps the bot from playing.
/// </summary>
internal sealed class ShopVisit(double startedAt)
{
    private const float GiveUpSeconds = 15;
    private const float OpenSeconds = 1.5f;

    /// <summary>The shop takes its tabs' taps only once it has slid in.</summary>
    private const float SettleSeconds = 0.8f;
    private const int MaxPurchases = 20;

    private bool _opened;
    private double _openedAt;
    private int _purchases;

    /// <summary>The tab being shopped, -1 before the first; a shop without tabs is one page.</summary>
    private int _tab = -1;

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
            // After a round the shell opens the shop by itself when something is affordable.
            bool shown = LobbyScreen.ShopTabs.Any(tab => pointer.Check(tab).CanTap);
            if (!shown && !pointer.TapElement(LobbyScreen.Shop).CanTap)
                return now - startedAt < OpenSeconds;
            _opened = true;
            _openedAt = now;
            return tapped = !shown;
        }
        if (now - _openedAt < SettleSeconds)
            return true;
        if (_purchases < MaxPurchases)
            foreach (string caption in LobbyScreen.Buy)
                if (pointer.TapElement(caption).CanTap)
                {
                    _purchases++;
                    return tapped = true;
                }
        // Nothing more to buy here: on to the next tab, which answers before the next step.
        while (++_tab < LobbyScreen.ShopTabs.Count)
            if (pointer.TapElement(LobbyScreen.ShopTabs[_tab]).CanTap)
                return tapped = true;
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
