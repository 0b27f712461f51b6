using System.Runtime.CompilerServices;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// The material an interface graphic is drawn with. The interface draws a graphic from its colour
/// and its greyed look, so a material given here shows through its desaturation.
/// </summary>
public static class GraphicMaterials
{
    private static readonly RunLocal<Material> s_default = new(() =>
        new Material("Interface Default", ShaderKind.Unlit) { Blend = BlendMode.Transparent }
    );

    private static readonly RunLocal<Material> s_desaturating = new(() =>
        new Material("Interface Desaturate", ShaderKind.Unlit)
        {
            Blend = BlendMode.Transparent,
            Desaturate = 1,
        }
    );

    private static readonly ConditionalWeakTable<Graphic, Material> s_materials = new();

    /// <summary>The material of graphics that were given none.</summary>
    public static Material Default => s_default.Value;

    /// <summary>Draws a graphic in greys.</summary>
    public static Material Desaturating => s_desaturating.Value;

    public static Material GetMaterial(this Graphic graphic) =>
        s_materials.TryGetValue(graphic, out var material) ? material : Default;

    public static bool HasOwnMaterial(this Graphic graphic) => s_materials.TryGetValue(graphic, out _);

    /// <summary>Draws the graphic with the material; null returns it to the default.</summary>
    public static void SetMaterial(this Graphic graphic, Material? material)
    {
        if (material is null || material == Default)
            s_materials.Remove(graphic);
        else
            s_materials.AddOrUpdate(graphic, material);
        graphic.Desaturated = material is { Desaturate: > 0 };
    }
}
