namespace Vorlane7.Quiltrace.Configs;

/// <summary>The graphics-quality levels under which the runner keeps its speed settings.</summary>
public enum Quality
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
}
