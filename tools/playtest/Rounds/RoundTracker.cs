using Glowdeck.Engine;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Bots.Lobby;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Playtest.Rounds;

/// <summary>
/// Follows rounds through the scenes: a round starts when a mini-game's scene is loaded beside the
/// others after Play was pressed, and ends when that scene is unloaded. A round that does not
/// begin or end within the limit is a stall.
/// </summary>
public sealed class RoundTracker : IDisposable
{
    private readonly GameSession _session;
    private readonly List<RoundRecord> _rounds = new();
    private Scene? _scene;
    private bool _playPressed;
    private double _waitingSince;

    internal RoundTracker(GameSession session, float maxRoundSeconds)
    {
        _session = session;
        MaxRoundSeconds = maxRoundSeconds;
        session.Engine.Scenes.SceneLoaded += OnLoaded;
        session.Engine.Scenes.SceneUnloaded += OnUnloaded;
        session.Pointer.Pressed += OnPressed;
    }

    public float MaxRoundSeconds { get; }
    public IReadOnlyList<RoundRecord> Rounds => _rounds;

    /// <summary>The round in play, if one is.</summary>
    public RoundRecord? Current => _rounds.Count > 0 && !_rounds[^1].Ended ? _rounds[^1] : null;

    public bool InRound => Current is not null;
    public string? CurrentGame => Current?.Game;
    public int Finished => _rounds.Count(r => r.Ended);

    /// <summary>Why the run cannot go on, once a round never began or never ended.</summary>
    public string? StallReason { get; private set; }

    public bool Stalled => StallReason is not null;

    /// <summary>Ends the run as a stall for a reason the tracker cannot see by itself.</summary>
    public void Abandon(string reason) => StallReason ??= reason;

    public event Action<RoundRecord>? RoundStarted;
    public event Action<RoundRecord>? RoundEnded;

    private void OnPressed(System.Numerics.Vector2 point)
    {
        if (!InRound && LobbyScreen.IsPlayAt(_session, point))
            _playPressed = true;
    }

    private void OnLoaded(Scene scene, LoadMode mode)
    {
        // The shell also loads a game's scene for a moment to warm it up; only Play begins a round.
        if (mode != LoadMode.Additive || InRound || !_playPressed)
            return;
        _playPressed = false;
        _scene = scene;
        var round = new RoundRecord(GameNames.OfScene(scene.Name), scene.Name, _session.Frame);
        _rounds.Add(round);
        _waitingSince = _session.Seconds;
        RoundStarted?.Invoke(round);
    }

    private void OnUnloaded(Scene scene)
    {
        if (scene != _scene || Current is not { } round)
            return;
        _scene = null;
        round.EndFrame = _session.Frame;
        round.Won = LobbyScreen.ShownOutcome(_session);
        _waitingSince = _session.Seconds;
        RoundEnded?.Invoke(round);
    }

    /// <summary>Reads a result that showed late and looks for stalls; the session calls it after each frame.</summary>
    internal void Update()
    {
        if (Stalled)
            return;
        if (_rounds.Count > 0 && _rounds[^1] is { Ended: true, Won: null } last)
            last.Won = LobbyScreen.ShownOutcome(_session);
        if (_session.Seconds - _waitingSince <= MaxRoundSeconds)
            return;
        StallReason = Current is { } round
            ? $"the {round.Game} round that began on frame {round.StartFrame} did not end within {MaxRoundSeconds} s"
            : $"no round began within {MaxRoundSeconds} s of "
                + (_rounds.Count == 0 ? "the start" : "the last round's end");
    }

    public void Dispose()
    {
        _session.Engine.Scenes.SceneLoaded -= OnLoaded;
        _session.Engine.Scenes.SceneUnloaded -= OnUnloaded;
        _session.Pointer.Pressed -= OnPressed;
    }
}
