using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A transform for interface elements: a rectangle anchored to its parent's rectangle. Anchors
/// and pivot are fractions of the parent's and own size; positions are in game pixels, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // What the layout knows of this subtree: the pass during or after which something in it last
    // changed, the pass that last laid it out and the size it had then, and the pass that passed
    // it by (so that the heights skip what the widths skipped).
    internal int LayoutChangedAt;
    internal int LaidOutAt = -1;
    internal Vector2 LaidOutSize;
    internal int SkippedAt = -1;

    internal RectTransform(SceneObject owner)
        : base(owner) { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        LayoutPasses.Note(this);
        MarkDirty();
        SyncSubtree();
    }

    /// <summary>Moves the pivot to where the anchors put it, here and in every rectangle below.</summary>
    internal void SyncSubtree()
    {
        SyncPosition();
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.SyncSubtree();
    }

    private void SyncPosition()
    {
        var p = PivotInParent;
        var local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
            LocalPosition = new Vector3(p.X, p.Y, local.Z);
    }

    // A rectangle moved under a new parent, or whose ancestors were placed by hand, is put back
    // where its anchors say before any world value is read.
    private void SyncChain()
    {
        if (Parent is RectTransform p)
            p.SyncChain();
        SyncPosition();
    }

    protected override void OnPlacementChanged()
    {
        base.OnPlacementChanged();
        SceneChanges.Note();
    }

    protected override void OnChildrenChanged()
    {
        LayoutPasses.Note(this);
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.SyncSubtree();
    }

    /// <summary>Sets the anchors to an area given in pixels of a space of the given size (the screen's safe area, say).</summary>
    public void AnchorToArea(Rect area, Vector2 space)
    {
        if (space.X <= 0 || space.Y <= 0)
            return;
        AnchorMin = new Vector2(area.X / space.X, area.Y / space.Y);
        AnchorMax = new Vector2(area.XMax / space.X, area.YMax / space.Y);
    }

    /// <summary>Stretches over the whole parent.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = new Vector2(-2 * inset, -2 * inset);
        Changed();
        return this;
    }

    /// <summary>Anchors both corners at one point of the parent and sets the size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        Changed();
        return this;
    }

    /// <summary>Sets the size along each axis, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>The four corners in world (screen) pixels: bottom left, bottom right, top right, top left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        SyncChain();
        var r = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    /// <summary>The bounds of the rectangle on screen, in game pixels with y up.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a screen point falls inside the rectangle, allowing for scale and rotation.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        SyncChain();
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(screen, inverse);
        return LocalRect.Contains(local);
    }

    /// <summary>A screen point in this rectangle's own space (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        SyncChain();
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    /// <summary>The parent's rectangle size, or the screen's for a root.</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Size : GameEngine.Current.Screen.Size;

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in the parent's space (relative to the parent's pivot).</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var parentSize = ParentSize;
            var parentPivot = Parent is RectTransform p ? p.Pivot : Vector2.Zero;
            var anchorRef = parentSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
            return anchorRef - parentSize * parentPivot + _anchoredPosition;
        }
    }
}
