using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.UI;

namespace Vorlane7.Gui;

/// <summary>A screen or dialog as the screen manager shows, hides, animates and closes it.</summary>
public abstract class GuiControllerBase : UIFadeGroupBase, IDisposable
{
    /// <summary>Where a screen without a canvas of its own waits while hidden: far off to the side.</summary>
    internal static readonly Vector2 HiddenPosition = new(5000, 0);

    public bool _dontDestroyWhenClose;
    protected DisplayMode _displayMode = DisplayMode.Persistent;
    protected Canvas? _canvas;
    private CanvasGroup? _hiddenGroup;

    public bool IsHidden { get; private set; }

    public bool DontDestroyWhenClose => _dontDestroyWhenClose;

    public DisplayMode DisplayMode => _displayMode;

    public event Action<bool> HiddenStateChanged = static _ => { };

    /// <summary>Runs when the open animation has ended.</summary>
    public Action OnOpen = static () => { };

    /// <summary>Runs when the close animation has ended; the manager puts its own here when it closes with animation.</summary>
    public Action OnClose = static () => { };

    /// <summary>Releases what the controller subscribed to.</summary>
    public virtual void Dispose() { }

    public virtual void Setup(DisplayMode displayMode)
    {
        _displayMode = displayMode;
        if (InOwnCanvas())
            _canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
    }

    public virtual void AnimateOpen() => OnOpen();

    public virtual void AnimateClose() => OnClose();

    public virtual void Hide(bool hidden)
    {
        IsHidden = hidden;
        if (IsDestroyed)
            return;
        if (_canvas is null)
        {
            if (ThisRectTransform is { } rect)
                rect.AnchoredPosition = hidden ? HiddenPosition : Vector2.Zero;
        }
        else
        {
            _canvas.Enabled = !hidden;
            // A switched-off canvas here still lets its parent draw what it holds, so a group
            // of the dialog's own keeps it out of sight and out of reach.
            _hiddenGroup ??= SceneObject.AddComponent<CanvasGroup>();
            _hiddenGroup.Alpha = hidden ? 0 : 1;
            _hiddenGroup.BlocksPointer = !hidden;
            _hiddenGroup.Interactable = !hidden;
        }
        OnHide(hidden);
        HiddenStateChanged(hidden);
    }

    protected virtual void OnHide(bool hidden) { }

    /// <summary>Whether the back key was taken here.</summary>
    public virtual bool OnAndroidBackButton() => true;

    public virtual bool InOwnCanvas() => _displayMode.IsDialog();

    public abstract void Close();
}
