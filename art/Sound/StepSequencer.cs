namespace Glowdeck.Art.Sound;

/// <summary>
/// A loop laid out on a grid of steps at a tempo. Each track is a pattern of hits: 'x' a full hit,
/// 'o' a soft one, '.' a rest (spaces are ignored); a pattern shorter than the loop repeats.
/// </summary>
public sealed class StepSequencer(double beatsPerMinute, int stepsPerBeat, int steps)
{
    /// <summary>Where and how a hit falls: its step, its start in seconds and its strength.</summary>
    public readonly record struct Hit(int Step, double Start, float Velocity);

    private readonly List<(string Pattern, Action<Hit> Play)> _tracks = new();

    public int Steps { get; } = steps;
    public int StepsPerBeat { get; } = stepsPerBeat;
    public double StepSeconds { get; } = 60 / beatsPerMinute / stepsPerBeat;
    public double Seconds => Steps * StepSeconds;

    public StepSequencer Track(string pattern, Action<Hit> play)
    {
        string cells = pattern.Replace(" ", "");
        if (cells.Length == 0 || cells.Any(c => c is not ('x' or 'o' or '.')))
            throw new FormatException($"A pattern is made of 'x', 'o' and '.': {pattern}");
        _tracks.Add((cells, play));
        return this;
    }

    /// <summary>Plays every track's hits in order of time.</summary>
    public void Play()
    {
        for (int step = 0; step < Steps; step++)
            foreach (var (pattern, play) in _tracks)
            {
                char cell = pattern[step % pattern.Length];
                if (cell != '.')
                    play(new Hit(step, step * StepSeconds, cell == 'x' ? 1f : 0.5f));
            }
    }
}
