using System.Collections;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;

namespace Tesselkit.Core.UI.Manager;

public sealed partial class UIManager
{
    public void SetFadeColor(Color newColor)
    {
        if (_fadeLayer is not null)
            _fadeLayer.Color = newColor with { A = 1 };
    }

    public Task Fade(float duration) => FadeTo(1, duration);

    public Task FadeOut(float duration) => FadeTo(0, duration);

    /// <summary>
    /// Fades the layer linearly in game time. Any alpha above 0 blocks taps from the start; a fade
    /// to 0 blocks until it arrives. The task ends after the duration and one update step.
    /// </summary>
    public async Task FadeTo(float targetAlpha, float duration)
    {
        if (_fadeLayer is not { } layer)
            return;
        _fadeDisposable.Clear();
        if (targetAlpha > 0)
            layer.CatchesPointer = true;
        if (duration <= 0)
        {
            layer.Alpha = targetAlpha;
            if (targetAlpha <= 0)
                layer.CatchesPointer = false;
            return;
        }
        var routine = StartRoutine(FadeLerp(layer, targetAlpha, duration));
        _fadeDisposable.Add(Disposable.Create(routine.Stop));
        await TimeSpan.FromSeconds(duration);
        await Frames.NextFrame(this);
    }

    private static IEnumerator FadeLerp(FadeLayer layer, float to, float duration)
    {
        float from = layer.Alpha;
        double start = Time.TimeSinceStart;
        yield return null;
        while (true)
        {
            float t = (float)((Time.TimeSinceStart - start) / duration);
            layer.Alpha = from + (to - from) * Math.Clamp(t, 0, 1);
            // Arriving is the end: a clear layer must not hold the pointer for one frame more.
            if (t >= 1)
                break;
            yield return null;
        }
        if (to <= 0)
            layer.CatchesPointer = false;
    }
}
