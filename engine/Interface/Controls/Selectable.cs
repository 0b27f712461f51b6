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
    private bool _down;
    private bool _over;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Off for a control whose look already says it cannot be pressed now (a chosen tab), which
    /// is then drawn as it is instead of greyed.
    /// </summary>
    public bool GreyedWhenNotInteractable { get; set; } = true;

    /// <summary>The part that sinks when pressed; the whole control when unset.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>How far the face sinks when pressed, in canvas units.</summary>
    public float PressDepth { get; set; } = 8;

    /// <summary>Brightness of the face while pressed.</summary>
    public float PressedShade { get; set; } = 0.82f;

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
        _down = true;
        _over = true;
    }

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => _down = false;

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e) => _over = true;

    void IPointerExitHandler.OnPointerExit(UiPointerEvent e) => _over = false;

    protected internal override void OnLifecycleDisable()
    {
        _down = false;
        _over = false;
    }
}
