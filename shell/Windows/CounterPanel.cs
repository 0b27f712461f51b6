using System.Numerics;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>A panel that shows one stored number and pulses its counter whenever the number changes.</summary>
public abstract class CounterPanel : UIWindowDependentPanel
{
    /// <summary>The counter's pill: it pulses, and flying coins aim at it.</summary>
    public SceneObject? _counter;

    protected abstract Text? CounterText { get; }

    protected abstract ReactiveProperty<int> Value(MData data);

    private Tween? _pulse;

    public RectTransform? CoinTarget => _counter?.RectTransform;

    public override async void OnShowBegin()
    {
        if (await Managers.ResolveAsync<MData>() is not { } data || !SceneObject.ActiveInHierarchy)
            return;
        bool first = true;
        ShowtimeDisposables.Add(
            Value(data)
                .Subscribe(value =>
                {
                    if (CounterText is not null)
                        CounterText.Value = string.Format("{0}", value);
                    // The first value is the one the panel opens with, not a change.
                    if (!first)
                        Pulse();
                    first = false;
                })
        );
    }

    public override void OnHideBegin() => StopPulse();

    private void Pulse()
    {
        if (_counter is null)
            return;
        // A pulse still running would make the next one swell from its enlarged scale.
        StopPulse();
        _pulse = UiEffects.Pulse(_counter);
    }

    private void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
        if (_counter is not null)
            _counter.Transform.LocalScale = Vector3.One;
    }
}
