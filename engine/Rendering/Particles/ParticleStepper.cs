namespace Glowdeck.Engine;

/// <summary>Advances every enabled particle effect once a frame, in the animation phase.</summary>
internal sealed class ParticleStepper
{
    private readonly GameEngine _engine;

    public ParticleStepper(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, Step);
    }

    private void Step()
    {
        var effects = _engine.Registry<ParticleEffect>().Items;
        float dt = _engine.Time.DeltaTime;
        for (int i = 0; i < effects.Count; i++)
            effects[i].Advance(dt);
    }
}
