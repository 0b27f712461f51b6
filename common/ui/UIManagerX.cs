/*
 * Turns signals on its contract, and calls from the windows themselves, into which windows are
 * active and which one is current. Enabling follows a fixed order: the first templates are
 * instantiated and sorted into zones, the contract's signals are subscribed and the contract
 * registered, then the second folder joins the zone lists already built. OnWindowIsOpening and
 * OnWindowIsClosing move the stack and the current window together. Zone switches work on the
 * zones' window lists and leave the stack alone. Fades share one routine, so a new fade replaces
 * the one running.
 */
using System.Collections;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.UI;

namespace Kestrune.Common.Modules.UI;

/// <summary>
/// The second window manager: builds the windows of the "Windows/" and "Windows2/" templates as its
/// children, keeps a stack of opened windows with their contracts, switches zones and drives a
/// fade layer on unscaled time. Its contract is registered in the global container.
/// </summary>
public sealed class UIManagerX : Component
{
    private static readonly RunLocal<Container> s_windows = new(() => new Container());

    public List<UIZoneX> _availableUIZones = new();
    public UIZoneX? _defaultUIZone;
    public FadeLayer? _fadeCanvasGroup;
    public bool _useSortOrder;

    private IReadOnlyList<Template<UIBaseX>> _allLoadedResources = Array.Empty<Template<UIBaseX>>();
    private List<UIBaseX> _allLoadedWindows = new();
    /// <summary>
    /// The top entry is the current window; its contract is kept beside it so that going back
    /// restores both.
    /// </summary>
    private Stack<(UIBaseX window, IWindowContract? contract)> _stack = new();
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private UIBaseX? _currentWindow;
    private IWindowContract? _currentWindowContract;
    private UIZoneX? _currentUIZone;
    private CUI? _contract;
    private Routine? _fadeTweener;
    private bool _fadePictureBound;

    /// <summary>The window contracts of this run, shared by every manager.</summary>
    public static Container Windows => s_windows.Value;

    public Container WindowsContainer => Windows;
    public IReadOnlyList<UIBaseX> AllLoadedWindows => _allLoadedWindows;
    public UIZoneX? CurrentZone => _currentUIZone;
    public int StackCount => _stack.Count;

    protected override void OnLifecycleEnable()
    {
        _allLoadedResources = WindowTemplates.LoadAll("Windows/");
        // InitWindowsAndZones creates a list only where it finds null, so a list left from an
        // earlier enable would keep its old windows.
        foreach (var zone in _availableUIZones)
            zone.Windows = null;
        _stack = new();
        _contract = Contract<CUI>.Get(this);
        InitWindowsAndZones();
        GameLog.Info("UIManagerX successfully inited");
        _lifetimeDisposables.Add(_contract.SetZone.Subscribe(SetZone));
        _lifetimeDisposables.Add(_contract.Back.Subscribe(_ => MakeBack()));
        _lifetimeDisposables.Add(_contract.DoFadeIn.Subscribe(DoFadeIn));
        _lifetimeDisposables.Add(_contract.DoFadeOut.Subscribe(DoFadeOut));
        // This subscription stays out of the lifetime group, so disabling does not end it; without
        // the flag a second enable would subscribe again.
        if (!_fadePictureBound)
        {
            // The fade-picture choice stays bound for the rest of the run.
            _contract.SetFadeEffectImage.Subscribe(SetFadeEffectImage);
            _fadePictureBound = true;
        }
        Modules.All.Register(_contract);
        LoadAdditionalWindows();
    }

    /// <summary>Coming back from the background never leaves the screen dark or blocked.</summary>
    protected override void OnLifecyclePause(bool paused)
    {
        if (paused || _fadeCanvasGroup is not { } layer)
            return;
        // A stopped fade never reaches its finishing callback, so the pointer block has to be
        // lifted by hand below.
        StopRoutine(_fadeTweener);
        _fadeTweener = null;
        layer.Alpha = 0;
        layer.CatchesPointer = false;
    }

    protected override void OnLifecycleDisable()
    {
        foreach (var zone in _availableUIZones)
            zone.Windows = null;
        _stack.Clear();
        // Clear ends the subscriptions but leaves the group usable for the next enable, which
        // Dispose would not.
        _lifetimeDisposables.Clear();
    }

    public void InitWindowsAndZones()
    {
        _allLoadedWindows = new List<UIBaseX>();
        foreach (var template in _allLoadedResources)
            _allLoadedWindows.Add(Load(template));
        // Settled before the loop because EnterZone compares against it. Without a chosen default
        // the first available zone is taken, so the list must not be empty then.
        _defaultUIZone ??= _availableUIZones[0];
        _currentUIZone = _defaultUIZone;
        foreach (var zone in _availableUIZones)
        {
            zone.Windows ??= new List<UIBaseX>();
            var members = _allLoadedWindows.Where(w => w._zones.Contains(zone)).ToList();
            zone.Windows.AddRange(members);
            foreach (var window in members)
                EnterZone(window, zone);
        }
    }

    public void LoadAdditionalWindows()
    {
        // ToList makes the instantiation happen once; a lazy query would build the windows again
        // on each pass below.
        var additional = WindowTemplates.LoadAll("Windows2/").Select(Load).ToList();
        _allLoadedWindows.AddRange(additional);
        foreach (var zone in _availableUIZones)
        {
            zone.Windows ??= new List<UIBaseX>();
            foreach (var window in additional.Where(w => w._zones.Contains(zone)))
            {
                EnterZone(window, zone);
                zone.Windows.Add(window);
            }
        }
    }

    private UIBaseX Load(Template<UIBaseX> template)
    {
        var window = template.Instantiate(Transform);
        window.SceneObject.Name = template.Name;
        window.Init(this, window._skipUntil);
        return window;
    }

    /// <summary>
    /// Runs once for each available zone a window belongs to, so with several zones the last in
    /// list order decides whether the window stays active.
    /// </summary>
    private void EnterZone(UIBaseX window, UIZoneX zone)
    {
        if (zone != _defaultUIZone)
        {
            window.SceneObject.SetActive(false);
            return;
        }
        window.SceneObject.SetActive(true);
        window.OnDefaultZoneLoaded();
    }

    public void OnWindowIsOpening(UIBaseX window, IWindowContract? contract, bool rootWindow)
    {
        if (rootWindow)
            _stack.Clear();
        _stack.Push((window, contract));
        // The field still holds the previous window here, so hiding has to come before the
        // assignment.
        _currentWindow?.HideOnPush();
        (_currentWindow, _currentWindowContract) = (window, contract);
        if (_contract is not null)
            _contract.CurrentWindow.Value = window;
        if (!_useSortOrder)
            window.Transform.SetAsLastSibling();
    }

    public void OnWindowIsClosing(UIBaseX window)
    {
        if (_stack.Count == 0)
        {
            GameLog.Error("[UIManagerX] Trying to close window with empty stack");
            return;
        }
        _stack.Pop();
        if (_stack.Count == 0)
        {
            GameLog.Error("[UIManagerX] Trying to open window with empty stack");
            return;
        }
        (_currentWindow, _currentWindowContract) = _stack.Peek();
        // With A, B, C and D stacked and D closing with a SkipCount of 2, D is popped above, C and
        // B here, and A is shown. A count of 1 or more takes precedence over SkipUntil, which pops
        // until the top window's exact type matches (a subclass does not) or one entry is left.
        if (window.ShouldSkipOnBack)
        {
            if (window.SkipCount >= 1)
            {
                // The bottom window always stays, however far the count reaches.
                for (int i = 0; i < window.SkipCount && _stack.Count > 1; i++)
                    _stack.Pop();
            }
            else if (window.SkipUntil is { } until)
                while (_stack.Count >= 2 && _stack.Peek().window.GetType() != until)
                    _stack.Pop();
            (_currentWindow, _currentWindowContract) = _stack.Peek();
        }
        if (_contract is not null)
            _contract.CurrentWindow.Value = _currentWindow;
        _currentWindow.ShowOnPop();
    }

    public void SetZone(UIZoneX newZone)
    {
        // Hiding comes first so that a window belonging to both zones ends up active.
        foreach (var window in _currentUIZone?.Windows ?? new List<UIBaseX>())
            window.SceneObject.SetActive(false);
        // Activating a window reloads it: its enable clears its lifetime group and loads the zone.
        foreach (var window in newZone.Windows ?? new List<UIBaseX>())
            window.SceneObject.SetActive(true);
        _currentUIZone = newZone;
        foreach (var window in _allLoadedWindows)
            window.Init(this, window._skipUntil);
    }

    /// <summary>
    /// Only asks the current window to close, and does nothing without a contract; the stack
    /// changes when OnWindowIsClosing is called.
    /// </summary>
    public void MakeBack() => _currentWindowContract?.CloseGuarantor.Execute(Unit.Default);

    private void DoFadeIn(float seconds)
    {
        if (_fadeCanvasGroup is not { } layer)
        {
            GameLog.Error("No fade canvas group attached");
            return;
        }
        _fadeTweener?.Stop();
        // Opacity 0 uncovers the screen, and the pointer is released only once the fade has
        // finished.
        _fadeTweener = StartRoutine(FadeAlpha(layer, 0, seconds, () => layer.CatchesPointer = false));
    }

    private void DoFadeOut(float seconds)
    {
        if (_fadeCanvasGroup is not { } layer)
        {
            GameLog.Error("No fade canvas group attached");
            return;
        }
        layer.Transform.SetAsLastSibling();
        if (_contract!.IsFadeEffectBlocking.Value)
            layer.CatchesPointer = true;
        // A fade-in cut short here never runs its callback, so the pointer block set above stays.
        _fadeTweener?.Stop();
        _fadeTweener = StartRoutine(FadeAlpha(layer, 1, seconds, null));
    }

    private void SetFadeEffectImage(int index)
    {
        if (_fadeCanvasGroup is null)
            return;
        var children = _fadeCanvasGroup.Transform.Children;
        // An index that matches no child, such as -1, hides them all.
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.SetActive(i == index);
    }

    /// <summary>Tweens the opacity linearly on unscaled time.</summary>
    private static IEnumerator FadeAlpha(FadeLayer layer, float to, float seconds, Action? done)
    {
        // Starting from the present opacity lets a fade that interrupts another go on without a
        // jump.
        float from = layer.Alpha;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            // From 1 to 0 over 2 seconds, 0.5 seconds in gives 1 + (0 - 1) * 0.25 = 0.75; the
            // clamp stops a late frame from overshooting the target.
            layer.Alpha = from + (to - from) * Math.Clamp(seconds <= 0 ? 1 : elapsed / seconds, 0, 1);
        }
        // With zero or negative seconds the loop is skipped, and this line alone sets the opacity
        // before the callback runs.
        layer.Alpha = to;
        done?.Invoke();
    }
}
