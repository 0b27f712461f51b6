using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using Vorlane7.Arcade.Looks;

namespace Vorlane7.Zestmark.Infos;

/// <summary>An object that wears the level's colour scheme: one material for each scheme id, on every slot of its mesh.</summary>
public class ColorSchemeInfo : BaseInfo<ColorSchemeInfo>
{
    public Material[] materials = Array.Empty<Material>();

    protected override Task OnInfoEnable() => Task.CompletedTask;

    /// <summary>A scheme without a material of its own leaves the object as it is.</summary>
    public virtual void SetColorScheme(int schemeId)
    {
        if (
            GetComponent<MeshRenderer>() is not { } mesh
            || SchemeLooks.For(materials, schemeId) is not { } material
        )
            return;
        var slots = mesh.Materials;
        Array.Fill(slots, material);
        mesh.Materials = slots;
    }
}
