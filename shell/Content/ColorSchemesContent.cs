/*
 * Builds the config that recolours the room as levels pass: for each scheme it pairs every role's
 * material, shared by all schemes, with that scheme's colour for the role.
 */
using Glowdeck.Art.Room;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The room's three colour schemes: each lasts ten levels, then the next takes over.</summary>
public static class ColorSchemesContent
{
    public const int LevelsPerScheme = 10;

    public static ColorSchemesConfig Config()
    {
        var config = new ColorSchemesConfig
        {
            ChangeLogic = ColorSchemeChangeLogic.ChangeWithLevelProgression,
            Interval = LevelsPerScheme,
        };
        var materials = RoomMaterials.Current;
        foreach (var scheme in Enum.GetValues<ColorSchemes>())
        {
            // The enum's numeric value picks the palette, so a new or renumbered scheme needs its
            // entry at that position in RoomSchemes.All, with a colour for every role.
            var colours = RoomSchemes.All[(int)scheme];
            config.MaterialsSchemes.Add(
                scheme,
                new ColorScheme
                {
                    ColoredMaterialsList = materials.Roles.Values.ToList(),
                    SchemeColors = materials
                        .Roles.Select(role => new MaterialColor(role.Value, colours[role.Key]))
                        .ToList(),
                }
            );
        }
        return config;
    }
}
