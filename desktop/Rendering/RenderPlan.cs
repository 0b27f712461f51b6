using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glowdeck.Engine;

namespace Glowdeck.Desktop.Rendering;

/// <summary>One sub-mesh to draw with one material at one placement.</summary>
internal struct DrawItem
{
    public Mesh Mesh;
    public int Start;
    public int Count;
    public Material Material;
    public Matrix4x4 World;
    public Color Tint;
    public float Distance;

    public long Key;
    public ulong Shape;
}

/// <summary>
/// Everything about a material that the mesh shader reads. Materials that look alike draw
/// together even when the game made one for each object.
/// </summary>
internal readonly record struct MaterialLook(
    ShaderKind Shader,
    BlendMode Blend,
    Color Color,
    Color Emission,
    float Gloss,
    float Desaturate,
    bool TwoSided,
    Texture? Texture,
    float Dissolve,
    Color Color2,
    Color? EdgeColor
)
{
    public static MaterialLook Of(Material m)
    {
        bool dissolves = m.Shader == ShaderKind.Dissolve;
        return new MaterialLook(
            m.Shader,
            m.Blend,
            m.Color,
            m.Emission,
            m.Gloss,
            m.Desaturate,
            m.TwoSided,
            m.Texture,
            dissolves ? m.GetFloat("_DissolveAmount") : 0,
            dissolves ? m.GetColor("_Color2") : default,
            dissolves && m.Colors.TryGetValue("_EdgeColor", out var edge) ? edge : null
        );
    }

    public bool Equals(MaterialLook o) =>
        Shader == o.Shader
        && Blend == o.Blend
        && Color == o.Color
        && Emission == o.Emission
        && Gloss == o.Gloss
        && Desaturate == o.Desaturate
        && TwoSided == o.TwoSided
        && ReferenceEquals(Texture, o.Texture)
        && Dissolve == o.Dissolve
        && Color2 == o.Color2
        && EdgeColor == o.EdgeColor;

    public override int GetHashCode() =>
        HashCode.Combine(
            HashCode.Combine(Shader, Blend, Color, Emission, Gloss, Desaturate, TwoSided),
            Texture is null ? 0 : RuntimeHelpers.GetHashCode(Texture),
            Dissolve,
            Color2,
            EdgeColor
        );
}

/// <summary>
/// A run of items that share shape, range and look: one instanced draw. <c>Late</c> batches draw
/// after the others; <c>Distance</c> is how far the centre of its nearest item lies from the camera.
/// </summary>
internal readonly record struct DrawBatch(int First, int Count, bool Late = false, float Distance = 0);

/// <summary>
/// What one camera draws, in drawing order: culled against its frustum and layers, opaque surfaces
/// grouped so that equal shapes in equal-looking materials become one instanced draw, blob shadows,
/// and transparent surfaces from back to front. Opaque draws go from front to back, lit before
/// emissive, so that the depth test turns away hidden fragments before they are shaded. Lists
/// are kept and refilled each frame.
/// </summary>
internal sealed class RenderPlan
{
    /// <summary>The key bit of opaque items drawn after the rest: emissive ones.</summary>
    private const long LateDraw = 1L << 62;

    public readonly List<DrawItem> Opaque = new();
    public readonly List<DrawBatch> OpaqueBatches = new();
    public readonly List<DrawItem> Shadows = new();
    public readonly List<DrawBatch> ShadowBatches = new();
    public readonly List<DrawItem> Transparent = new();
    public int Culled;

    // Items are gathered here as they are found, and sorted by small entries that point at them:
    // an item is well over a hundred bytes, which a sort would move about many times over. Each list
    // above is then filled once, in drawing order.
    private readonly List<DrawItem> _found = new();
    private readonly List<SortEntry> _opaqueOrder = new();
    private readonly List<SortEntry> _shadowOrder = new();
    private readonly List<SortEntry> _transparentOrder = new();
    private readonly List<DrawBatch> _groups = new();

    /// <summary>Where a found item goes in the drawing order.</summary>
    private readonly record struct SortEntry(long Key, float Distance, int Item);

    /// <summary>The flat disc drawn under blob-shadow casters; its material is the renderer's.</summary>
    public Mesh? ShadowDisc;
    public Material? ShadowMaterial;

    /// <summary>
    /// Fills the lists for the camera. Given the height of its picture in pixels, a mesh with a
    /// coarse stand-in is drawn by that stand-in wherever the difference would be under a pixel.
    /// Each renderer looked at notes the <paramref name="drawing"/> as one that drew it or one
    /// that left it out of view.
    /// </summary>
    public void Build(
        Camera camera,
        IReadOnlyList<MeshRenderer> renderers,
        int pixelHeight = 0,
        long drawing = 0
    )
    {
        Opaque.Clear();
        OpaqueBatches.Clear();
        Shadows.Clear();
        ShadowBatches.Clear();
        Transparent.Clear();
        _found.Clear();
        _opaqueOrder.Clear();
        _shadowOrder.Clear();
        _transparentOrder.Clear();
        Culled = 0;
        var viewProjection = camera.ViewProjection;
        var frustum = new Frustum(viewProjection);
        var eye = camera.Transform.Position;
        int mask = camera.CullingMask;
        // World units under one pixel at unit distance (perspective) or anywhere (orthographic).
        float pixel =
            pixelHeight <= 0 ? 0
            : camera.Orthographic ? 2 * camera.OrthographicSize / pixelHeight
            : 2 * MathF.Tan(camera.FieldOfView * Mathx.Deg2Rad / 2) / pixelHeight;

        long? shadowKey = null;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            var materials = renderer.Materials;
            if (mesh is null || mesh.IsReleased || materials.Length == 0 || mesh.Indices.Length < 3)
                continue;
            if ((mask & (1 << renderer.SceneObject.Layer)) == 0)
                continue;
            var world = renderer.Transform.WorldMatrix;
            var (min, max) = Frustum.Transform(mesh.Bounds.Min, mesh.Bounds.Max, world);
            if (renderer.CastsBlobShadow)
                AddShadow(min, max, frustum, ref shadowKey);
            if (!frustum.Intersects(min, max))
            {
                Culled++;
                renderer.MissedIn = drawing;
                continue;
            }
            renderer.DrawnIn = drawing;
            float distance = Vector3.Distance(eye, (min + max) * 0.5f);
            if (pixel > 0 && mesh.Coarse is not null)
            {
                float nearest = MathF.Max(0, distance - Vector3.Distance(min, max) * 0.5f);
                float seen = (camera.Orthographic ? pixel : pixel * nearest) / LargestScale(world);
                mesh = Plainest(mesh, seen);
            }
            ulong shape = mesh.ContentHash;
            int subCount = Math.Max(1, mesh.SubMeshes.Count);
            for (int s = 0; s < subCount; s++)
            {
                var (start, count) = mesh.SubMeshes.Count == 0 ? (0, mesh.Indices.Length) : mesh.SubMeshes[s];
                var material = materials[Math.Min(s, materials.Length - 1)];
                if (count <= 0)
                    continue;
                var item = new DrawItem
                {
                    Mesh = mesh,
                    Start = start,
                    Count = count,
                    Material = material,
                    World = world,
                    Tint = Color.White,
                    Distance = distance,
                    Shape = shape,
                };
                if (material.Shader == ShaderKind.BlobShadow)
                    Found(ref item, GroupKey(item), _shadowOrder);
                else if (material.Blend != BlendMode.Opaque)
                    Found(ref item, material.Queue, _transparentOrder);
                else
                    // Emissive surfaces after lit ones, then grouped by material, mesh and range.
                    Found(
                        ref item,
                        GroupKey(item) | (material.Shader == ShaderKind.Emissive ? LateDraw : 0),
                        _opaqueOrder
                    );
            }
        }

        // Opaque instances nearest first within each draw, and the draws by how far their nearest
        // centre lies. Not by how near their bounds come: the floor or board that everything stands
        // on reaches nearest of all, and drawn first it would be shaded all over only to be drawn
        // over again.
        CollectionsMarshal.AsSpan(_opaqueOrder).Sort(s_keyThenNearest);
        Group(_opaqueOrder, _groups);
        CollectionsMarshal.AsSpan(_groups).Sort(s_lateThenNearest);
        Emit(_opaqueOrder, _groups, Opaque, OpaqueBatches);

        CollectionsMarshal.AsSpan(_shadowOrder).Sort(s_keyThenNearest);
        Group(_shadowOrder, _groups);
        Emit(_shadowOrder, _groups, Shadows, ShadowBatches);

        // Transparent surfaces by queue, then from the back to the front.
        CollectionsMarshal.AsSpan(_transparentOrder).Sort(s_keyThenFarthest);
        foreach (var entry in _transparentOrder)
            Transparent.Add(_found[entry.Item]);
    }

    private void Found(ref DrawItem item, long key, List<SortEntry> order)
    {
        item.Key = key;
        order.Add(new SortEntry(key, item.Distance, _found.Count));
        _found.Add(item);
    }

    /// <summary>
    /// Splits sorted entries into runs that can share a draw; each run's distance is its first
    /// entry's, the nearest.
    /// </summary>
    private void Group(List<SortEntry> order, List<DrawBatch> groups)
    {
        groups.Clear();
        var found = CollectionsMarshal.AsSpan(_found);
        int first = 0;
        for (int i = 1; i <= order.Count; i++)
        {
            if (i < order.Count && SameGroup(found[order[first].Item], found[order[i].Item]))
                continue;
            groups.Add(
                new DrawBatch(first, i - first, (order[first].Key & LateDraw) != 0, order[first].Distance)
            );
            first = i;
        }
    }

    /// <summary>Copies the items into <paramref name="items"/> group after group, each group's run of them one batch.</summary>
    private void Emit(
        List<SortEntry> order,
        List<DrawBatch> groups,
        List<DrawItem> items,
        List<DrawBatch> batches
    )
    {
        var found = CollectionsMarshal.AsSpan(_found);
        foreach (var group in groups)
        {
            batches.Add(group with { First = items.Count });
            for (int i = group.First; i < group.First + group.Count; i++)
                items.Add(found[order[i].Item]);
        }
    }

    // Made once: a sort given a fresh comparer or a method group makes a delegate on every call.
    private static readonly Comparison<SortEntry> s_keyThenNearest = static (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<SortEntry> s_keyThenFarthest = static (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<DrawBatch> s_lateThenNearest = static (a, b) =>
        a.Late != b.Late ? a.Late.CompareTo(b.Late) : a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Steps down the mesh's stand-ins, each plainer than the last, while what the next leaves
    /// out stays under <paramref name="pixel"/>, a pixel's size in the mesh's own units.
    /// </summary>
    private static Mesh Plainest(Mesh mesh, float pixel)
    {
        while (
            mesh.Coarse is { IsReleased: false } coarse
            && coarse.SubMeshes.Count == mesh.SubMeshes.Count
            && mesh.CoarseDetail < pixel
        )
            mesh = coarse;
        return mesh;
    }

    private static float LargestScale(in Matrix4x4 m) =>
        MathF.Sqrt(
            MathF.Max(
                m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                MathF.Max(
                    m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23,
                    m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33
                )
            )
        );

    /// <param name="key">Every shadow's group key, the same for all: worked out for the first one.</param>
    private void AddShadow(Vector3 min, Vector3 max, in Frustum frustum, ref long? key)
    {
        if (ShadowDisc is null || ShadowMaterial is null || max.Y < 0)
            return;
        float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.6f;
        if (radius <= 0)
            return;
        // The higher the caster floats, the fainter its shadow.
        float height = MathF.Max(0, min.Y);
        float strength = Mathx.Clamp01(1 - height / (radius * 6 + 1));
        var centre = new Vector3((min.X + max.X) * 0.5f, 0.01f, (min.Z + max.Z) * 0.5f);
        var lo = centre - new Vector3(radius, 0, radius);
        var hi = centre + new Vector3(radius, 0.01f, radius);
        if (strength <= 0 || !frustum.Intersects(lo, hi))
            return;
        var item = new DrawItem
        {
            Mesh = ShadowDisc,
            Start = 0,
            Count = ShadowDisc.Indices.Length,
            Material = ShadowMaterial,
            World = Matrix4x4.CreateScale(radius * 2, 1, radius * 2) * Matrix4x4.CreateTranslation(centre),
            Tint = new Color(1, 1, 1, strength),
            Shape = ShadowDisc.ContentHash,
        };
        key ??= GroupKey(item);
        Found(ref item, key.Value, _shadowOrder);
    }

    /// <summary>Equal for items that may share a draw; what else collides is told apart when grouping.</summary>
    private static long GroupKey(in DrawItem item) =>
        (long)(
            (
                item.Shape
                ^ ((ulong)(uint)MaterialLook.Of(item.Material).GetHashCode() << 24)
                ^ (ulong)item.Start * 0x9E3779B97F4A7C15
            ) & 0x3FFF_FFFF_FFFF_FFFF
        );

    private static bool SameGroup(in DrawItem a, in DrawItem b) =>
        a.Shape == b.Shape
        && a.Start == b.Start
        && a.Count == b.Count
        && (
            ReferenceEquals(a.Material, b.Material)
            || MaterialLook.Of(a.Material).Equals(MaterialLook.Of(b.Material))
        );
}
