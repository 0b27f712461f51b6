using Glowdeck.Engine;
using R3;

namespace Vorlane7.Hopvault.Components;

/// <summary>Relays taps on its object's collider as a command.</summary>
public sealed class HVClickable : Component, IPointerClickHandler
{
    public readonly ReactiveCommand OnClick = new();

    public void OnPointerClick(UiPointerEvent e) => OnClick.Execute(Unit.Default);
}
