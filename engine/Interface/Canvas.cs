using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>How a root canvas turns the reference size into a scale when the screen differs.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference fits on screen; the canvas grows along the roomier axis.</summary>
    Fit,
    MatchWidth,
    MatchHeight,
}

/// <summary>
/// The root of an interface tree. A root canvas covers the screen, scaled so that its units are
/// reference pixels; a nested canvas is an ordinary rectangle unless it overrides sorting, when
/// it is drawn and hit-tested as a tree of its own.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>Higher draws later, on top; ties go by hierarchy order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => SceneChanges.Set(ref _sortingOrder, value);
    }

    /// <summary>A nested canvas that sorts on its own instead of drawing within its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => SceneChanges.Set(ref _overrideSorting, value);
    }

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;

    public RectTransform Rect =>
        SceneObject.RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs a rectangle object.");

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c)
                    return c;
            return null;
        }
    }

    public bool IsRoot => ParentCanvas is null;

    /// <summary>Whether this canvas heads its own drawing and hit-testing tree.</summary>
    internal bool IsSortRoot => OverrideSorting || IsRoot;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = GameEngine.Current.Screen.Size;
            float w = screen.X / ReferenceSize.X,
                h = screen.Y / ReferenceSize.Y;
            return ScaleMode switch
            {
                CanvasScaleMode.MatchWidth => w,
                CanvasScaleMode.MatchHeight => h,
                _ => MathF.Min(w, h),
            };
        }
    }

    /// <summary>The screen's safe area in this canvas's units, from its bottom-left corner.</summary>
    public Rect SafeArea
    {
        get
        {
            var world = Rect.WorldRect;
            var safe = GameEngine.Current.Screen.SafeArea;
            var scale = world.Width / MathF.Max(Rect.Size.X, 1e-6f);
            return new Rect(
                (safe.X - world.X) / scale,
                (safe.Y - world.Y) / scale,
                safe.Width / scale,
                safe.Height / scale
            );
        }
    }

    /// <summary>Covers the screen; the interface calls this every layout pass for root canvases.</summary>
    internal void FitScreen()
    {
        if (Transform.Parent is not null)
            return;
        float scale = ScaleFactor;
        var screen = GameEngine.Current.Screen.Size;
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = screen / scale;
        var s = new Vector3(scale, scale, 1);
        if (rect.LocalScale != s)
            rect.LocalScale = s;
        if (rect.LocalRotation != Quaternion.Identity)
            rect.LocalRotation = Quaternion.Identity;
    }

    internal override void EngineEnable()
    {
        InterfaceSystem.Of(GameEngine.Current);
        GameEngine.Current.Registry<Canvas>().Add(this);
        FitScreen();
    }

    internal override void EngineDisable() => GameEngine.Current.Registry<Canvas>().Remove(this);
}
