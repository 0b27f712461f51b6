namespace Glowdeck.Engine;

/// <summary>
/// A static value that belongs to one run of the engine: the first read after a new engine
/// starts builds a fresh value, so a test can start, quit and start the game again in one process.
/// A value may be built on a worker ahead of its first use (art painted while the window opens);
/// a read that comes while it is being built waits for it rather than building it twice.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly Func<T> _factory;
    private readonly object _building = new();
    private volatile int _run = -1;
    private T _value = default!;

    public RunLocal(Func<T> factory) => _factory = factory;

    public T Value
    {
        get
        {
            int run = GameEngine.RunNumber;
            if (_run == run)
                return _value;
            lock (_building)
            {
                if (_run != run)
                {
                    _value = _factory();
                    _run = run;
                }
                return _value;
            }
        }
        set
        {
            lock (_building)
            {
                _value = value;
                _run = GameEngine.RunNumber;
            }
        }
    }
}
