using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Interface;

/// <summary>Reports every pointer click on its object.</summary>
public abstract class ClickReporter : Component, IPointerClickHandler
{
    public ReactiveCommand OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent pointer) => OnClick.Execute(Unit.Default);
}
