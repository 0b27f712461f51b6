using Glowdeck.Engine;

namespace Tesselkit.Core.UI;

/// <summary>
/// A full-screen fade: an opacity, a colour and whether it catches the pointer. The canvas group
/// on its object takes the opacity and the image the colour, so the layer fades whatever lies
/// below it too; while it catches the pointer, nothing beneath it can be pressed.
/// </summary>
public sealed class FadeLayer : Component
{
    private float _alpha;
    private Color _color = Color.Black;
    private bool _catchesPointer;
    private CanvasGroup? _group;
    private Image? _image;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            Apply();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    public bool CatchesPointer
    {
        get => _catchesPointer;
        set
        {
            _catchesPointer = value;
            Apply();
        }
    }

    protected override void OnLifecycleCreate() => Apply();

    // Written at once rather than once a frame: a fade that starts dark must stop the very next
    // tap, even one that lands in the frame the fade began.
    private void Apply()
    {
        _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _image ??= GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        _group.Alpha = _alpha;
        // Pictures laid over the layer as its children must let the pointer through with it.
        _group.BlocksPointer = _catchesPointer;
        _image.Color = _color;
        _image.TakesPointer = _catchesPointer;
    }
}
