using Glowdeck.Engine;
using Vorlane7.Arcade.Looks;

namespace Vorlane7.Zestmark.Infos;

/// <summary>Gives the first material slot of its mesh the material of the scheme, leaving the other slots alone.</summary>
public sealed class ColorSchemeMaterialInfo : ColorSchemeInfo
{
    private MeshRenderer? _mesh;

    protected override Task OnInfoEnable()
    {
        _mesh = GetComponent<MeshRenderer>();
        return Task.CompletedTask;
    }

    public override void SetColorScheme(int schemeId)
    {
        if (_mesh is not null && SchemeLooks.For(materials, schemeId) is { } material)
            _mesh.Material = material;
    }
}
