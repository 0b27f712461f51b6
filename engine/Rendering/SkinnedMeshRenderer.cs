namespace Glowdeck.Engine;

/// <summary>
/// Draws one jointed body: a mesh for each limb, carried rigidly by that limb's transform, and a
/// material slot for each limb, so that one limb can be recoloured alone.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private readonly List<Limb> _limbs = new();
    private Material[] _materials = Array.Empty<Material>();
    private bool _castsBlobShadow;

    /// <summary>How many limbs, and so material slots, the body has.</summary>
    public int LimbCount => _limbs.Count;

    /// <summary>The transform that carries a limb.</summary>
    public Transform Bone(int slot) => _limbs[slot].Bone;

    public Mesh LimbMesh(int slot) => _limbs[slot].Mesh;

    /// <summary>
    /// One material per limb, in slot order. Reading gives a copy: change it and assign it back.
    /// A shorter array leaves the remaining limbs with its last material.
    /// </summary>
    public Material[] SharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            _materials = value is null ? Array.Empty<Material>() : (Material[])value.Clone();
            Show();
        }
    }

    /// <summary>The first slot's material; setting it dresses the whole body in that one material.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set =>
            SharedMaterials = value is null
                ? Array.Empty<Material>()
                : Enumerable.Repeat(value, Math.Max(1, _limbs.Count)).ToArray();
    }

    /// <summary>Whether a soft blob shadow is drawn under the body, from its first limb.</summary>
    public bool CastsBlobShadow
    {
        get => _castsBlobShadow;
        set
        {
            _castsBlobShadow = value;
            Show();
        }
    }

    /// <summary>Adds a limb drawn with <paramref name="mesh"/> in <paramref name="bone"/>'s space; returns its slot.</summary>
    public int AddLimb(Transform bone, Mesh mesh, Material? material = null)
    {
        if (!bone.IsChildOf(Transform) && bone != Transform)
            throw new ArgumentException(
                $"{bone.SceneObject.Name} is not part of {Name}'s body.",
                nameof(bone)
            );
        _limbs.Add(new Limb(bone, mesh));
        if (material is not null)
        {
            var materials = _materials.ToList();
            while (materials.Count < _limbs.Count - 1)
                materials.Add(materials.Count > 0 ? materials[^1] : material);
            materials.Add(material);
            _materials = materials.ToArray();
        }
        Show();
        return _limbs.Count - 1;
    }

    /// <summary>Whether every limb shown was out of every camera's view in the drawing given.</summary>
    internal bool OutOfViewIn(long drawing)
    {
        bool any = false;
        foreach (var limb in _limbs)
        {
            if (limb.View is not { IsDestroyed: false, Enabled: true } view)
                continue;
            if (!view.OutOfViewIn(drawing))
                return false;
            any = true;
        }
        return any;
    }

    /// <summary>The renderer that draws a limb, for budgets and tests.</summary>
    internal MeshRenderer? LimbRenderer(int slot) => _limbs[slot].View;

    private void Show()
    {
        for (int i = 0; i < _limbs.Count; i++)
        {
            var limb = _limbs[i];
            if (limb.View is null || limb.View.IsDestroyed)
            {
                if (limb.Bone.SceneObject.IsDestroyed)
                    continue;
                // A child of the bone at its own placement, so that it moves as the limb does.
                var holder = new SceneObject($"{limb.Bone.SceneObject.Name} skin", limb.Bone);
                holder.Layer = limb.Bone.SceneObject.Layer;
                limb.View = holder.AddComponent<MeshRenderer>();
                limb.View.Mesh = limb.Mesh;
            }
            limb.View.Materials =
                _materials.Length == 0
                    ? Array.Empty<Material>()
                    : new[] { _materials[Math.Min(i, _materials.Length - 1)] };
            limb.View.CastsBlobShadow = _castsBlobShadow && i == 0;
            limb.View.Enabled = IsActiveAndEnabled || !Created;
        }
    }

    protected internal override void OnLifecycleEnable() => Show();

    protected internal override void OnLifecycleDisable()
    {
        foreach (var limb in _limbs)
            if (limb.View is { IsDestroyed: false } view)
                view.Enabled = false;
    }

    protected internal override void OnLifecycleDestroy()
    {
        foreach (var limb in _limbs)
            if (limb.View is { IsDestroyed: false } view)
                SceneObject.Destroy(view.SceneObject);
    }

    private sealed class Limb(Transform bone, Mesh mesh)
    {
        public Transform Bone { get; } = bone;
        public Mesh Mesh { get; } = mesh;
        public MeshRenderer? View { get; set; }
    }
}
