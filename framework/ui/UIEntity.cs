using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;

namespace Tesselkit.Core.UI;

/// <summary>
/// A window or panel of the window manager: one instance per concrete type, built from a template
/// and kept inactive until first shown.
/// </summary>
public abstract class UIEntity : Component
{
    private protected UIManager? _uiManager;
    private readonly List<IUIButton> _buttons = new();

    public CompositeDisposable ShowtimeDisposables { get; } = new();
    public CompositeDisposable ShowAnimationDisposables { get; } = new();
    public CompositeDisposable HideAnimationDisposables { get; } = new();

    public virtual Task OnCreation() => Task.CompletedTask;

    public virtual void OnShowBegin() { }

    public virtual Task ShowAnimation() => Task.CompletedTask;

    public virtual void OnShowEnd() { }

    public virtual void OnHideBegin() { }

    public virtual Task HideAnimation() => Task.CompletedTask;

    public virtual void OnHideEnd() { }

    protected override void OnLifecycleCreate() => FindManager();

    private async void FindManager()
    {
        _uiManager = await Managers.ResolveAsync<UIManager>();
        if (_uiManager is null || IsDestroyed)
            return;
        // Only buttons active at this moment are collected.
        _buttons.AddRange(SceneObject.GetComponentsInChildren<IUIButton>());
        var manager = _uiManager;
        foreach (var button in _buttons)
            button
                .OnClick.Subscribe(_ => manager.UiButtonClicked.Execute(Unit.Default))
                .RegisterTo(DestroyToken);
    }

    protected override void OnLifecycleDisable()
    {
        ShowtimeDisposables.Clear();
        ShowAnimationDisposables.Clear();
        HideAnimationDisposables.Clear();
    }
}

/// <summary>A window: one is shown at a time, and they stack.</summary>
public abstract class UIWindow : UIEntity
{
    /// <summary>Panels shown with this window; only their concrete types matter.</summary>
    public List<Type> _accompanyingPanels = new();

    public IReadOnlyList<Type> AccompanyingPanels => _accompanyingPanels;

    public Task Open() => _uiManager?.OpenWindow(this) ?? Task.CompletedTask;

    public Task Close() => _uiManager?.CloseWindow(this) ?? Task.CompletedTask;
}

/// <summary>A panel shown beside the windows.</summary>
public abstract class UIPanel : UIEntity
{
    public Task Display() => _uiManager?.DisplayPanel(this) ?? Task.CompletedTask;

    public Task Hide(bool withAnimation) => _uiManager?.HidePanel(this, withAnimation) ?? Task.CompletedTask;
}

/// <summary>A panel that window changes hide unless the new window lists it.</summary>
public abstract class UIWindowDependentPanel : UIPanel;

/// <summary>A panel that window changes leave alone.</summary>
public abstract class UISelfDependentPanel : UIPanel;

/// <summary>A panel in a container of its own above the other panels.</summary>
public abstract class UIPopUpPanel : UIPanel;
