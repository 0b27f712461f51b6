namespace Glowdeck.Engine;

/// <summary>
/// One animator's run through one layer: the state it plays, the states fading out under it, and
/// the transitions it takes.
/// </summary>
internal sealed class LayerPlayback
{
    /// <summary>Past this many states fading out together, the faintest is dropped.</summary>
    private const int MaxFading = 4;

    private readonly List<Playing> _fading = new();
    private float _fadeSeconds;
    private float _fadeElapsed;

    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        if (layer.EntryState is { } entry)
            Current = new Playing(entry, 0);
    }

    public AnimatorLayer Layer { get; }
    public float Weight { get; set; }
    public Playing? Current { get; private set; }
    public bool InTransition => _fading.Count > 0;

    /// <summary>A playing state: its seconds into the clip, and its weight when the present fade began.</summary>
    internal sealed class Playing(AnimatorState state, float time)
    {
        public AnimatorState State { get; } = state;
        public float Time = time;
        public float FadeFrom = 1;

        public float NormalizedTime => State.Length > 0 ? Time / State.Length : 1;

        /// <summary>Where the clip is read: wrapped for a loop, held at the ends otherwise.</summary>
        public float ClipTime
        {
            get
            {
                float length = State.Length;
                if (length <= 0)
                    return 0;
                if (State.Clip is { Loop: true })
                    return Time - MathF.Floor(Time / length) * length;
                return Math.Clamp(Time, 0, length);
            }
        }
    }

    public void Play(AnimatorState state, float normalizedTime)
    {
        _fading.Clear();
        Current = new Playing(state, normalizedTime * state.Length);
    }

    public void CrossFade(AnimatorState state, float seconds, float normalizedTime)
    {
        if (seconds <= 0 || Current is null)
        {
            Play(state, normalizedTime);
            return;
        }
        // What shows now fades out from the weights it has now, so an interrupted fade does not jump.
        float progress = Progress;
        foreach (var p in _fading)
            p.FadeFrom *= 1 - progress;
        Current.FadeFrom = progress;
        _fading.Add(Current);
        _fading.RemoveAll(p => p.FadeFrom < 1e-4f);
        while (_fading.Count > MaxFading)
            _fading.Remove(_fading.MinBy(p => p.FadeFrom)!);
        Current = new Playing(state, normalizedTime * state.Length);
        _fadeSeconds = seconds;
        _fadeElapsed = 0;
    }

    private float Progress => _fading.Count == 0 ? 1 : Math.Clamp(_fadeElapsed / _fadeSeconds, 0, 1);

    /// <summary>Each playing state with its share of the layer, which add up to one.</summary>
    public void CollectWeights(List<(Playing Playing, float Weight)> into)
    {
        if (Current is null)
            return;
        float progress = Progress;
        foreach (var p in _fading)
            into.Add((p, p.FadeFrom * (1 - progress)));
        into.Add((Current, progress));
    }

    /// <summary>Moves time on by animator seconds, telling the events passed; false when an event ended the animator.</summary>
    public bool Advance(float dt, Animator animator)
    {
        // A layer that had no states when the animator took the controller starts once it has.
        if (Current is null && Layer.EntryState is { } entry)
            Current = new Playing(entry, 0);
        if (Current is null)
            return true;
        if (_fading.Count > 0)
        {
            _fadeElapsed += MathF.Abs(dt);
            if (_fadeElapsed >= _fadeSeconds)
                _fading.Clear();
        }
        foreach (var p in _fading)
            if (!Step(p, dt, animator))
                return false;
        return Step(Current, dt, animator);
    }

    private static bool Step(Playing p, float dt, Animator animator)
    {
        float speed = p.State.Speed;
        if (p.State.SpeedParameter is { } name)
            speed *= animator.SpeedParameter(name);
        float before = p.Time;
        p.Time += dt * speed;
        return p.State.Clip is not { } clip || Events(clip, before, p.Time, animator);
    }

    /// <summary>Events in [before, after) of forward play, once for each loop passed.</summary>
    private static bool Events(Clip clip, float before, float after, Animator animator)
    {
        var events = clip.Events;
        if (events.Count == 0 || after <= before)
            return true;
        float length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            foreach (var e in events)
                if (e.Time >= before && e.Time < after && !animator.Raise(e))
                    return false;
            return true;
        }
        // A huge step on a short loop tells each event a few times, not thousands.
        int first = (int)MathF.Floor(before / length);
        int last = Math.Min((int)MathF.Floor(after / length), first + 3);
        for (int loop = first; loop <= last; loop++)
            foreach (var e in events)
            {
                float at = loop * length + e.Time;
                if (at >= before && at < after && !animator.Raise(e))
                    return false;
            }
        return true;
    }

    /// <summary>The first transition whose conditions hold, from any state first, then from the present one.</summary>
    public AnimatorTransition? FindTransition(Func<Condition, bool> holds)
    {
        if (Current is null)
            return null;
        // Indexed, not enumerated: this runs for every layer of every animator each frame.
        var fromAny = Layer.AnyStateTransitions;
        for (int i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            if ((t.To != Current.State || t.CanTransitionToSelf) && Passes(t, holds))
                return t;
        }
        var fromHere = Current.State.Transitions;
        for (int i = 0; i < fromHere.Count; i++)
            if (Passes(fromHere[i], holds))
                return fromHere[i];
        return null;
    }

    private bool Passes(AnimatorTransition t, Func<Condition, bool> holds)
    {
        if (t.ExitTime is { } exit)
        {
            if (Current!.NormalizedTime < exit)
                return false;
        }
        else if (t.Conditions.Count == 0)
            // Neither a condition nor an exit time: it would fire every frame, so it never does.
            return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!holds(conditions[i]))
                return false;
        return true;
    }
}
