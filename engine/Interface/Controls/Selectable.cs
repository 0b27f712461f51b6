namespace Glowdeck.Engine;

/// <summary>
/// A control the pointer presses. While pressed its face sinks and darkens; while not
/// interactable (itself or through a canvas group) everything below it is greyed.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    // Everything that decides how a control looks is noted as a change of the scene, so that
    // the interface's walk, which folds the looks in, is built again.
    private bool _down;
    private bool _over;
    private bool _interactable = true;
    private bool _greyedWhenNotInteractable = true;
    private SceneObject? _face;
    private float _pressDepth = 8;
    private float _pressedShade = 0.82f;

    public bool Interactable
    {
        get => _interactable;
        set => SceneChanges.Set(ref _interactable, value);
    }

    /// <summary>
    /// Off for a control whose look already says it cannot be pressed now (a chosen tab), which
    /// is then drawn as it is instead of greyed.
    /// </summary>
    public bool GreyedWhenNotInteractable
    {
        get => _greyedWhenNotInteractable;
        set => SceneChanges.Set(ref _greyedWhenNotInteractable, value);
    }

    /// <summary>The part that sinks when pressed; the whole control when unset.</summary>
    public SceneObject? Face
    {
        get => _face;
        set => SceneChanges.Set(ref _face, value);
    }

    /// <summary>How far the face sinks when pressed, in canvas units.</summary>
    public float PressDepth
    {
        get => _pressDepth;
        set => SceneChanges.Set(ref _pressDepth, value);
    }

    /// <summary>Brightness of the face while pressed.</summary>
    public float PressedShade
    {
        get => _pressedShade;
        set => SceneChanges.Set(ref _pressedShade, value);
    }

    /// <summary>Whether it takes clicks: interactable itself and in every canvas group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
                {
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        break;
                }
            return true;
        }
    }

    public bool IsPressed => _down && _over && IsInteractable;

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e)
    {
        SceneChanges.Set(ref _down, true);
        SceneChanges.Set(ref _over, true);
    }

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => SceneChanges.Set(ref _down, false);

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e) => SceneChanges.Set(ref _over, true);

    void IPointerExitHandler.OnPointerExit(UiPointerEvent e) => SceneChanges.Set(ref _over, false);

    protected internal override void OnLifecycleDisable()
    {
        SceneChanges.Set(ref _down, false);
        SceneChanges.Set(ref _over, false);
    }
}
