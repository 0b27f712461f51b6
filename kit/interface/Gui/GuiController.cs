using System.Collections;
using Glowdeck.Engine;
using R3;
using Vorlane7.Gui.Canvases;
using Vorlane7.Utils;

namespace Vorlane7.Gui;

/// <summary>The animation a controller plays when it opens and closes.</summary>
public enum AnimationType
{
    None = 0,

    /// <summary>The animator clips "open" and "close", fired by triggers of the same names.</summary>
    Animator = 1,

    /// <summary>Clips 0 (open) and 1 (close) of the stepped clip player.</summary>
    GentleAnimation = 2,

    /// <summary>The canvas group fades in and out.</summary>
    CrossFade = 3,

    /// <summary>The elements pop in; the close fades out.</summary>
    PopupTweener = 4,
}

/// <summary>
/// The base of every screen and dialog: its open and close animations, its place among the
/// dialogs, and the subscriptions that live while it is shown.
/// </summary>
public class GuiController : GuiControllerBase
{
    public AnimationType _animationType = AnimationType.CrossFade;
    public GentleAnimation? _gentleAnimation;
    public GuiPopupTweener? _popupTweener;
    public float _crossFadeSpeed = 4;
    public float _openSpeed = 1;
    public float _closeSpeed = 1;
    public bool forceNoAutoSorting;

    protected GuiManager? _guiManager;
    private bool _isDialogOpened;
    private bool _closing;
    private bool _animationDisabled;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private readonly CompositeDisposable _buttonBindings = new();
    private bool firstEnable = true;
    private Routine? currentAnimationRoutine;

    /// <summary>The order this controller holds among the dialogs: 2 for the first, 4 above it, and so on.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, a click on the blocker below does not close the dialog.</summary>
    public bool IsModal { get; set; }

    public CompositeDisposable LifetimeDisposables => _lifetimeDisposables;

    public CompositeDisposable ButtonBindings => _buttonBindings;

    public bool IsDialogOpened => _isDialogOpened;

    public bool IsClosing => _closing;

    public bool IsAnimationDisabled => _animationDisabled;

    protected override void OnLifecycleEnable()
    {
        // A pooled screen is enabled once when it is made; every showing after that sets it up.
        if (firstEnable)
        {
            firstEnable = false;
            return;
        }
        RunInit();
    }

    private async void RunInit()
    {
        try
        {
            await Init();
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    protected override void OnLifecycleStart()
    {
        if (_closing || _gentleAnimation is not null)
            return;
        _gentleAnimation = GetComponent<GentleAnimation>();
        if (_gentleAnimation is null)
            foreach (var child in Transform.Children)
                if (child.SceneObject.GetComponent<GentleAnimation>() is { } found)
                {
                    _gentleAnimation = found;
                    break;
                }
    }

    protected override void OnLifecycleDisable()
    {
        _lifetimeDisposables.Clear();
        _buttonBindings.Clear();
    }

    /// <summary>Sets the screen up for a showing; runs at every showing but the first of a new instance.</summary>
    protected virtual Task Init() => Task.CompletedTask;

    public override void Dispose()
    {
        _lifetimeDisposables.Clear();
        _buttonBindings.Clear();
        _isDialogOpened = false;
        _closing = false;
    }

    public virtual void SetEnvironment(GuiManager guiManager) => _guiManager = guiManager;

    public override void Setup(DisplayMode displayMode)
    {
        base.Setup(displayMode);
        if (_canvas is null)
            return;
        SortingOrder = _canvas.SortingOrder;
        if (!forceNoAutoSorting)
        {
            SortingOrder = (_guiManager?.GetCurrentMaxSortingOrder() ?? 0) + 2;
            _canvas.OverrideSorting = true;
            _canvas.SortingOrder = StaticSortingOrder + SortingOrder;
        }
    }

    private static int StaticSortingOrder => StaticCanvas.Instance?.CanvasObject?.SortingOrder ?? 0;

    /// <summary>Puts an own canvas just above the static canvas, as the only dialog left.</summary>
    public void ResetSortingOrder()
    {
        if (_canvas is not null)
            _canvas.SortingOrder = StaticSortingOrder + 2;
    }

    public void DisableAnimation() => _animationDisabled = true;

    public override void AnimateOpen()
    {
        if (_animationDisabled || _animationType == AnimationType.None)
        {
            EndOpen();
            return;
        }
        switch (_animationType)
        {
            case AnimationType.Animator:
                Animate("open", _openSpeed, EndOpen);
                break;
            case AnimationType.GentleAnimation:
                StopCurrentAnimationRoutine();
                if (_gentleAnimation is not null)
                {
                    _gentleAnimation.Stop();
                    _gentleAnimation.PlayClipByIndex(0, _ => EndOpen());
                }
                else
                {
                    Vorlane7Log.LogWarningFormat("No GentleAnimation for {0}", GetType());
                    EndOpen();
                }
                break;
            case AnimationType.CrossFade:
                StopCurrentAnimationRoutine();
                Alpha = 0;
                currentAnimationRoutine = CrossFadeAlpha(
                    1,
                    _crossFadeSpeed,
                    0,
                    () =>
                    {
                        currentAnimationRoutine = null;
                        EndOpen();
                    }
                );
                break;
            case AnimationType.PopupTweener:
                if (_popupTweener is not null)
                    _popupTweener.StartOpenTween();
                else
                    Vorlane7Log.LogWarningFormat("No PopupFX for {0}", GetType());
                EndOpen();
                break;
        }
    }

    private void EndOpen()
    {
        _isDialogOpened = true;
        OnOpen();
    }

    public override void AnimateClose()
    {
        _closing = true;
        if (_animationDisabled || _animationType == AnimationType.None)
        {
            OnClose();
            return;
        }
        // OnClose is read when the animation ends, so the manager's replacement is the one that runs.
        switch (_animationType)
        {
            case AnimationType.Animator:
                if (currentAnimationRoutine is { IsRunning: true })
                {
                    StopCurrentAnimationRoutine();
                    OnClose();
                }
                else
                    Animate("close", _closeSpeed, () => OnClose());
                break;
            case AnimationType.GentleAnimation:
                StopCurrentAnimationRoutine();
                if (_gentleAnimation is not null)
                {
                    _gentleAnimation.Stop();
                    _gentleAnimation.PlayClipByIndex(1, _ => OnClose());
                }
                else
                {
                    Vorlane7Log.LogWarningFormat("No GentleAnimation for {0}", GetType());
                    OnClose();
                }
                break;
            case AnimationType.CrossFade:
            case AnimationType.PopupTweener:
                StopCurrentAnimationRoutine();
                Alpha = 1;
                currentAnimationRoutine = CrossFadeAlpha(
                    0,
                    _crossFadeSpeed,
                    0,
                    () =>
                    {
                        currentAnimationRoutine = null;
                        OnClose();
                    }
                );
                break;
        }
    }

    protected void Animate(string animationName, float speed, Action done)
    {
        StopCurrentAnimationRoutine();
        currentAnimationRoutine = StartRoutine(
            WaitForAnimationFinished(
                animationName,
                speed,
                () =>
                {
                    currentAnimationRoutine = null;
                    done();
                }
            )
        );
    }

    private IEnumerator WaitForAnimationFinished(string animationName, float speed, Action done)
    {
        yield return Wait.Seconds(GetAnimationTime(animationName, speed, true));
        done();
    }

    /// <summary>
    /// Seconds until the longest clip of that name on this object or below has played at that
    /// speed (0 when none has one); with <paramref name="activateAnimation"/> each such animator
    /// is also fired.
    /// </summary>
    protected float GetAnimationTime(string animationName, float speed, bool activateAnimation)
    {
        float longest = 0;
        foreach (var animator in SceneObject.GetComponentsInChildren<Animator>())
        {
            animator.Speed = speed;
            if (FindClip(animator, animationName) is not { } clip)
                continue;
            if (activateAnimation)
                animator.SetTrigger(animationName);
            longest = MathF.Max(longest, clip.Length);
        }
        return longest / speed;
    }

    private static Clip? FindClip(Animator animator, string name)
    {
        if (animator.Controller is not { } controller)
            return null;
        foreach (var layer in controller.Layers)
        foreach (var state in layer.States)
            if (state.Clip is { } clip && clip.Name == name)
                return clip;
        return null;
    }

    public void StopCurrentAnimationRoutine()
    {
        if (currentAnimationRoutine is null)
            return;
        StopRoutine(currentAnimationRoutine);
        currentAnimationRoutine = null;
    }

    public override void Close() => _guiManager?.Close(this, true);

    /// <summary>Closes at once, without the close animation, then runs <see cref="GuiControllerBase.OnClose"/>.</summary>
    public virtual void CloseImmediate()
    {
        _lifetimeDisposables.Clear();
        _buttonBindings.Clear();
        _guiManager?.Close(this, false);
        OnClose();
    }

    /// <summary>Screens let the back key pass; a dialog closes.</summary>
    public override bool OnAndroidBackButton()
    {
        if (_displayMode is DisplayMode.Persistent or DisplayMode.Screen)
            return false;
        Close();
        return true;
    }
}
