using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// The interface's share of the frame: pointer events in the pointer phase; layout, then the
/// frame's triangles into the <see cref="UiDrawList"/> service, in the layout phase, through the
/// <see cref="MeshEffect"/>s beside a graphic where it has any. Made for the
/// run by the first canvas that comes alive.
/// </summary>
public sealed class InterfaceSystem
{
    private readonly GameEngine _engine;
    private readonly InterfaceWalk _walk = new();
    private readonly PointerRouter _router = new();
    private readonly MeshEffectPass _effects = new();
    private readonly Func<Vector2, UiHit> _hitTest;
    private readonly List<Action> _afterLayout = new();
    private bool _pointerSeen;
    private (int, int, Rect) _laidOutFor;

    private InterfaceSystem(GameEngine engine)
    {
        _engine = engine;
        _hitTest = HitTest;
        engine.AddPhaseHook(FramePhase.Pointer, PointerPhase);
        engine.AddPhaseHook(FramePhase.Layout, LayoutPhase);
    }

    public static InterfaceSystem Of(GameEngine engine) => engine.Service(e => new InterfaceSystem(e));

    public UiDrawList DrawList => _engine.Service(_ => new UiDrawList());

    /// <summary>The element under the pointer that takes it, after this frame's pointer events.</summary>
    public SceneObject? ElementUnderPointer { get; private set; }

    public bool IsPointerOverElement => ElementUnderPointer is not null;

    /// <summary>Over an element that keeps the pointer from the world beneath.</summary>
    public bool IsPointerTaken { get; private set; }

    /// <summary>Whether a tap at this screen point belongs to the interface and not to the world.</summary>
    public bool TakesPointerAt(Vector2 screen)
    {
        var hit = HitTest(screen);
        return hit.Element is not null && !hit.PassesToWorld;
    }

    /// <summary>The top-most element that takes the pointer at a screen point.</summary>
    public SceneObject? ElementAt(Vector2 screen) => HitTest(screen).Element;

    private UiHit HitTest(Vector2 p)
    {
        var elements = _walk.Elements;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            var g = e.Graphic;
            if (!g.TakesPointer || !e.BlocksPointer || g.IsDestroyed || !g.IsActiveAndEnabled)
                continue;
            if (!e.Clip.Contains(p) || !g.HitTest(p))
                continue;
            return new UiHit(g.SceneObject, e.Interactable, g.PassesPointerToWorld);
        }
        return default;
    }

    /// <summary>Both of the interface's phases without the rest of a frame.</summary>
    internal void RunFrameForTests()
    {
        PointerPhase();
        LayoutPhase();
    }

    private void PointerPhase()
    {
        FitCanvases();
        // The walk of the last layout, which is what was drawn, stands while nothing changed since.
        if (!_walk.IsCurrent(_engine))
            _walk.Build(_engine);
        var events = _engine.Pointer.FrameEvents;
        _pointerSeen |= events.Count > 0;
        _router.Process(events, _hitTest);
        WheelRouter.Process(WheelInput.Of(_engine).FrameEvents, _hitTest);
        if (_pointerSeen)
        {
            var hit = HitTest(_engine.Pointer.Position);
            ElementUnderPointer = hit.Element;
            IsPointerTaken = hit.Element is not null && !hit.PassesToWorld;
        }
    }

    /// <summary>Lays every canvas out now, for a control that must measure before the frame's layout.</summary>
    public void UpdateLayoutNow()
    {
        FitCanvases();
        int pass = LayoutPasses.Begin();
        // The screen's safe area is read by layout from outside the rectangles; a change to it
        // lays every rectangle out again.
        var screen = (_engine.Screen.Width, _engine.Screen.Height, _engine.Screen.SafeArea);
        bool everything = LaysOutEverything || screen != _laidOutFor;
        _laidOutFor = screen;
        var canvases = _engine.Registry<Canvas>().Items;
        // Every width first, then every height: wrapped text is only as tall as its width allows.
        for (int axis = 0; axis < 2; axis++)
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRoot)
                Layout(canvases[i].Transform, axis, pass, everything);
    }

    /// <summary>Lays out unchanged subtrees too, as a yardstick for the layout that passes them by.</summary>
    internal bool LaysOutEverything { get; set; }

    /// <summary>Runs once, right after the next layout of the canvases and before they are drawn.</summary>
    public void AfterNextLayout(Action action) => _afterLayout.Add(action);

    private void LayoutPhase()
    {
        UpdateLayoutNow();
        if (_afterLayout.Count > 0)
        {
            var due = _afterLayout.ToArray();
            _afterLayout.Clear();
            foreach (var action in due)
                try
                {
                    action();
                }
                catch (Exception ex)
                {
                    _engine.Log.Exception(ex, "after layout");
                }
        }

        // Group fades and pressed looks are noted as changes too, so a walk that is still
        // current holds what would be drawn.
        if (!_walk.IsCurrent(_engine))
            _walk.Build(_engine);
        var list = DrawList;
        list.Clear();
        var elements = _walk.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            try
            {
                if (_effects.Collect(e.Graphic))
                    _effects.Emit(list, e);
                else
                    e.Graphic.Emit(list, e);
            }
            catch (Exception ex)
            {
                _engine.Log.Exception(ex, $"drawing {e.Graphic}");
            }
        }
        GlyphAtlas.Of(_engine).ApplyChanges();
    }

    private void FitCanvases()
    {
        var canvases = _engine.Registry<Canvas>().Items;
        for (int i = 0; i < canvases.Count; i++)
            canvases[i].FitScreen();
    }

    /// <summary>
    /// Parents first, so a child's layout sees the size its parent's layout gave it. A rectangle
    /// whose subtree has not changed since a pass that changed nothing there, and whose size
    /// stands, would be laid out just as it is, so it is passed by.
    /// </summary>
    private static void Layout(Transform t, int axis, int pass, bool everything)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        if (t is RectTransform rect)
        {
            var size = rect.Size;
            bool unchanged = !everything && rect.LayoutChangedAt < rect.LaidOutAt && size == rect.LaidOutSize;
            if (axis == 0)
            {
                if (unchanged)
                {
                    rect.SkippedAt = pass;
                    return;
                }
                rect.LaidOutAt = pass;
                rect.LaidOutSize = size;
            }
            // The heights of what the widths passed by, unless the widths' pass has changed it since.
            else if (unchanged && rect.SkippedAt == pass)
                return;
        }
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (axis == 0 && components[i] is SafeAreaFitter { IsActiveAndEnabled: true } safe)
                safe.Apply();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
                fitter.Apply(axis);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.Arrange(axis);
        for (int i = 0; i < t.ChildCount; i++)
            Layout(t.GetChild(i), axis, pass, everything);
    }
}
