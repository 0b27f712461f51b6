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
        // Objects waiting out a delay stay queued for many frames: those frames cost a pass, not a list.
        _due.Clear();
        int kept = 0;
        for (int i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].At <= now)
                _due.Add(_queue[i]);
            else
                _queue[kept++] = _queue[i];
        }
        if (_due.Count == 0)
            return;
        _queue.RemoveRange(kept, _queue.Count - kept);
        foreach (var (obj, comp, _) in _due)
        {
            if (obj is not null && !obj.IsDestroyed)
                Lifecycle.DestroyObject(obj);
            else if (comp is not null && !comp.IsDestroyed)
                Lifecycle.DestroyComponent(comp);
        }
        _due.Clear();
    }

    private readonly List<(SceneObject? Obj, Component? Comp, double At)> _due = new();
}
