using System.Numerics;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Bots;

/// <summary>
/// After each round (and at the start) taps, holds and drags at random anywhere for a few seconds,
/// menus included, then leaves the rest of the round to the bot it finishes with.
/// </summary>
public sealed class MonkeyBot(IBot finisher) : IBot
{
    public const float MinChaosSeconds = 3;
    public const float MaxChaosSeconds = 8;

    private int _cycle = -1;
    private double _chaosUntil;
    private double _nextGesture;

    public void Step(GameSession session)
    {
        double now = session.Seconds;
        if (_cycle != session.Rounds.Finished)
        {
            _cycle = session.Rounds.Finished;
            _chaosUntil = now + session.Random.Range(MinChaosSeconds, MaxChaosSeconds);
            _nextGesture = now;
        }
        if (now >= _chaosUntil)
        {
            finisher.Step(session);
            return;
        }
        if (session.Pointer.Busy || now < _nextGesture)
            return;
        Gesture(session);
        _nextGesture = now + session.Random.Range(0f, 0.3f);
    }

    private static void Gesture(GameSession session)
    {
        var random = session.Random;
        var pointer = session.Pointer;
        var at = AnyPoint(session);
        float kind = random.Value;
        if (kind < 0.5f)
            pointer.Tap(at);
        else if (kind < 0.7f)
            pointer.Hold(at, random.Range(0.3f, 1.5f));
        else
            pointer.Drag(at, AnyPoint(session), random.Range(0.1f, 0.8f));
    }

    private static Vector2 AnyPoint(GameSession session) =>
        new(
            session.Random.Range(0f, session.Engine.Screen.Width - 1),
            session.Random.Range(0f, session.Engine.Screen.Height - 1)
        );
}
