/*
 * Enabling builds the working state: the contract, the pool, the factory under the static canvas,
 * and one back-key listener. The contract then publishes this manager and passes it fade requests.
 * Queries, sorting orders, the back key and the toasts all rest on one ordered stack, whose last
 * entry is the top. Disabling drops only the contract subscriptions, while disposing also detaches
 * the back-key handler. Each fade, in or out, replaces the one before it through a shared tween.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Gui.Canvases;
using Vorlane7.Gui.Controllers;
using Vorlane7.Utils;

namespace Vorlane7.Gui;

/// <summary>
/// Keeps the stack of shown screens and dialogs: spawns each from the pool "GuiPool" under the
/// static canvas, hides or closes the others as its display mode says, keeps the blocker under
/// the top dialog, answers the back key from the top down and runs the fades its contract asks for.
/// </summary>
public partial class GuiManager : Component, IGuiManager, IDisposable
{
    private const int HistoryLength = 10;

    /// <summary>One shown controller and the way it was shown.</summary>
    public sealed class DisplayVO(GuiControllerBase controller, DisplayMode displayMode)
    {
        public GuiControllerBase Controller { get; } = controller;
        public DisplayMode DisplayMode { get; } = displayMode;

        /// <summary>
        /// True for modes 2 to 5; Persistent and Screen entries are not dialogs.
        /// </summary>
        public bool IsDialog => DisplayMode.IsDialog();
    }

    public StaticCanvas? _staticCanvas;
    public DynamicCanvas? _dynamicCanvas;

    private Transform? _root;
    private GuiFactory? _factory;
    /// <summary>
    /// Ordered from bottom to top: the last entry is reported as the top and is offered the back
    /// key first.
    /// </summary>
    private readonly LinkedList<DisplayVO> _guiStack = new();
    private SceneObject? _modal;
    private BackButtonListener? _backButtonListener;
    /// <summary>
    /// Shared by both fade directions, so a new fade can kill the previous one and two tweens do
    /// not pull the layer's alpha at once.
    /// </summary>
    private Tween? _fadeTweener;
    private ObjectPool? _pool;
    /// <summary>
    /// Emptied with Clear, not disposed, so the next enabling can fill it again.
    /// </summary>
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private CGUI? _contract;
    private List<string>? _openedGui;
    /// <summary>
    /// The priority of the last accepted call. It starts at 0, so a negative priority is refused
    /// from the start.
    /// </summary>
    private int _priorityOfDisableBackButtonProcessing;

    public event Action<GuiControllerBase?>? TopChanged;
    public event Action<GuiControllerBase, bool>? OnGuiStackChanged;

    /// <summary>Open to subscribers; this manager has no presentation mode to report.</summary>
    public event Action<bool>? PresentationModeChanged
    {
        add { }
        remove { }
    }

    public event Action OnBackButton
    {
        // Subscribe after enabling has found or made the listener; before that the handler is
        // dropped without notice.
        add
        {
            if (_backButtonListener is not null)
                _backButtonListener.OnBackButton += value;
        }
        remove
        {
            if (_backButtonListener is not null)
                _backButtonListener.OnBackButton -= value;
        }
    }

    public bool IsPresentation { get; private set; } = false;

    /// <summary>
    /// Index 0 counts as the latest, so new names belong at the front. It reads the field, so
    /// asking does not create the list.
    /// </summary>
    public string LastOpenedGui => _openedGui is { Count: > 0 } names ? names[0] : "";

    public List<string> OpenedGui => _openedGui ??= new List<string>();

    protected override void OnLifecycleEnable()
    {
        // A failing step is logged and skips all those after it, so the order decides what is
        // still usable.
        try
        {
            _contract = this.Get<CGUI>("");
            _pool = ObjectPool.Find(GuiFactory.PoolName);
            _root = _staticCanvas?.Transform;
            _factory = new GuiFactory();
            // Inactive objects are searched too, so a switched-off listener is reused instead of
            // getting a second one beside it.
            _backButtonListener = _root?.SceneObject.GetComponentInChildren<BackButtonListener>(
                includeInactive: true
            );
            if (_backButtonListener is null && _root is not null)
                _backButtonListener = new SceneObject(
                    nameof(BackButtonListener),
                    _root
                ).AddComponent<BackButtonListener>();
            if (_backButtonListener is not null)
            {
                // Enabled again, the manager must not answer one press twice.
                _backButtonListener.OnBackButton -= OnAndroidBackButtonPressed;
                _backButtonListener.OnBackButton += OnAndroidBackButtonPressed;
            }
            _contract.DoFadeIn.Subscribe(f => DoFadeIn(f.Seconds, f.Done)).AddTo(_lifetimeDisposables);
            _contract.DoFadeOut.Subscribe(f => DoFadeOut(f.Seconds, f.Done)).AddTo(_lifetimeDisposables);
            // Set before the registration below, so whoever resolves a newly registered contract
            // already finds the manager in it.
            _contract.GuiManager.Value = this;
            // The registration outlives a disable, so an enabling after one finds it still there.
            if (Kestrune.Common.Modules.Modules.All.Resolve<CGUI>() != _contract)
                Kestrune.Common.Modules.Modules.All.Register(_contract);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    public virtual void Dispose()
    {
        _lifetimeDisposables.Clear();
        if (_backButtonListener is not null)
            _backButtonListener.OnBackButton -= OnAndroidBackButtonPressed;
    }

    // ---- queries ---------------------------------------------------------------------------

    public GuiControllerBase? GetStackLast() => _guiStack.Last?.Value.Controller;

    /// <summary>
    /// Searches from the top down, so among several entries of that mode the uppermost wins.
    /// </summary>
    public GuiControllerBase? GetStackLast(DisplayMode mode)
    {
        for (var node = _guiStack.Last; node is not null; node = node.Previous)
            if (node.Value.DisplayMode == mode)
                return node.Value.Controller;
        return null;
    }

    /// <summary>
    /// A new list in stack order, bottom first; changing it leaves the stack alone.
    /// </summary>
    public List<GuiControllerBase> GetStack(DisplayMode mode) =>
        _guiStack.Where(e => e.DisplayMode == mode).Select(e => e.Controller).ToList();

    /// <summary>
    /// Searches from the bottom up and accepts derived types, so with two matches the lower one is
    /// returned.
    /// </summary>
    public virtual T? TryGet<T>()
        where T : GuiControllerBase
    {
        foreach (var entry in _guiStack)
            if (entry.Controller is T found)
                return found;
        return null;
    }

    public virtual GuiControllerBase? TryGet(Type typeToGet)
    {
        foreach (var entry in _guiStack)
            if (typeToGet.IsInstanceOfType(entry.Controller))
                return entry.Controller;
        return null;
    }

    public List<T> GetAll<T>()
        where T : GuiControllerBase => _guiStack.Select(e => e.Controller).OfType<T>().ToList();

    /// <summary>Calls back with the first <typeparamref name="T"/> in the stack; when waiting, as soon as one is shown.</summary>
    public virtual void TryGet<T>(Action<T> callback, bool waitForController)
        where T : GuiControllerBase
    {
        if (!waitForController)
        {
            if (TryGet<T>() is { } found)
                callback(found);
            return;
        }
        RoutineExtension.Run(WaitFor(callback));
    }

    private IEnumerator WaitFor<T>(Action<T> callback)
        where T : GuiControllerBase
    {
        T? found;
        // The stack is checked before the first yield, so a controller already shown is found
        // without waiting a step. There is no time limit.
        while ((found = TryGet<T>()) is null)
            yield return null;
        callback(found);
    }

    /// <summary>
    /// Asks the controller itself, whose InOwnCanvas can be overridden, whereas ModalWindowOpened
    /// goes by the mode stored in the entry.
    /// </summary>
    public bool HasOpenWindows() => _guiStack.Any(e => e.Controller is GuiController c && c.InOwnCanvas());

    /// <summary>
    /// Any dialog counts here, whatever its IsModal flag says.
    /// </summary>
    public bool ModalWindowOpened() => _guiStack.Any(e => e.IsDialog);

    /// <summary>
    /// GuiController.Setup adds 2 to this: an empty stack gives 0 and the first dialog gets 2; with
    /// 2 and 6 in the stack the next gets 8. Hidden entries count as well.
    /// </summary>
    public int GetCurrentMaxSortingOrder()
    {
        int max = 0;
        foreach (var entry in _guiStack)
            if (entry.Controller is GuiController c && c.SortingOrder > max)
                max = c.SortingOrder;
        return max;
    }

    // ---- back key --------------------------------------------------------------------------

    public void DisableBackButtonProcessing(bool value, int priority)
    {
        // After a call with priority 5, one with 3 is ignored and another with 5 is accepted.
        if (priority < _priorityOfDisableBackButtonProcessing)
            return;
        if (_backButtonListener is not null)
            _backButtonListener.DisableProcessing = value;
        _priorityOfDisableBackButtonProcessing = priority;
    }

    /// <summary>
    /// Neither checks nor changes the stored priority, so it takes effect over any earlier call.
    /// </summary>
    public void DisableBackButtonProcessing(bool disable)
    {
        if (_backButtonListener is not null)
            _backButtonListener.DisableProcessing = disable;
    }

    /// <summary>Offers the back key to each controller from the top down until one takes it.</summary>
    public void OnAndroidBackButtonPressed()
    {
        // Walks a copy, because a dialog that takes the key closes itself and can change the stack
        // meanwhile.
        foreach (var entry in _guiStack.Reverse().ToArray())
            if (entry.Controller.OnAndroidBackButton())
                return;
        OnAndroidBackButtonPressedAndNobodyCares();
    }

    protected virtual void OnAndroidBackButtonPressedAndNobodyCares() { }

    // ---- toasts ----------------------------------------------------------------------------

    public virtual void ShowAlert(string message) =>
        TryGetOrCreate<ScreenMessage>(DisplayMode.Persistent)?.ShowText(message, null);

    public virtual void ShowWarning(string message, float delay) =>
        TryGetOrCreate<ScreenMessage>(DisplayMode.Persistent)?.ShowWarning(message, delay);

    public virtual void ShowMessage(string message) =>
        TryGetOrCreate<ScreenMessage>(DisplayMode.Persistent)?.ShowMessage(message);

    /// <summary>
    /// ScreenMessage counts the waiting callers, so each call with true needs a later one with
    /// false before the indicator can go.
    /// </summary>
    public virtual void ShowConnection(bool connecting, string message) =>
        TryGetOrCreate<ScreenMessage>(DisplayMode.Persistent)?.ShowConnection(connecting, message);

    // ---- fades -----------------------------------------------------------------------------

    private void DoFadeIn(float seconds, Action? done)
    {
        if (_staticCanvas?.FadeCanvasGroup is not { } layer)
        {
            GameLog.Error("No fade canvas group attached");
            return;
        }
        layer.Transform.SetAsLastSibling();
        // Read once as the fade starts; the pointer stays blocked until a fade-out has completed.
        if (_contract?.IsFadeEffectBlocking.Value == true)
            layer.BlocksPointer = true;
        _fadeTweener?.Kill();
        _fadeTweener = layer.FadeTo(1, seconds, unscaled: true).OnComplete(() => done?.Invoke());
    }

    private void DoFadeOut(float seconds, Action? done)
    {
        if (_staticCanvas?.FadeCanvasGroup is not { } layer)
        {
            GameLog.Error("No fade canvas group attached");
            return;
        }
        _fadeTweener?.Kill();
        _fadeTweener = layer
            .FadeTo(0, seconds, unscaled: true)
            .OnComplete(() =>
            {
                // Released only at the end, so the layer keeps its hold on the pointer while still
                // partly visible, and released even if the blocking flag has changed since.
                layer.BlocksPointer = false;
                done?.Invoke();
            });
    }

    /// <summary>
    /// Passes null when the stack is empty.
    /// </summary>
    private void RaiseTopChanged() => TopChanged?.Invoke(GetStackLast());
}
