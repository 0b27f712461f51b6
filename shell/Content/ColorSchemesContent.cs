using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The room's three colour schemes: each lasts ten levels, then the next takes over.</summary>
public static class ColorSchemesContent
{
    public const int LevelsPerScheme = 10;

    public static ColorSchemesConfig Config() =>
        new() { ChangeLogic = ColorSchemeChangeLogic.ChangeWithLevelProgression, Interval = LevelsPerScheme };
}
