using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.UI;

/// <summary>A window's visibility.</summary>
public enum VisibilityState
{
    Closed = 0,
    Opening = 1,
    Opened = 2,
    Closing = 3,
}

/// <summary>The contract of a window as the window manager sees it.</summary>
public interface IWindowContract
{
    /// <summary>The command that closes the window; Back executes it.</summary>
    ReactiveCommand<Unit> CloseGuarantor { get; }
}

/// <summary>The base of a window's contract, with the commands that open, hide and close it.</summary>
public abstract class WindowContract<T0> : Contract<T0>, IWindowContract
    where T0 : WindowContract<T0>, new()
{
    [Input]
    public ReactiveCommand<Unit> Open { get; } = new();

    [Input]
    public ReactiveCommand<Unit> Hide { get; } = new();

    [Input]
    public ReactiveCommand<Unit> Close { get; } = new();

    public virtual ReactiveCommand<Unit> CloseGuarantor => Close;
}

/// <summary>The window manager's contract in the global container.</summary>
public sealed class CUI : Contract<CUI>
{
    [Input]
    public ReactiveCommand<Unit> Back { get; } = new();

    [Input]
    public ReactiveCommand<UIZoneX> SetZone { get; } = new();

    [Input]
    public ReactiveCommand<int> SetFadeEffectImage { get; } = new();

    [Input]
    public ReactiveProperty<bool> IsFadeEffectBlocking { get; } = new(false);

    [Input]
    public ReactiveCommand<float> DoFadeOut { get; } = new();

    [Input]
    public ReactiveCommand<float> DoFadeIn { get; } = new();

    [Output]
    public ReactiveProperty<UIBaseX?> CurrentWindow { get; } = new(null);
}

/// <summary>A group of windows of which one is active; its list is filled by the manager at run time.</summary>
public sealed class UIZoneX
{
    public string Name = "";
    public List<UIBaseX>? Windows;

    public override string ToString() => Name;
}

/// <summary>A window's opacity and whether it takes input, as the toolkit canvas group the window names.</summary>
public sealed class WindowVisibility(Func<CanvasGroup> group)
{
    public float Alpha
    {
        get => group().Alpha;
        set => group().Alpha = value;
    }

    /// <summary>Whether the window stops the pointer; when false the pointer reaches what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => group().BlocksPointer;
        set => group().BlocksPointer = value;
    }

    public bool Interactable
    {
        get => group().Interactable;
        set => group().Interactable = value;
    }

    public void Set(bool visible) =>
        (Alpha, BlocksRaycasts, Interactable) = visible ? (1, true, true) : (0, false, false);
}
