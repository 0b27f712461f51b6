using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots.Lobby;

/// <summary>
/// Between rounds: Continue on the round-end window, Play on the main window, and, for a bot that
/// shops, a visit to the shop once after each round. Closes whatever a stray tap left open.
/// </summary>
public sealed class LobbyStrategy(bool shops)
{
    /// <summary>Game time between taps, so that a screen can answer one before the next.</summary>
    public const float TapGap = 0.4f;

    /// <summary>How long neither Play nor Continue may be seen before the bot looks for a way back.</summary>
    public const float LostSeconds = 3;

    private double _nextTap;
    private double _lastOnTrack;
    private int _shoppedAfter = -1;
    private ShopVisit? _shop;

    public void Step(GameSession session)
    {
        double now = session.Seconds;
        if (session.Rounds.InRound)
        {
            _lastOnTrack = now;
            return;
        }
        if (session.Pointer.Busy || now < _nextTap)
            return;

        if (_shop is not null)
        {
            if (_shop.Step(session, out bool tapped))
            {
                if (tapped)
                    _nextTap = now + TapGap;
                return;
            }
            _shop = null;
        }

        if (Tap(session, LobbyScreen.Continue))
            return;
        if (LobbyScreen.IsAtMenu(session))
        {
            _lastOnTrack = now;
            if (shops && _shoppedAfter != session.Rounds.Finished)
            {
                _shoppedAfter = session.Rounds.Finished;
                _shop = new ShopVisit(now);
                return;
            }
            Tap(session, LobbyScreen.Play);
            return;
        }
        if (now - _lastOnTrack > LostSeconds)
            foreach (string caption in LobbyScreen.Dismiss)
                if (Tap(session, caption))
                    return;
    }

    private bool Tap(GameSession session, string caption)
    {
        if (!session.Pointer.TapElement(caption).CanTap)
            return false;
        _nextTap = session.Seconds + TapGap;
        _lastOnTrack = session.Seconds;
        return true;
    }
}
