namespace Glowdeck.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as a single tween. A tween
/// placed here is driven by the sequence alone and reads its start value when the timeline reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly record struct Item(double At, Tween? Tween, Action? Callback);

    private readonly List<Item> _items = new();
    private double _end;
    private double _lastStart;
    private double _lastTime = -1;
    private int _lastLoop = -1;

    internal Sequence(TweenOwner owner)
        : base(owner, 0, null, null) => SetEase(Ease.Linear);

    /// <summary>Places a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween);

    /// <summary>Places a tween to start with the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        _end += Math.Max(0, seconds);
        Duration = (float)_end;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)_end, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        _items.Add(new Item(Math.Max(0, at), null, callback));
        _end = Math.Max(_end, at);
        Duration = (float)_end;
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.Started)
            throw new InvalidOperationException("A tween can join one sequence, before it has started.");
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A tween that loops for ever cannot be placed in a sequence.");
        tween.Parent = this;
        _items.Add(new Item(at, tween, null));
        _lastStart = at;
        _end = Math.Max(_end, at + tween.TotalDuration);
        Duration = (float)_end;
        return this;
    }

    private protected override void Apply(float progress, int loop)
    {
        double time = Shape(progress) * Duration;
        if (loop != _lastLoop)
        {
            // A plain loop starts over and passes its callbacks again; a yoyo turns round where it is.
            if (!Yoyo)
                _lastTime = -1;
            _lastLoop = loop;
        }
        double low = Math.Min(_lastTime, time);
        double high = Math.Max(_lastTime, time);
        // Earlier items first, so that a later tween reads the values an earlier one left.
        foreach (var item in _items.OrderBy(i => i.At))
        {
            if (item.Callback is not null)
            {
                if (low < item.At && item.At <= high)
                    item.Callback();
                continue;
            }
            var tween = item.Tween!;
            if (time < item.At && !tween.Started)
                continue;
            tween.Seek(Math.Clamp(time - item.At, 0, tween.TotalDuration));
        }
        _lastTime = time;
    }

    private protected override void OnEnded(bool silently)
    {
        foreach (var item in _items)
            if (item.Tween is { IsPlaying: true } tween)
            {
                if (silently)
                    tween.EndSilently();
                else
                    tween.Finish(completed: false);
            }
    }
}
