using Glowdeck.Engine;
using Vorlane7.Arcade.Looks;

namespace Vorlane7.Quiltrace.Infos;

/// <summary>Gives its mesh the material of the scheme, one material for each scheme id.</summary>
public sealed class ColorSchemeMaterialInfo : ColorSchemeInfo
{
    public Material[] materials = Array.Empty<Material>();

    private MeshRenderer? _mesh;

    protected override Task OnInfoEnable()
    {
        _mesh = GetComponent<MeshRenderer>();
        return Task.CompletedTask;
    }

    /// <summary>A scheme without a material of its own keeps the mesh as it is.</summary>
    public override void SetColorScheme(int schemeId)
    {
        if (_mesh is not null && SchemeLooks.For(materials, schemeId) is { } material)
            _mesh.Material = material;
    }
}
