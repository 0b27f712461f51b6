using Glowdeck.Engine;
using R3;

namespace Tesselkit.Utilities;

/// <summary>
/// Waits for a registration of exactly one type, watching the latest-registered value, with a
/// time-out counted in real time so that a paused game still gives up.
/// </summary>
internal static class RegistrationWait
{
    public static Task<T?> For<T>(Observable<T?> latest, Type wanted, float timeOut, Action onTimeOut)
        where T : Component
    {
        var result = new TaskCompletionSource<T?>();
        bool done = false;
        IDisposable? watch = null;
        ITimer? timer = null;
        watch = latest.Subscribe(candidate =>
        {
            if (done || candidate is null || candidate.IsDestroyed || candidate.GetType() != wanted)
                return;
            done = true;
            watch?.Dispose();
            timer?.Dispose();
            result.SetResult(candidate);
        });
        if (done)
        {
            watch.Dispose();
            return result.Task;
        }
        timer = GameEngine.Current.RealTimeProvider.CreateTimer(
            _ =>
            {
                if (done)
                    return;
                done = true;
                watch.Dispose();
                timer?.Dispose();
                onTimeOut();
                result.SetResult(null);
            },
            null,
            TimeSpan.FromSeconds(timeOut),
            Timeout.InfiniteTimeSpan
        );
        return result.Task;
    }
}
