namespace Glowdeck.Engine;

/// <summary>Draws a mesh at its object's transform, one material for each sub-mesh.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = Array.Empty<Material>();

    public Mesh? Mesh { get; set; }

    public Material[] Materials
    {
        get => _materials;
        set => _materials = value ?? Array.Empty<Material>();
    }

    /// <summary>The first material slot.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null)
                _materials = Array.Empty<Material>();
            else if (_materials.Length == 0)
                _materials = new[] { value };
            else
                _materials[0] = value;
        }
    }

    /// <summary>Whether a soft blob shadow is drawn on the ground under it.</summary>
    public bool CastsBlobShadow { get; set; }

    public MeshRenderer Set(Mesh mesh, params Material[] materials)
    {
        Mesh = mesh;
        Materials = materials;
        return this;
    }

    internal override void EngineEnable() => GameEngine.Current.Registry<MeshRenderer>().Add(this);

    internal override void EngineDisable() => GameEngine.Current.Registry<MeshRenderer>().Remove(this);
}
