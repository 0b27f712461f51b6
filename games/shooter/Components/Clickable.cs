using Glowdeck.Engine;
using R3;

namespace Vorlane7.Zestmark.Components;

/// <summary>Reports every pointer click on its object.</summary>
public sealed class Clickable : Component, IPointerClickHandler
{
    public ReactiveCommand OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent pointer) => OnClick.Execute(Unit.Default);
}
