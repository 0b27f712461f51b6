using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Managers;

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
    protected CSound? _sound;

    private int _binding;

    protected override void OnLifecycleCreate() => _popupFx = GetComponent<UIWindowPopupFx>();

    public override void OnShowBegin()
    {
        BindSoundButtons();
        _popupFx?.StartFx();
    }

    public override void OnHideBegin()
    {
        _binding++;
        _soundButtonsDisposables.Clear();
    }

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

    protected async void BindSoundButtons()
    {
        _buttons.Clear();
        _soundButtonsDisposables.Clear();
        // Hidden buttons too, such as those of a menu that opens later: only a shown one can be clicked.
        _buttons.AddRange(SceneObject.GetComponentsInChildren<Button>(includeInactive: true));
        var buttons = _buttons.ToArray();
        var group = _soundButtonsDisposables;
        int binding = ++_binding;
        _sound = await App.Common.ResolveWhileAlive<CSound>(this);
        // A later binding or a hide while the sound was awaited has the last word.
        if (_sound is not { } sound || binding != _binding)
            return;
        // The click event comes before the click stream, so the sound plays even when the
        // click closes the window and so clears these bindings.
        void Click() => sound.PlaySound.Execute(SoundType.ButtonClick);
        foreach (var button in buttons)
        {
            button.Click += Click;
            group.Add(Disposable.Create(() => button.Click -= Click));
        }
    }
}
