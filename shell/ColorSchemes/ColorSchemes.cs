namespace Vorlane7.Glowdeck.Configs;

/// <summary>The three ways of dressing the room; the level's scheme counts them.</summary>
public enum ColorSchemes
{
    ColorScheme1 = 0,
    ColorScheme2 = 1,
    ColorScheme3 = 2,
}

/// <summary>How the scheme is chosen and when it changes.</summary>
public enum ColorSchemeChangeLogic
{
    RandomEveryLevel = 0,
    RandomEveryXCompletedLevels = 1,
    ChangeWithLevelProgression = 2,
}
