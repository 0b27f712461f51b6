using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A graphic as the frame sees it, with everything its ancestors add: group alpha, the clip of
/// enclosing masks, whether it may receive events, and the pressed or greyed look of a control.
/// </summary>
internal struct UiElement
{
    public Graphic Graphic;
    public float Alpha;
    public Rect Clip;
    public bool Interactable;
    public bool BlocksPointer;
    public bool Greyed;

    /// <summary>Drawn this far from its place (a pressed button's sinking face).</summary>
    public Vector2 Offset;

    /// <summary>Brightness multiplier (a pressed button darkens).</summary>
    public float Shade;
}

/// <summary>Walks canvases back to front into a list of elements, reused every frame.</summary>
internal sealed class InterfaceWalk
{
    private struct State
    {
        public float Alpha;
        public Rect Clip;
        public bool Interactable;
        public bool Blocks;
        public bool Greyed;
        public Vector2 Offset;
        public float Shade;
        public Transform? SinkTarget;
        public Vector2 SinkOffset;
        public float SinkShade;
    }

    private readonly List<UiElement> _elements = new();
    private readonly List<Canvas> _sorted = new();

    // Sorting through a comparer object wraps it in a new delegate at every call; this one is made once.
    private static readonly Comparison<Canvas> s_canvasOrder = CanvasOrder.Instance.Compare;

    // What the list was built from: the count of scene changes and the screen's size.
    private int _builtAt = -1;
    private (int, int) _builtFor;

    public List<UiElement> Elements => _elements;

    /// <summary>Whether nothing that decides the list has changed since it was built.</summary>
    public bool IsCurrent(GameEngine engine) =>
        _builtAt == SceneChanges.Count && _builtFor == (engine.Screen.Width, engine.Screen.Height);

    public List<Canvas> SortedCanvases(GameEngine engine)
    {
        var registry = engine.Registry<Canvas>();
        _sorted.Clear();
        for (int i = 0; i < registry.Items.Count; i++)
            if (registry.Items[i].IsSortRoot)
                _sorted.Add(registry.Items[i]);
        _sorted.Sort(s_canvasOrder);
        return _sorted;
    }

    public void Build(GameEngine engine)
    {
        _builtAt = SceneChanges.Count;
        _builtFor = (engine.Screen.Width, engine.Screen.Height);
        _elements.Clear();
        var screen = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        foreach (var canvas in SortedCanvases(engine))
        {
            if (!canvas.SceneObject.ActiveInHierarchy)
                continue;
            var state = new State
            {
                Alpha = 1,
                Clip = screen,
                Interactable = true,
                Blocks = true,
                Shade = 1,
            };
            // An override-sorting canvas still sits inside its ancestors' groups and masks.
            if (canvas.Transform.Parent is not null)
                state = Inherit(canvas.Transform.Parent, state);
            Walk(canvas.Transform, state, canvas.Transform);
        }
    }

    private static State Inherit(Transform t, State state)
    {
        if (t.Parent is not null)
            state = Inherit(t.Parent, state);
        Apply(t.SceneObject, ref state, out var childClip);
        state.Clip = childClip;
        return state;
    }

    private void Walk(Transform t, State state, Transform root)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        if (t != root && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
            return;
        Apply(obj, ref state, out var childClip);
        // A hidden window that lets the pointer through has nothing below to draw or to hit.
        if (state.Alpha <= 0 && !state.Blocks && !CanvasGroup.AnyStartsAfresh)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
                _elements.Add(
                    new UiElement
                    {
                        Graphic = g,
                        Alpha = state.Alpha,
                        Clip = state.Clip,
                        Interactable = state.Interactable,
                        BlocksPointer = state.Blocks,
                        Greyed = state.Greyed,
                        Offset = state.Offset,
                        Shade = state.Shade,
                    }
                );
        state.Clip = childClip;
        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), state, root);
    }

    /// <summary>Folds in what this object adds; its own graphics keep the clip from above.</summary>
    private static void Apply(SceneObject obj, ref State state, out Rect childClip)
    {
        if (state.SinkTarget == obj.Transform)
        {
            state.Offset += state.SinkOffset;
            state.Shade *= state.SinkShade;
            state.SinkTarget = null;
        }
        childClip = state.Clip;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    if (group.IgnoreParentGroups)
                    {
                        state.Alpha = 1;
                        state.Interactable = true;
                        state.Blocks = true;
                    }
                    state.Alpha *= group.Alpha;
                    state.Interactable &= group.Interactable;
                    state.Blocks &= group.BlocksPointer;
                    break;
                case Selectable { IsActiveAndEnabled: true } control:
                    if (!control.Interactable || !state.Interactable)
                        state.Greyed |= control.GreyedWhenNotInteractable;
                    else if (control.IsPressed)
                    {
                        var face = control.Face?.Transform;
                        var sink = new Vector2(0, -control.PressDepth);
                        if (face is null || face == obj.Transform)
                        {
                            state.Offset += sink;
                            state.Shade *= control.PressedShade;
                        }
                        else
                        {
                            state.SinkTarget = face;
                            state.SinkOffset = sink;
                            state.SinkShade = control.PressedShade;
                        }
                    }
                    break;
                case Mask { IsActiveAndEnabled: true } mask:
                    childClip = childClip.Intersect(mask.ClipRect);
                    break;
            }
        }
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();

        public int Compare(Canvas? a, Canvas? b)
        {
            if (ReferenceEquals(a, b))
                return 0;
            int bySort = a!.SortingOrder.CompareTo(b!.SortingOrder);
            return bySort != 0 ? bySort : HierarchyOrder.Compare(a.Transform, b.Transform);
        }
    }
}

/// <summary>Orders transforms as a depth-first walk of the loaded scenes meets them.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b)
            return 0;
        int da = Depth(a),
            db = Depth(b);
        // An ancestor comes before its descendants.
        while (da > db)
        {
            a = a.Parent!;
            da--;
            if (a == b)
                return 1;
        }
        while (db > da)
        {
            b = b.Parent!;
            db--;
            if (a == b)
                return -1;
        }
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        if (a.Parent is null)
        {
            var sa = a.SceneObject.Scene;
            var sb = b.SceneObject.Scene;
            if (sa != sb)
                return (sa?.BuildIndex ?? -1).CompareTo(sb?.BuildIndex ?? -1);
        }
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            d++;
        return d;
    }
}
