using System.Runtime.CompilerServices;
using R3;

namespace Tesselkit.Utilities;

/// <summary>
/// Waits out a span of scaled game time as a one-shot timer that starts at the await.
/// A zero span resumes in the next frame, since a timer never fires in the frame that began it.
/// </summary>
public readonly struct SpanAwaiter(TimeSpan span) : INotifyCompletion
{
    public bool IsCompleted => false;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        IDisposable? timer = null;
        timer = Observable
            .Timer(span < TimeSpan.Zero ? TimeSpan.Zero : span)
            .Subscribe(_ =>
            {
                timer?.Dispose();
                continuation();
            });
    }
}
