/*
 * Shows controllers and closes them again, keeping the shown ones in _guiStack with the newest
 * last, except that a screen goes in below a persistent entry. The generic Show leads through
 * UiShow to the Show that takes a Type, which makes the object and lets InitController stack it
 * and place the shared blocker _modal. Close takes the entry off first, and once the animation is
 * over FinishClose brings back what the closed dialog had hidden. Loops that close entries walk
 * array copies, because closing changes the list.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui;

public partial class GuiManager
{
    // ---- showing ---------------------------------------------------------------------------

    public T? Show<T>(DisplayMode mode)
        where T : GuiControllerBase => Show<T>(mode, null);

    /// <summary>
    /// The init method runs on a controller that is already set up and stacked, and not at all when
    /// nothing could be shown. OnGuiStackChanged comes last, so its listeners see the initialised
    /// controller; the Show that takes a Type does not announce the new controller this way.
    /// </summary>
    public T? Show<T>(DisplayMode mode, Action<T>? initMethod)
        where T : GuiControllerBase
    {
        Vorlane7Log.LogFormat("Show GUI: {0} with mode {1}", typeof(T).Name, mode);
        var controller = UiShow<T>(mode);
        if (controller is null)
            return null;
        initMethod?.Invoke(controller);
        controller.Transform.LocalRotation = Quaternion.Identity;
        if (mode == DisplayMode.DialogCloseOthers && controller is GuiController gui)
        {
            // Stacking placed the blocker by the canvas order the dialog had then, so a reset
            // order means placing it again.
            gui.ResetSortingOrder();
            UpdateModal();
        }
        // Newest first: with a HistoryLength of 3, showing D after A, B and C leaves D, C, B.
        OpenedGui.Insert(0, typeof(T).Name);
        if (OpenedGui.Count > HistoryLength)
            OpenedGui.RemoveAt(OpenedGui.Count - 1);
        OnGuiStackChanged?.Invoke(controller, true);
        return controller;
    }

    protected virtual T? UiShow<T>(DisplayMode mode)
        where T : GuiControllerBase => Show(typeof(T), mode) as T;

    public virtual T? TryGetOrCreate<T>(DisplayMode mode)
        where T : GuiControllerBase => TryGet<T>() ?? Show<T>(mode);

    /// <summary>
    /// A controller that TryGet finds is returned as it is; mode and initMethod count only for a
    /// newly shown one.
    /// </summary>
    public virtual T? TryGetOrCreate<T>(DisplayMode mode, Action<T>? initMethod)
        where T : GuiControllerBase => TryGet<T>() ?? Show<T>(mode, initMethod);

    /// <summary>Spawns, sets up and stacks a controller of that type; null when the pool has no template for it.</summary>
    public virtual GuiControllerBase? Show(Type guiType, DisplayMode mode)
    {
        // Hidden screens stay on the stack for FinishClose to bring back, while a new screen
        // replaces the old ones for good.
        if (mode == DisplayMode.DialogHideScreen)
            foreach (var entry in Entries(DisplayMode.Screen))
                entry.Controller.Hide(true);
        else if (mode == DisplayMode.Screen)
            foreach (var entry in Entries(DisplayMode.Screen))
                Close(entry.Controller, true);

        if (_factory?.CreateGuiObject(guiType) is not { } obj)
            return null;
        // The object has been spawned by now, so it must be handed back before giving up.
        if (obj.GetComponent(guiType) is not GuiControllerBase controller)
        {
            Vorlane7Log.LogErrorFormat("No such gui in GuiPool: {0}", guiType.FullName!);
            Despawn(obj);
            return null;
        }
        controller.AnimateOpen();
        InitController(controller, mode);
        return controller;
    }

    private void InitController(GuiControllerBase controller, DisplayMode mode)
    {
        SetEnvironment(controller);
        PlaceUnderRoot(controller.SceneObject);
        controller.Setup(mode);
        var persistent = _guiStack.FirstOrDefault(e => e.DisplayMode == DisplayMode.Persistent);

        // Older dialogs are hidden before the new one joins the stack, or the loop would hide that
        // one too.
        if (
            mode
            is DisplayMode.DialogAddFront
                or DisplayMode.DialogCloseOthers
                or DisplayMode.DialogHideScreen
        )
            foreach (var entry in _guiStack.Where(e => e.IsDialog).ToArray())
                entry.Controller.Hide(true);

        var added = new DisplayVO(controller, mode);
        if (mode == DisplayMode.Screen && persistent is not null)
        {
            // Below the persistent entry, in the list and on screen; the top stays as it was.
            _guiStack.AddBefore(_guiStack.Find(persistent)!, added);
            controller.Transform.SiblingIndex = persistent.Controller.Transform.SiblingIndex;
            return;
        }
        _guiStack.AddLast(added);
        RaiseTopChanged();
        if (!mode.IsDialog())
            return;
        // One blocker serves all dialogs; it is made again after DespawnModal has cleared the
        // field.
        if (!_modal.IsAlive())
        {
            _modal = _factory?.CreateModalObject();
            if (_modal is not null)
                PlaceUnderRoot(_modal);
        }
        UpdateModal();
        // The others close only now that the new dialog is stacked: FinishClose then finds a
        // visible dialog last, so it neither reopens a hidden one nor takes the blocker away.
        if (mode == DisplayMode.DialogCloseOthers)
            foreach (var entry in _guiStack.Where(e => e.IsDialog && e != added).ToArray())
                Close(entry.Controller, true);
    }

    protected virtual void SetEnvironment(GuiControllerBase controller)
    {
        if (controller is GuiController gui)
            gui.SetEnvironment(this);
    }

    /// <summary>
    /// Resets offsets or position, and scale, so that nothing left from an earlier parent shifts
    /// the object.
    /// </summary>
    private void PlaceUnderRoot(SceneObject obj)
    {
        obj.Transform.SetParent(_root, worldPositionStays: false);
        if (obj.RectTransform is { } rect)
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        else
            obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Puts the blocker directly under the top-most dialog, sorted just below its canvas.</summary>
    protected virtual void UpdateModal()
    {
        if (!_modal.IsAlive())
            return;
        // Moving the blocker last first keeps it out of the count. From screen 0, blocker 1,
        // dialog 2 the dialog drops to 1, and the blocker then takes 1 and pushes it back to 2.
        _modal!.Transform.SetAsLastSibling();
        GuiControllerBase? dialog = null;
        int highest = 0;
        foreach (var entry in _guiStack)
            if (entry.IsDialog && entry.Controller.Transform.SiblingIndex > highest)
            {
                highest = entry.Controller.Transform.SiblingIndex;
                dialog = entry.Controller;
            }
        if (dialog is not null)
            _modal.Transform.SiblingIndex = dialog.Transform.SiblingIndex;
        InitModal(dialog);

        // Canvas order decides over sibling order, so the blocker needs a canvas as well: a top
        // canvas at 20 puts it at 19.
        var top = _guiStack.LastOrDefault(e => e.Controller is GuiController c && c.InOwnCanvas());
        if (top?.Controller.GetComponent<Canvas>() is { } dialogCanvas)
        {
            var canvas = _modal.EnsureComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = dialogCanvas.SortingOrder - 1;
        }
    }

    /// <summary>
    /// Tells the blocker which dialog a tap should close; with null a tap does nothing.
    /// </summary>
    protected virtual void InitModal(GuiControllerBase? dialog)
    {
        _modal!.Transform.LocalRotation = Quaternion.Identity;
        _modal.GetComponent<Modal>()?.Init(this, dialog);
    }

    // ---- closing ---------------------------------------------------------------------------

    public void Close<T>()
        where T : GuiControllerBase => CloseInStack(e => e.Controller is T);

    public void CloseAllDialogs() => CloseInStack(e => e.IsDialog);

    protected void CloseInStack(Func<DisplayVO, bool> predicate)
    {
        foreach (var entry in _guiStack.Where(predicate).ToArray())
            Close(entry.Controller, true);
    }

    /// <summary>Takes the controller off the stack at once; its despawn and what follows wait for its close animation.</summary>
    public virtual void Close(GuiControllerBase controller, bool animate)
    {
        Vorlane7Log.LogFormat("Close GUI: {0}", controller.GetType().Name);
        var entry = _guiStack.FirstOrDefault(e => e.Controller == controller);
        // A second Close during the close animation ends here, since the first one already removed
        // the entry.
        if (entry is null)
        {
            Vorlane7Log.LogWarningFormat(
                "Cannot close screen {0}. It's not in the GUI stack",
                controller.GetType()
            );
            return;
        }
        _guiStack.Remove(entry);
        if (animate)
            AnimateCloseThen(
                controller,
                () =>
                {
                    Despawn(controller);
                    FinishClose(entry);
                }
            );
        else
        {
            Despawn(controller);
            FinishClose(entry);
        }
    }

    // The manager's close step runs once and hands the controller its own close action back, so
    // a later close without animation cannot run this one's steps a second time.
    private static void AnimateCloseThen(GuiControllerBase controller, Action then)
    {
        var own = controller.OnClose;
        // The hook must be in place before AnimateClose starts, and the controller gets its own
        // action back before then() disposes it.
        controller.OnClose = () =>
        {
            controller.OnClose = own;
            then();
        };
        controller.AnimateClose();
    }

    /// <summary>
    /// With hidden screen S, hidden dialog A and dialog B stacked, closing B shows A again and
    /// moves the blocker under it; closing A then removes the blocker and shows S.
    /// </summary>
    private void FinishClose(DisplayVO closed)
    {
        if (
            closed.IsDialog && _guiStack.LastOrDefault(e => e.IsDialog) is { Controller.IsHidden: true } below
        )
            ShowAgain(below.Controller);
        RaiseTopChanged();
        if (closed.IsDialog)
        {
            if (_guiStack.Any(e => e.IsDialog))
                UpdateModal();
            else
            {
                DespawnModal();
                if (
                    _guiStack.LastOrDefault(e => e.DisplayMode == DisplayMode.Screen) is
                    { Controller.IsHidden: true } screen
                )
                    ShowAgain(screen.Controller);
            }
        }
        // Listeners receive a controller that has already been disposed, so they should use it
        // only to tell which one closed.
        OnGuiStackChanged?.Invoke(closed.Controller, false);
    }

    private static void ShowAgain(GuiControllerBase controller)
    {
        controller.Hide(false);
        controller.AnimateOpen();
    }

    public virtual void CloseAll()
    {
        DespawnModal();
        foreach (var entry in _guiStack.ToArray())
            CloseAndDespawn(entry.Controller);
        _guiStack.Clear();
    }

    public virtual void CloseAll(Func<GuiControllerBase, bool> predicate)
    {
        DespawnModal();
        foreach (var entry in _guiStack.ToArray())
            if (predicate(entry.Controller))
            {
                _guiStack.Remove(entry);
                CloseAndDespawn(entry.Controller);
            }
    }

    /// <summary>
    /// Types are compared exactly, so a subclass of a listed type is still closed. Null spares
    /// nothing, and listing Modal keeps the blocker.
    /// </summary>
    public virtual void CloseAllExcept(Type[]? except)
    {
        except ??= Array.Empty<Type>();
        if (Array.IndexOf(except, typeof(Modal)) < 0)
            DespawnModal();
        foreach (var entry in _guiStack.ToArray())
        {
            if (Array.IndexOf(except, entry.Controller.GetType()) >= 0)
                continue;
            CloseAndDespawn(entry.Controller);
            _guiStack.Remove(entry);
            OnGuiStackChanged?.Invoke(entry.Controller, false);
        }
        RaiseTopChanged();
    }

    /// <summary>
    /// CloseAllExcept takes no animate argument, so animations are switched off on the controllers
    /// beforehand.
    /// </summary>
    public void ImmediatelyCloseAllExcept(Type[]? except)
    {
        foreach (var entry in _guiStack)
            if (entry.Controller is GuiController gui)
                gui.DisableAnimation();
        CloseAllExcept(except);
    }

    private void CloseAndDespawn(GuiControllerBase controller) =>
        AnimateCloseThen(controller, () => Despawn(controller));

    /// <summary>
    /// Disposes in both cases, but a controller marked DontDestroyWhenClose is only deactivated and
    /// keeps its scene object.
    /// </summary>
    private void Despawn(GuiControllerBase controller)
    {
        controller.Dispose();
        if (controller.DontDestroyWhenClose)
            controller.SceneObject.SetActive(false);
        else
            Despawn(controller.SceneObject);
    }

    /// <summary>
    /// Without a living pool to return to, the object is destroyed; one that is already dead is
    /// ignored.
    /// </summary>
    private void Despawn(SceneObject obj)
    {
        if (!obj.IsAlive())
            return;
        if (_pool is { IsDestroyed: false } pool)
        {
            obj.Transform.SetParent(pool.Transform, worldPositionStays: false);
            pool.Despawn(obj);
        }
        else
            SceneObject.Destroy(obj);
    }

    private void DespawnModal()
    {
        if (_modal is not null)
            Despawn(_modal);
        _modal = null;
    }

    /// <summary>
    /// Returns a copy, so callers may close entries while looping over it.
    /// </summary>
    private DisplayVO[] Entries(DisplayMode mode) => _guiStack.Where(e => e.DisplayMode == mode).ToArray();
}
