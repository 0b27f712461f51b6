using Glowdeck.Engine;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Infos;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The shooter's colour schemes: three skies over the rooftops, from a clear morning through a
/// warm sunset to a neon dusk. Each fog takes the colour of its horizon, so that the city below
/// melts into the sky.
/// </summary>
public static class ZMColors
{
    public const int ClearMorning = 0;
    public const int CandySunset = 1;
    public const int NeonDusk = 2;

    public static ColorConfig Config() =>
        new()
        {
            colorSchemes =
            [
                Scheme(ClearMorning, "#2F8FEA", "#D9F4FF", "#8FD3F5", "#BFE7FA"),
                Scheme(CandySunset, "#6A4BD8", "#FFD2A6", "#FF8FB1", "#FFBFA8"),
                Scheme(NeonDusk, "#1B1A4A", "#B66CFF", "#35D6E8", "#8E63E6"),
            ],
        };

    /// <summary>The city's walls in each scheme, in scheme order: sunlit, warm, and lit from within.</summary>
    public static readonly Color[] CityWall =
    [
        Color.Hex("#F2EBFF"),
        Color.Hex("#FFD9C7"),
        Color.Hex("#4B3C8F"),
    ];

    /// <summary>The rooftops' floor in each scheme, in scheme order.</summary>
    public static readonly Color[] Rooftop =
    [
        Color.Hex("#7B8CDE"),
        Color.Hex("#B16FC9"),
        Color.Hex("#3A2E7A"),
    ];

    /// <summary>Window glow in each scheme: dim by day, bright at dusk.</summary>
    public static readonly Color[] WindowGlow =
    [
        Color.Hex("#9ED8FF"),
        Color.Hex("#FFC83D"),
        Color.Hex("#35D6E8"),
    ];

    private static ColorConfig.Scheme Scheme(int id, string top, string horizon, string bottom, string fog) =>
        new(id, new ColorConfig.Sky(Color.Hex(top), Color.Hex(horizon), Color.Hex(bottom)), Color.Hex(fog));

    /// <summary>
    /// Makes the renderer's object take one colour of the list for each scheme: its own material
    /// in each colour, so that gloss and texture stay the same.
    /// </summary>
    public static ColorSchemeMaterialInfo Recolour(MeshRenderer renderer, IReadOnlyList<Color> perScheme)
    {
        var info = renderer.SceneObject.AddComponent<ColorSchemeMaterialInfo>();
        info.materials = Materials(renderer.Material ?? new Material("zm scheme"), perScheme);
        return info;
    }

    /// <summary>The material in each colour of the list, indexed by scheme id.</summary>
    public static Material[] Materials(Material own, IReadOnlyList<Color> perScheme)
    {
        var materials = new Material[perScheme.Count];
        for (int i = 0; i < perScheme.Count; i++)
        {
            materials[i] = own.Clone($"{own.Name} {i}");
            materials[i].Color = perScheme[i];
        }
        return materials;
    }
}
