using Kestrune.Common;
using R3;

namespace Vorlane7.Gui;

/// <summary>The screen manager's contract in the global modules container.</summary>
public sealed class CGUI : Contract<CGUI>
{
    /// <summary>When true, a fade-in makes the fade layer stop the pointer.</summary>
    [Input]
    public ReactiveProperty<bool> IsFadeEffectBlocking { get; } = new(false);

    /// <summary>Fades the layer to opaque over the seconds, then calls back.</summary>
    [Input]
    public ReactiveCommand<(float Seconds, Action? Done)> DoFadeIn { get; } = new();

    /// <summary>Fades the layer to clear over the seconds, then calls back.</summary>
    [Input]
    public ReactiveCommand<(float Seconds, Action? Done)> DoFadeOut { get; } = new();

    [Output]
    public ReactiveProperty<IGuiManager?> GuiManager { get; } = new(null);
}
