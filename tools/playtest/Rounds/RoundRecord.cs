namespace Glowdeck.Playtest.Rounds;

/// <summary>One round: its game, the frames it began and ended on, and the result the round-end window showed.</summary>
public sealed class RoundRecord(string game, string scene, long startFrame)
{
    public string Game { get; } = game;
    public string Scene { get; } = scene;
    public long StartFrame { get; } = startFrame;
    public long? EndFrame { get; internal set; }

    /// <summary>True for a win, false for a loss, null while not known.</summary>
    public bool? Won { get; internal set; }

    public bool Ended => EndFrame is not null;
}
