/*
 * Steps tweens once per frame from the engine's animation hook. Each tween adds itself in its
 * constructor, and Run advances it until it ends or gains a parent sequence, which then drives it
 * instead. Tweens created during a pass wait in a second list, so the main list keeps its size and
 * order while it is walked.
 */
namespace Glowdeck.Engine;

/// <summary>Advances every running tween once a frame in the animation phase.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _running;

    private TweenScheduler(GameEngine engine)
    {
        Engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, Run);
    }

    public static TweenScheduler Of(GameEngine engine) => engine.Service(e => new TweenScheduler(e));

    public GameEngine Engine { get; }

    /// <summary>Tweens that are advanced on their own (not inside a sequence).</summary>
    public int Count =>
        _tweens.Count(t => t.IsPlaying && t.Parent is null)
        + _added.Count(t => t.IsPlaying && t.Parent is null);

    public void Add(Tween tween)
    {
        // A tween begun by another's callback joins from the next frame on.
        if (_running)
            _added.Add(tween);
        else
            _tweens.Add(tween);
    }

    public int KillAll(SceneObject owner, bool complete) =>
        KillWhere(t => t.Owner.BelongsTo(owner), complete);

    public int KillAll(Component owner, bool complete) => KillWhere(t => t.Owner.Is(owner), complete);

    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        // Copied to a list first, because Kill can run callbacks that create tweens and so change
        // the lists being read.
        var matched = _tweens.Concat(_added).Where(t => t.IsPlaying && t.Parent is null && match(t)).ToList();
        foreach (var t in matched)
            t.Kill(complete);
        return matched.Count;
    }

    private void Run()
    {
        var clock = Engine.Time;
        _running = true;
        try
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                // A tween placed in a sequence is moved by its parent's Seek; advancing it here
                // too would move it twice.
                if (!t.IsPlaying || t.Parent is not null)
                    continue;
                if (t.Owner.IsDestroyed)
                {
                    t.EndSilently();
                    continue;
                }
                try
                {
                    t.Advance(t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
                }
                catch (Exception e)
                {
                    Engine.Log.Exception(e, $"tween of {t.Owner}");
                    // A throwing tween is ended without its completion callback, and the rest of
                    // the pass goes on.
                    t.EndSilently();
                }
            }
        }
        finally
        {
            _running = false;
        }
        // Removal waits until the loop is over, so no index shifts and skips a tween.
        _tweens.RemoveAll(static t => !t.IsPlaying || t.Parent is not null);
        _tweens.AddRange(_added);
        _added.Clear();
    }
}
