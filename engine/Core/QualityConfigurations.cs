namespace Glowdeck.Engine;

/// <summary>One named set of graphics settings the game can switch to.</summary>
/// <param name="AntiAliasing">Samples per pixel for the off-screen pictures made while it is in force; 0 or 1 for none.</param>
public sealed record QualityConfiguration(string Name, int AntiAliasing = 0);

/// <summary>
/// The engine's graphics quality: a list of named configurations, the one in force by index, and
/// how the display paces its pictures. The desktop follows a change of vertical sync at its next
/// drawing; a change of configuration reaches what is made after it.
/// </summary>
public sealed class QualityConfigurations
{
    /// <summary>Four levels, the lower two without smoothing; a desktop starts on the third.</summary>
    public static readonly IReadOnlyList<QualityConfiguration> Defaults = new QualityConfiguration[]
    {
        new("Low"),
        new("Medium"),
        new("High", 2),
        new("Ultra", 4),
    };

    public const int DefaultIndex = 2;

    private IReadOnlyList<QualityConfiguration> _configurations = Defaults;
    private string[] _names = Defaults.Select(c => c.Name).ToArray();
    private int _vSyncCount = 1;

    public static QualityConfigurations Of(GameEngine engine) =>
        engine.Service(_ => new QualityConfigurations());

    /// <summary>Those of the running engine.</summary>
    public static QualityConfigurations Current => Of(GameEngine.Current);

    /// <summary>The configurations' names, in index order.</summary>
    public IReadOnlyList<string> Names => _names;

    public int Index { get; private set; } = DefaultIndex;

    public QualityConfiguration Configuration => _configurations[Index];

    /// <summary>Samples per pixel of the configuration in force, 0 without smoothing.</summary>
    public int AntiAliasing => Math.Max(0, Configuration.AntiAliasing);

    /// <summary>Raised after the configuration in force changed.</summary>
    public event Action? Changed;

    /// <summary>Replaces the list (designer data) and puts one of them in force.</summary>
    public void Define(IReadOnlyList<QualityConfiguration> configurations, int index)
    {
        if (configurations.Count == 0)
            throw new ArgumentException(
                "At least one quality configuration is needed.",
                nameof(configurations)
            );
        _configurations = configurations.ToArray();
        _names = _configurations.Select(c => c.Name).ToArray();
        Index = -1;
        SetIndex(index);
    }

    /// <summary>Puts the configuration at that index in force; an index outside the list is clamped to it.</summary>
    public void SetIndex(int index)
    {
        index = Math.Clamp(index, 0, _configurations.Count - 1);
        if (index == Index)
            return;
        Index = index;
        Changed?.Invoke();
    }

    /// <summary>
    /// Display refreshes to wait for each picture: 0 shows pictures as soon as they are drawn
    /// (frames paced by the target frame rate alone), 1 waits for every refresh, up to 4.
    /// </summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }
}
