/*
 * Supplies the viewers label and the stored viewer count to CounterPanel, which keeps the text
 * current and pulses it.
 */
using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>How many watch the stream.</summary>
public sealed class UIPViewersIndicator : CounterPanel
{
    public Text? _currentViewersText;

    protected override Text? CounterText => _currentViewersText;

    protected override ReactiveProperty<int> Value(MData data) => data.Viewers;
}
