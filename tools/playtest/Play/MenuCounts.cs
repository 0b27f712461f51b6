namespace Glowdeck.Playtest.Play;

/// <summary>
/// What the game holds at the menu after each round: the engine's live counts and, with a window,
/// the renderer's textures and buffers, from the round in which every game has been played once.
/// Each should come back to the figure of that first reading; a
/// figure that keeps climbing from round to round is a leak, while one that goes up and down with
/// what the menu happens to show (chat lines, a fade under way) is not.
/// </summary>
public sealed class MenuCounts
{
    private readonly List<IReadOnlyDictionary<string, int>> _readings = new();

    public int Readings => _readings.Count;

    /// <summary>The first reading, the one the others are held to.</summary>
    public IReadOnlyDictionary<string, int>? First => _readings.Count > 0 ? _readings[0] : null;

    public IReadOnlyDictionary<string, int>? Last => _readings.Count > 0 ? _readings[^1] : null;

    public void Add(IReadOnlyDictionary<string, int> reading) => _readings.Add(reading);

    /// <summary>
    /// The figures that keep growing: over the readings after the first, every one of the later
    /// half lies above the first reading and, by more than a twentieth, above every one of the
    /// earlier half. A cache that fills
    /// once and stays full, or a figure that wanders, is not taken for a leak.
    /// </summary>
    public IReadOnlyList<string> Growing()
    {
        if (_readings.Count < 3)
            return [];
        var later = _readings.Skip(1).ToList();
        int split = later.Count / 2;
        var growing = new List<string>();
        foreach (var (name, first) in _readings[0])
        {
            int earlyMax = later
                .Take(split)
                .Select(r => r.GetValueOrDefault(name))
                .DefaultIfEmpty(first)
                .Max();
            int lateMin = later.Skip(split).Min(r => r.GetValueOrDefault(name));
            // A twentieth of the figure is what wandering alone can add (a panel the monkey left
            // open, a longer chat); a leak passes it as the rounds go on.
            if (lateMin > first && lateMin > earlyMax + earlyMax / 20)
                growing.Add(name);
        }
        return growing;
    }

    /// <summary>The figures whose last reading differs from the first, as [first, last].</summary>
    public IReadOnlyDictionary<string, int[]> Off()
    {
        var off = new SortedDictionary<string, int[]>(StringComparer.Ordinal);
        if (First is not { } first || Last is not { } last)
            return off;
        foreach (var (name, value) in first)
            if (last.GetValueOrDefault(name) != value)
                off[name] = [value, last.GetValueOrDefault(name)];
        return off;
    }
}
