namespace Glowdeck.Engine;

/// <summary>Destruction asked for during a frame happens at its end, after drawing.</summary>
internal sealed class Destroyer(GameEngine engine)
{
    private readonly List<(SceneObject? Obj, Component? Comp, double At)> _queue = new();

    public void Queue(SceneObject obj, float delaySeconds = 0)
    {
        if (obj.DestroyQueued && delaySeconds <= 0)
            return;
        obj.DestroyQueued = delaySeconds <= 0;
        _queue.Add((obj, null, engine.Time.Time + delaySeconds));
    }

    public void Queue(Component component) => _queue.Add((null, component, engine.Time.Time));

    public int Count => _queue.Count;

    public void Run()
    {
        if (_queue.Count == 0)
            return;
        double now = engine.Time.Time + 1e-9;
        var due = _queue.FindAll(e => e.At <= now);
        _queue.RemoveAll(e => e.At <= now);
        foreach (var (obj, comp, _) in due)
        {
            if (obj is not null && !obj.IsDestroyed)
                Lifecycle.DestroyObject(obj);
            else if (comp is not null && !comp.IsDestroyed)
                Lifecycle.DestroyComponent(comp);
        }
    }
}
