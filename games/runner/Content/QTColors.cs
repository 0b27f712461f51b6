using Glowdeck.Engine;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Infos;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The runner's colour schemes: three skies for ordinary levels and a golden one, last, for bonus
/// levels. Each fog takes the colour of its horizon, so that the far course melts into the sky.
/// </summary>
public static class QTColors
{
    public const int CandyDusk = 0;
    public const int MintMorning = 1;
    public const int PeachSunset = 2;
    public const int GoldenBonus = 3;

    public static ColorConfig Config() =>
        new()
        {
            colorSchemes =
            [
                Scheme(CandyDusk, "#4B3FD8", "#FFC2E2", "#9C7BFF", "#F4B9E6"),
                Scheme(MintMorning, "#2E9BEA", "#DDFBF1", "#86E3CC", "#C4F1E6"),
                Scheme(PeachSunset, "#7B4BD6", "#FFD9A8", "#FF9E84", "#FFC9A6"),
                Scheme(GoldenBonus, "#FF9F1C", "#FFF3C2", "#FFC83D", "#FFE6A1"),
            ],
        };

    /// <summary>The track's floor in each scheme, in scheme order.</summary>
    public static readonly Color[] TrackFloor =
    [
        Color.Hex("#6C55E6"),
        Color.Hex("#2FA38C"),
        Color.Hex("#8A4FD8"),
        // A royal plum under the golden sky, so that the gold coins stand out on it.
        Color.Hex("#A23C8C"),
    ];

    /// <summary>The track's kerbs in each scheme, in scheme order.</summary>
    public static readonly Color[] TrackKerb =
    [
        Color.Hex("#FF7BB5"),
        Color.Hex("#FFC83D"),
        Color.Hex("#35D6E8"),
        Color.Hex("#FFC83D"),
    ];

    private static ColorConfig.Scheme Scheme(int id, string top, string horizon, string bottom, string fog) =>
        new(id, new ColorConfig.Sky(Color.Hex(top), Color.Hex(horizon), Color.Hex(bottom)), Color.Hex(fog));

    /// <summary>
    /// Makes the renderer's object take one colour of the list for each scheme: its own material
    /// in each colour, so that gloss and texture stay the same.
    /// </summary>
    public static ColorSchemeMaterialInfo Recolour(MeshRenderer renderer, IReadOnlyList<Color> perScheme)
    {
        var own = renderer.Material ?? new Material("qt scheme");
        var materials = new Material[perScheme.Count];
        for (int i = 0; i < perScheme.Count; i++)
        {
            materials[i] = own.Clone($"{own.Name} {i}");
            materials[i].Color = perScheme[i];
        }
        // The info registers, and is painted, as it is enabled: it must hold its materials by then.
        var obj = renderer.SceneObject;
        bool active = obj.ActiveSelf;
        obj.SetActive(false);
        var info = obj.AddComponent<ColorSchemeMaterialInfo>();
        info.materials = materials;
        obj.SetActive(active);
        return info;
    }

    /// <summary>Makes a track tile's floor and kerbs follow the scheme.</summary>
    public static void RecolourTrack(SceneObject tile)
    {
        foreach (var renderer in tile.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SceneObject.Name == "Floor")
                Recolour(renderer, TrackFloor);
            else if (renderer.SceneObject.Name == "Kerb")
                Recolour(renderer, TrackKerb);
        }
    }
}
