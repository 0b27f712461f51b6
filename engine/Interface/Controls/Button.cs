using R3;

namespace Glowdeck.Engine;

/// <summary>A pressable control that reports clicks while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> _clicked = new();

    /// <summary>Each click; completes when the button is destroyed.</summary>
    public Observable<Unit> Clicked => _clicked;

    public event Action? Click;

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e)
    {
        if (!IsInteractable)
            return;
        Click?.Invoke();
        _clicked.OnNext(Unit.Default);
    }

    protected internal override void OnLifecycleDestroy()
    {
        Click = null;
        _clicked.OnCompleted();
        _clicked.Dispose();
    }
}
