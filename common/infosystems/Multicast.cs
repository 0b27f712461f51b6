namespace Kestrune.Common.InfoSystems;

/// <summary>
/// A command whose handlers run in subscription order and whose errors reach the caller, which
/// the registry needs: a failing handler stops the call and the later handlers.
/// </summary>
public sealed class Multicast<T>
{
    private readonly List<Action<T>> _handlers = new();

    public IDisposable Subscribe(Action<T> handler)
    {
        _handlers.Add(handler);
        return new Subscription(this, handler);
    }

    public void Execute(T value)
    {
        foreach (var handler in _handlers.ToArray())
            handler(value);
    }

    private sealed class Subscription(Multicast<T> owner, Action<T> handler) : IDisposable
    {
        public void Dispose() => owner._handlers.Remove(handler);
    }
}
