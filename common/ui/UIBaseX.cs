/*
 * Gives windows their shared life cycle: registration of a contract, visibility state, hooks for
 * subclasses and two sets of subscriptions. The manager calls Init first, which stores it and
 * registers the contract; Open and Close then report back to it, while the silent and stack
 * variants change the window without telling it. Hiding drops the button bindings, whereas the
 * lifetime set, which holds the registration, lasts until the component is disabled or enabled
 * again.
 */
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.UI;

/// <summary>
/// The base of a window of the second window manager: opened, hidden and closed through its
/// contract, stacked by the manager and grouped into zones.
/// </summary>
public abstract class UIBaseX : Component
{
    public bool _isEnabledOnStart;
    public bool _alwaysOpened;
    public bool _rootWindow;
    public int sortOrder;
    public List<UIZoneX> _zones = new();
    public bool _shouldSkipOnBack;
    public int _skipCount;
    public Type? _skipUntil;

    /// <summary>The group that shows and hides the window; the window's own when unset.</summary>
    public CanvasGroup? _canvasGroup;

    private bool _isInited;
    private Type? _typeForSkipping;
    private IDisposable? _registration;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private readonly CompositeDisposable _buttonBindings = new();

    /// <summary>
    /// Passes the method, not its result, so the canvas group is looked up at first use and not
    /// during construction.
    /// </summary>
    protected UIBaseX() => CanvasGroup = new WindowVisibility(Group);

    public WindowVisibility CanvasGroup { get; }
    public VisibilityState State { get; private set; } = VisibilityState.Closed;
    public UIManagerX? Manager { get; private set; }
    public CompositeDisposable LifetimeDisposables => _lifetimeDisposables;
    public CompositeDisposable ButtonBindings => _buttonBindings;
    public IReadOnlyList<UIZoneX> Zones => _zones;
    public bool IsEnabledOnStart => _isEnabledOnStart;
    public bool ShouldSkipOnBack => _shouldSkipOnBack;
    public int SkipCount => _skipCount;
    public Type? SkipUntilForInit => _skipUntil;
    public Type? SkipUntil => _typeForSkipping;
    public bool AlwaysOpened => _alwaysOpened;
    public bool IsInited => _isInited;

    /// <summary>
    /// Takes the assigned group, else the object's own, else adds one, and keeps the result for
    /// later calls.
    /// </summary>
    private CanvasGroup Group() =>
        _canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Init and Open both call this, so a window without an override fails at either.
    /// </summary>
    public virtual Contract GetContract() =>
        throw new InvalidOperationException("UIBaseX.GetContract must be overriden! " + Name);

    public virtual void OnShowBegin() { }

    public virtual void OnHideBegin() { }

    public virtual void OnShowEnd() { }

    public virtual void OnHideEnd() { }

    public virtual void OnZoneLoaded() { }

    public virtual void OnZoneUnloaded() { }

    /// <summary>Registers the window's contract, replacing the window's own earlier registration.</summary>
    public void Init(UIManagerX manager, Type? typeForSkipping)
    {
        Manager = manager;
        // The old registration goes before the new one is made, so the window does not hold two at
        // once.
        _registration?.Dispose();
        _registration = UIManagerX.Windows.Register(GetContract());
        _lifetimeDisposables.Add(_registration);
        _isInited = true;
        _typeForSkipping = typeForSkipping;
    }

    public void Open()
    {
        // The manager hears of the opening while State still has its old value. A contract that is
        // not an IWindowContract arrives as null.
        Manager?.OnWindowIsOpening(this, GetContract() as IWindowContract, _rootWindow);
        State = VisibilityState.Opening;
        OnShowBegin();
        CanvasGroup.Set(true);
        State = VisibilityState.Opened;
        OnShowEnd();
    }

    public void Hide()
    {
        State = VisibilityState.Closing;
        OnHideBegin();
        // Bindings end before OnHideEnd runs, so whatever fills them must do so again at the next
        // showing, for example in OnShowBegin.
        _buttonBindings.Clear();
        CanvasGroup.Set(false);
        State = VisibilityState.Closed;
        OnHideEnd();
    }

    public void Close()
    {
        Hide();
        Manager?.OnWindowIsClosing(this);
    }

    public void SilentShow()
    {
        State = VisibilityState.Opened;
        CanvasGroup.Set(true);
    }

    public void SilentHide()
    {
        State = VisibilityState.Closed;
        // An always-opened window stays visible here although State becomes Closed, so State alone
        // does not tell what is on screen. Hide makes no such exception.
        if (!_alwaysOpened)
            CanvasGroup.Set(false);
        _buttonBindings.Clear();
    }

    public void ShowOnPop()
    {
        // State is not set to Opening on this path, so the hook still sees the earlier state.
        OnShowBegin();
        SilentShow();
        OnShowEnd();
    }

    public void HideOnPush()
    {
        OnHideBegin();
        SilentHide();
        OnHideEnd();
    }

    public void CheckStartState()
    {
        if (_isEnabledOnStart)
            Open();
        else
            SilentHide();
    }

    public void OnDefaultZoneLoaded()
    {
        OnZoneLoaded();
        CheckStartState();
        Transform.SiblingIndex = sortOrder;
    }

    protected override void OnLifecycleEnable()
    {
        ClearLifetime();
        // Before Init there is no manager or contract registration, so the first enabling leaves
        // the start state to OnDefaultZoneLoaded.
        if (_isInited)
        {
            OnZoneLoaded();
            CheckStartState();
        }
    }

    protected override void OnLifecycleDisable()
    {
        ClearLifetime();
        // Runs after the lifetime set is cleared, so an override can no longer count on
        // subscriptions kept there.
        OnZoneUnloaded();
    }

    internal void ClearLifetime()
    {
        _lifetimeDisposables.Clear();
        // Clear has just disposed this handle; forgetting it keeps Init from disposing it again.
        _registration = null;
    }
}
