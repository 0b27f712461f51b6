namespace Glowdeck.Engine;

/// <summary>Advances every enabled animator once a frame in the animation phase.</summary>
internal sealed class AnimatorSystem
{
    private readonly GameEngine _engine;
    private readonly List<Animator> _frame = new();

    private AnimatorSystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, Run);
    }

    public static AnimatorSystem Of(GameEngine engine) => engine.Service(e => new AnimatorSystem(e));

    private void Run()
    {
        var clock = _engine.Time;
        // An animator's event may disable or destroy others; each is checked again before its turn.
        _frame.AddRange(_engine.Registry<Animator>().Items);
        try
        {
            foreach (var animator in _frame)
            {
                if (!animator.IsActiveAndEnabled || animator.Unseen(_engine.Drawing))
                    continue;
                try
                {
                    animator.Update(animator.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
                }
                catch (Exception e)
                {
                    _engine.Log.Exception(e, $"animator {animator}");
                }
            }
        }
        finally
        {
            _frame.Clear();
        }
    }
}
