namespace Glowdeck.Engine;

/// <summary>
/// A static value that belongs to one run of the engine: the first read after a new engine
/// starts builds a fresh value, so a test can start, quit and start the game again in one process.
/// </summary>
public sealed class RunLocal<T>
{
    private readonly Func<T> _factory;
    private int _run = -1;
    private T _value = default!;

    public RunLocal(Func<T> factory) => _factory = factory;

    public T Value
    {
        get
        {
            int run = GameEngine.RunNumber;
            if (_run != run)
            {
                _value = _factory();
                _run = run;
            }
            return _value;
        }
        set
        {
            _value = value;
            _run = GameEngine.RunNumber;
        }
    }
}
