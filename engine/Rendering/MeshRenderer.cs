namespace Glowdeck.Engine;

/// <summary>Draws a mesh at its object's transform, one material for each sub-mesh.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = Array.Empty<Material>();

    public Mesh? Mesh { get; set; }

    /// <summary>The drawing in which a camera last drew this.</summary>
    internal long DrawnIn;

    /// <summary>The drawing in which a camera last left this out of its view.</summary>
    internal long MissedIn;

    /// <summary>Whether a camera looked for this in the latest drawing and none had it in view.</summary>
    internal bool OutOfViewIn(long drawing) => MissedIn == drawing && DrawnIn != drawing;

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
