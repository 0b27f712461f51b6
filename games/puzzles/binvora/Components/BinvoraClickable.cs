using Glowdeck.Engine;
using R3;

namespace Vorlane7.Binvora.Components;

/// <summary>Reports a pointer click on its object.</summary>
public sealed class BinvoraClickable : Component, IPointerClickHandler
{
    public ReactiveCommand OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent e) => OnClick.Execute(Unit.Default);
}
