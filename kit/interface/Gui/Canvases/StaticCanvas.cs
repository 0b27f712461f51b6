using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Canvases;

/// <summary>
/// The canvas that holds every screen and dialog, and the fade layer over them. While a screen
/// below it plays its "Open" or "Close" animator state, nothing below takes input.
/// </summary>
public sealed class StaticCanvas : CanvasBase
{
    private const float Epsilon = 1e-6f;

    private static readonly RunLocal<StaticCanvas?> s_instance = new(() => null);

    public CanvasGroup? fadeCanvasGroup;

    private bool _inputBlocked;
    private readonly int[] trackedStates = { AnimatorState.HashOf("Open"), AnimatorState.HashOf("Close") };
    private readonly List<Animator> currentAnimators = new();
    private int childCount;
    private CanvasGroup? canvasGroup;

    /// <summary>The live static canvas; a destroyed one counts as none.</summary>
    public static StaticCanvas? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    public CanvasGroup? FadeCanvasGroup => fadeCanvasGroup;

    public Vector2 ReferenceResolution =>
        (_canvasScaler ??= GetComponent<Canvas>())?.ReferenceSize ?? Canvas.DefaultReferenceSize;

    protected override void OnLifecycleCreate()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        s_instance.Value = this;
        base.OnLifecycleCreate();
    }

    public void SetInputBlock(bool blocked) => _inputBlocked = blocked;

    protected override void OnFrameUpdate()
    {
        // A change of children may bring new screens: look again, and judge from the next frame.
        if (Transform.ChildCount != childCount)
        {
            childCount = Transform.ChildCount;
            currentAnimators.Clear();
            foreach (var animator in SceneObject.GetComponentsInChildren<Animator>())
                if (animator.HasState(0, trackedStates[0]) && animator.HasState(0, trackedStates[1]))
                    currentAnimators.Add(animator);
            return;
        }
        bool blocked = _inputBlocked;
        if (!blocked)
            foreach (var animator in currentAnimators)
                if (animator.IsAlive() && IsPlayingTracked(animator))
                {
                    blocked = true;
                    break;
                }
        if ((canvasGroup ??= GetComponent<CanvasGroup>()) is { } group)
            group.Interactable = !blocked;
    }

    private bool IsPlayingTracked(Animator animator)
    {
        if (animator.LayerCount == 0)
            return false;
        var state = animator.GetCurrentStateInfo(0);
        return !state.Loop
            && state.Speed >= Epsilon
            && Array.IndexOf(trackedStates, state.Hash) >= 0
            && state.NormalizedTime > Epsilon
            && state.NormalizedTime < 1 - Epsilon;
    }
}
