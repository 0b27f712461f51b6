using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Playtest.Session;

/// <summary>
/// The bots' only way into the game: taps, holds and drags in game pixels (y up), queued on the
/// engine's pointer (or handed to a <see cref="Sink"/>). A gesture that spans frames goes on by
/// itself; starting another ends it.
/// </summary>
public sealed class Pointer
{
    private readonly GameEngine _engine;
    private readonly Queue<(long Frame, PointerEvent Event)> _scheduled = new();
    private Vector2 _last;

    public Pointer(GameEngine engine) => _engine = engine;

    /// <summary>Takes the events instead of the engine's queue when set, such as a real window's input.</summary>
    public IPointerSink? Sink { get; set; }

    /// <summary>Whether a hold or drag is still under way.</summary>
    public bool Busy => _scheduled.Count > 0;

    /// <summary>Every press, with where it lands, as it is queued.</summary>
    public event Action<Vector2>? Pressed;

    /// <summary>Every event queued so far.</summary>
    public int EventCount { get; private set; }

    /// <summary>A digest of every event queued so far, with its frame, for telling runs apart.</summary>
    public ulong Trace { get; private set; } = FnvOffset;

    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;

    /// <summary>A press and a release taken by the next frame.</summary>
    public void Tap(Vector2 point)
    {
        Release();
        Queue(PointerEventKind.Down, point);
        Queue(PointerEventKind.Up, point);
    }

    /// <summary>Presses now and releases on the spot that much game time later.</summary>
    public void Hold(Vector2 point, float seconds)
    {
        Release();
        Queue(PointerEventKind.Down, point);
        Schedule(Frames(seconds), PointerEventKind.Up, point);
    }

    /// <summary>Presses at one point, moves evenly to the other over that much game time and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Release();
        Queue(PointerEventKind.Down, from);
        int frames = Frames(seconds);
        for (int i = 1; i <= frames; i++)
            Schedule(i, PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)frames));
        Schedule(frames, PointerEventKind.Up, to);
    }

    /// <summary>Whether the finger is down in an open hold, which follows <see cref="Follow"/> until <see cref="Lift"/>.</summary>
    public bool Held { get; private set; }

    /// <summary>
    /// Puts the finger down at the point, or slides it there when it is already down in an open
    /// hold: for games that act while the finger stays down, such as aiming a gun.
    /// </summary>
    public void Follow(Vector2 point)
    {
        if (!Held)
        {
            Release();
            Queue(PointerEventKind.Down, point);
            Held = true;
        }
        else if (point != _last)
            Queue(PointerEventKind.Move, point);
    }

    /// <summary>Lifts the finger of an open hold where it is.</summary>
    public void Lift()
    {
        if (!Held)
            return;
        Held = false;
        Queue(PointerEventKind.Up, _last);
    }

    /// <summary>
    /// Taps the centre of the element found by <paramref name="textOrName"/> when it can be tapped;
    /// the result says why not otherwise.
    /// </summary>
    public ElementCheck TapElement(string textOrName)
    {
        var check = ElementFinder.Find(_engine, textOrName);
        if (check.CanTap)
            Tap(check.Centre);
        return check;
    }

    /// <summary>The element found by text or name, and whether a tap on its centre would reach it.</summary>
    public ElementCheck Check(string textOrName) => ElementFinder.Find(_engine, textOrName);

    /// <summary>
    /// Taps where a world point shows through the camera (the main one by default), unless it is
    /// behind the camera, off the screen or under an interface element that takes the pointer.
    /// </summary>
    public bool TapWorld(Vector3 world, Camera? camera = null)
    {
        if (ScreenPointOf(world, camera) is not { } screen)
            return false;
        Tap(screen);
        return true;
    }

    public bool TapWorld(SceneObject target, Camera? camera = null) =>
        target.IsAlive() && target.ActiveInHierarchy && TapWorld(target.Transform.Position, camera);

    /// <summary>Where a world point shows, when a tap there would reach the world.</summary>
    public Vector2? ScreenPointOf(Vector3 world, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera is null || !camera.IsActiveAndEnabled)
            return null;
        var p = camera.WorldToScreenPoint(world);
        var screen = new Vector2(p.X, p.Y);
        if (p.Z <= 0 || !OnScreen(screen) || InterfaceSystem.Of(_engine).TakesPointerAt(screen))
            return null;
        return screen;
    }

    internal bool OnScreen(Vector2 p) =>
        p.X >= 0 && p.Y >= 0 && p.X < _engine.Screen.Width && p.Y < _engine.Screen.Height;

    /// <summary>Queues what a gesture under way does in the coming frame; the session calls it before each step.</summary>
    internal void BeforeFrame()
    {
        long next = _engine.Time.FrameCount + 1;
        while (_scheduled.Count > 0 && _scheduled.Peek().Frame <= next)
        {
            var e = _scheduled.Dequeue().Event;
            Queue(e.Kind, e.Position);
        }
    }

    /// <summary>Ends a gesture under way or an open hold where the pointer is, so that no press is left hanging.</summary>
    private void Release()
    {
        if (_scheduled.Count == 0 && !Held)
            return;
        _scheduled.Clear();
        Held = false;
        Queue(PointerEventKind.Up, _last);
    }

    private int Frames(float seconds) =>
        Math.Max(1, (int)MathF.Ceiling(seconds * _engine.Time.TargetFrameRate));

    private void Schedule(int framesFromNow, PointerEventKind kind, Vector2 p) =>
        // The first queued events are taken by the next frame; later ones by the frames after it.
        _scheduled.Enqueue((_engine.Time.FrameCount + 1 + framesFromNow, new PointerEvent(kind, p)));

    private void Queue(PointerEventKind kind, Vector2 p)
    {
        if (Sink is null)
            _engine.Pointer.Queue(new PointerEvent(kind, p));
        else
            Sink.Send(new PointerEvent(kind, p));
        _last = p;
        EventCount++;
        foreach (
            long part in (long[])
                [
                    _engine.Time.FrameCount,
                    (long)kind,
                    BitConverter.SingleToInt32Bits(p.X),
                    BitConverter.SingleToInt32Bits(p.Y),
                ]
        )
            Trace = (Trace ^ (ulong)part) * FnvPrime;
        if (kind == PointerEventKind.Down)
            Pressed?.Invoke(p);
    }
}
