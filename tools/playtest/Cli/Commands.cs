namespace Glowdeck.Playtest.Cli;

public enum BotKind
{
    Skilled,
    Idle,
    Monkey,
}

/// <summary>What the command line asks for.</summary>
public abstract record Command;

public sealed record HelpCommand : Command;

/// <summary>Plays rounds without a window, as fast as the machine allows.</summary>
public sealed record PlayCommand : Command
{
    public const float DefaultMaxRoundSeconds = 180;

    public int Rounds { get; init; } = 1;
    public ulong Seed { get; init; } = 1;
    public BotKind Bot { get; init; } = BotKind.Skilled;

    /// <summary>Only rounds of this game count; the others are played by the skilled bot to move the rotation on.</summary>
    public string? Game { get; init; }

    /// <summary>Game time a round may take, and the time allowed for the next one to begin.</summary>
    public float MaxRoundSeconds { get; init; } = DefaultMaxRoundSeconds;

    /// <summary>A store folder to play on and keep, so that a run goes on from the last; a fresh one when null.</summary>
    public string? StoreFolder { get; init; }

    /// <summary>Draws every frame in a hidden window, so that what the renderer holds is counted too.</summary>
    public bool Window { get; init; }
}

/// <summary>Saves a picture of every screen it can reach, through the real renderer.</summary>
public sealed record ShotsCommand(string Directory) : Command
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Also saves each picture at half size.</summary>
    public bool Small { get; init; }

    /// <summary>Game time allowed to reach each screen.</summary>
    public float MaxScreenSeconds { get; init; } = 60;
}

/// <summary>Measures the menu and each game's busiest level in a real window; prints a JSON line a scene.</summary>
public sealed record BenchCommand : Command
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Game time each scene runs before it is measured.</summary>
    public float WarmupSeconds { get; init; } = 1;

    /// <summary>Game time measured in each scene at most (a round may end sooner).</summary>
    public float SampleSeconds { get; init; } = 8;

    /// <summary>Game time allowed to reach each scene.</summary>
    public float MaxSceneSeconds { get; init; } = 120;
}

/// <summary>Renders every sound the game makes and prints its levels.</summary>
public sealed record SoundsCommand : Command;
