/*
 * Supplies the money label and the stored amount to CounterPanel, which does the subscribing,
 * writing and pulsing.
 */
using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The player's money.</summary>
public sealed class UIPMoneyIndicator : CounterPanel
{
    public Text? _currentMoneyText;

    protected override Text? CounterText => _currentMoneyText;

    protected override ReactiveProperty<int> Value(MData data) => data.Money;
}
