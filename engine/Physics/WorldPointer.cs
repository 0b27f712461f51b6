using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Taps on colliders: each pointer event the interface does not take is cast as a ray from the
/// camera under it, and down, up and click go to the handlers on the hit object or its ancestors,
/// as the interface hands them to elements.
/// </summary>
internal sealed class WorldPointer
{
    private readonly GameEngine _engine;
    private readonly InterfaceSystem _interface;
    private SceneObject? _pressed;
    private SceneObject? _pressedHit;
    private Vector2 _pressPosition;
    private Vector2 _last;
    private bool _down;
    private bool _dragged;

    private WorldPointer(GameEngine engine)
    {
        _engine = engine;
        // Made first, the interface's pointer hook runs before this one whatever is made later.
        _interface = InterfaceSystem.Of(engine);
        engine.AddPhaseHook(FramePhase.Pointer, PointerPhase);
    }

    public static WorldPointer Of(GameEngine engine) => engine.Service(e => new WorldPointer(e));

    /// <summary>Which layers taps can hit.</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    private void PointerPhase()
    {
        var events = _engine.Pointer.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Down(e.Position);
                    break;
                case PointerEventKind.Move:
                    Move(e.Position);
                    break;
                case PointerEventKind.Up:
                    Move(e.Position);
                    Up(e.Position);
                    break;
            }
        }
    }

    private void Down(Vector2 p)
    {
        if (_down)
            Up(_last);
        _down = true;
        _dragged = false;
        _pressPosition = _last = p;
        _pressedHit = HitAt(p);
        _pressed = _pressedHit;
        Send<IPointerDownHandler>(_pressedHit, p, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 p)
    {
        if (_down && Vector2.Distance(p, _pressPosition) >= PointerRouter.DragThreshold)
            _dragged = true;
        _last = p;
    }

    private void Up(Vector2 p)
    {
        if (!_down)
            return;
        _down = false;
        var pressed = _pressed;
        _pressed = null;
        if (!pressed.IsAlive())
            return;
        // The release goes to what took the press, wherever the pointer is now.
        Send<IPointerUpHandler>(pressed, p, static (h, e) => h.OnPointerUp(e));
        if (
            !_dragged
            && HitAt(p) is { } released
            && HandlerLookup.Find<IPointerClickHandler>(released) is { } clicked
        )
            if (clicked == HandlerLookup.Find<IPointerClickHandler>(pressed))
                Send<IPointerClickHandler>(pressed, p, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>The collider's object under a screen point, unless the interface takes the point.</summary>
    private SceneObject? HitAt(Vector2 screen)
    {
        if (_interface.TakesPointerAt(screen))
            return null;
        var camera = CameraAt(screen);
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(screen);
        int mask = LayerMask & camera.CullingMask;
        return PhysicsWorld.Of(_engine).Raycast(ray.Origin, ray.Direction, camera.FarClip, mask, out var hit)
            ? hit.SceneObject
            : null;
    }

    /// <summary>The main camera if it shows the point, else the deepest camera whose viewport holds it.</summary>
    private Camera? CameraAt(Vector2 screen)
    {
        var main = Camera.Main;
        if (main is not null && main.Target is null && main.PixelRect.Contains(screen))
            return main;
        Camera? best = null;
        foreach (var camera in _engine.Registry<Camera>().Items)
            if (
                camera.Target is null
                && camera.PixelRect.Contains(screen)
                && (best is null || camera.Depth > best.Depth)
            )
                best = camera;
        return best;
    }

    private void Send<T>(SceneObject? hit, Vector2 p, Action<T, UiPointerEvent> call)
        where T : class =>
        HandlerLookup.Send(
            HandlerLookup.Find<T>(hit),
            new UiPointerEvent(p, Vector2.Zero, _pressPosition, hit),
            call
        );
}
