using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// The base of the runner's windows: every button under the window clicks with the runner's
/// sound, and the window's elements pop in when it shows.
/// </summary>
public abstract class UIWindowX : UIBaseX
{
    protected readonly List<Button> _buttons = new();
    protected readonly CompositeDisposable _soundButtonsDisposables = new();
    protected UIWindowPopupFx? _popupFx;

    protected override void OnLifecycleCreate() => _popupFx = GetComponent<UIWindowPopupFx>();

    public override void OnShowBegin()
    {
        BindSoundButtons();
        _popupFx?.StartFx();
    }

    public override void OnHideBegin() => _soundButtonsDisposables.Clear();

    /// <summary>Binds a contract's open, hide and close to the window, for as long as the window is enabled.</summary>
    protected void BindContract(
        ReactiveCommand<Unit> open,
        ReactiveCommand<Unit> hide,
        ReactiveCommand<Unit> close
    )
    {
        LifetimeDisposables.Add(open.Subscribe(_ => Open()));
        LifetimeDisposables.Add(hide.Subscribe(_ => Hide()));
        LifetimeDisposables.Add(close.Subscribe(_ => Close()));
    }

    /// <summary>Buttons that become active later click silently until the next binding.</summary>
    protected void BindSoundButtons()
    {
        _buttons.Clear();
        _soundButtonsDisposables.Clear();
        foreach (var button in SceneObject.GetComponentsInChildren<Button>())
            if (button.SceneObject.ActiveInHierarchy)
                _buttons.Add(button);
    }
}
