namespace Glowdeck.Engine;

public enum KeyEventKind
{
    Down,
    Up,

    /// <summary>Characters typed, as the keyboard layout made them.</summary>
    Text,
}

/// <summary>One raw keyboard event; a held key's repeats come as further downs marked so.</summary>
public readonly record struct KeyEvent(KeyEventKind Kind, KeyCode Key, string Text = "", bool Repeat = false);

/// <summary>
/// The keyboard as the frame sees it. Hosts (and tests) queue raw events at any time; each frame
/// takes the queue whole before its updates, so a key pressed and released within one frame
/// still counts as pressed in that frame.
/// </summary>
public sealed class KeyInput
{
    private readonly List<KeyEvent> _queued = new();
    private readonly List<KeyEvent> _frame = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();

    private KeyInput(GameEngine engine) =>
        // The pointer phase runs once a frame before any update reads the keys.
        engine.AddPhaseHook(FramePhase.Pointer, BeginFrame);

    /// <summary>The keyboard of a run of the engine, made on first use.</summary>
    public static KeyInput Of(GameEngine engine) => engine.Service(e => new KeyInput(e));

    /// <summary>The events of this frame, in the order they happened.</summary>
    public IReadOnlyList<KeyEvent> FrameEvents => _frame;

    /// <summary>Whether the key is held down now.</summary>
    public bool GetKey(KeyCode key) => _held.Contains(key);

    /// <summary>Whether the key went down in this frame (repeats of a held key do not count).</summary>
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    public void Queue(KeyEvent e)
    {
        lock (_queued)
            _queued.Add(e);
    }

    public void QueueDown(KeyCode key, bool repeat = false) =>
        Queue(new(KeyEventKind.Down, key, Repeat: repeat));

    public void QueueUp(KeyCode key) => Queue(new(KeyEventKind.Up, key));

    public void QueueText(string text)
    {
        if (text.Length > 0)
            Queue(new(KeyEventKind.Text, KeyCode.None, text));
    }

    /// <summary>A press and a release, both taken by the next frame.</summary>
    public void QueuePress(KeyCode key)
    {
        QueueDown(key);
        QueueUp(key);
    }

    /// <summary>Losing focus lets go of every key, so none stays held while nobody presses it.</summary>
    public void FocusLost()
    {
        lock (_queued)
            foreach (var key in _held)
                _queued.Add(new(KeyEventKind.Up, key));
    }

    private void BeginFrame()
    {
        _frame.Clear();
        lock (_queued)
        {
            _frame.AddRange(_queued);
            _queued.Clear();
        }
        _down.Clear();
        _up.Clear();
        foreach (var e in _frame)
            switch (e.Kind)
            {
                case KeyEventKind.Down when !e.Repeat:
                    _held.Add(e.Key);
                    _down.Add(e.Key);
                    break;
                case KeyEventKind.Up:
                    _held.Remove(e.Key);
                    _up.Add(e.Key);
                    break;
            }
    }
}
