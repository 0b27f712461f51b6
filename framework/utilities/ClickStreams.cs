using R3;

namespace Tesselkit.Core.Extensions;

/// <summary>
/// Click filters over a button's click stream; a button adapter passes its clicks in, so the
/// filters do not depend on the interface toolkit.
/// </summary>
public static class IObservableExtension
{
    /// <summary>Passes a click, then ignores clicks until <paramref name="delay"/> seconds of game time have passed.</summary>
    public static Observable<Unit> OnThrottledClickAsObservable(this Observable<Unit> clicks, float delay) =>
        clicks.ThrottleFirst(TimeSpan.FromSeconds(delay));

    /// <summary>Only the first click; the stream then ends.</summary>
    public static Observable<Unit> OnFirstClickAsObservable(this Observable<Unit> clicks) => clicks.Take(1);
}
