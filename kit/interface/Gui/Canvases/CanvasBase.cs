using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Canvases;

/// <summary>A root canvas of the kit, scaled from the width of the screen.</summary>
public class CanvasBase : Component
{
    /// <summary>The screen width the interface is laid out for.</summary>
    private const float ReferenceWidth = 1080;

    protected Canvas? _canvasScaler;
    protected RectTransform? _canvasTransform;

    public Canvas? CanvasObject { get; private set; }

    public RectTransform? CanvasRectTransform => _canvasTransform;

    public Rect CanvasRect => _canvasTransform?.LocalRect ?? default;

    protected override void OnLifecycleCreate()
    {
        _canvasTransform = SceneObject.RectTransform;
        _canvasScaler = GetComponent<Canvas>();
        CanvasObject = _canvasScaler;
        // The canvas belongs to its mini-game's scene and leaves with it: kept across loads, it
        // would outlive the round whose screens it holds and shadow the next round's canvas.
        if (_canvasScaler is null)
            Vorlane7Log.LogError("No CanvasScaler found");
    }

    /// <summary>The scaling that keeps one canvas unit a fixed share of the screen's width.</summary>
    public virtual CanvasScaleMode GetUiScaleMode() => CanvasScaleMode.MatchWidth;

    protected override void OnLifecycleStart()
    {
        if (_canvasScaler is { } scaler && scaler.ScaleMode == GetUiScaleMode())
            scaler.ReferenceSize = scaler.ReferenceSize with { X = ReferenceWidth };
    }
}
