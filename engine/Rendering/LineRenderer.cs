using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A ribbon through a list of points that always turns its face to the camera, so it reads as a
/// line of the given width from wherever it is seen: a beam, a tether, a pointer. It glows in its
/// colours by default; the width and colour run from the first point to the last.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private readonly Mesh _mesh = new("line");
    private MeshRenderer? _view;
    private Material _material = new("line", ShaderKind.Emissive) { TwoSided = true };

    /// <summary>How many points the line runs through; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => _points.Length;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value));
            Array.Resize(ref _points, value);
        }
    }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    /// <summary>Drawn with the colours as vertex tints; the default glows and shows both faces.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value));
            if (_view is { IsDestroyed: false })
                _view.Material = value;
        }
    }

    /// <summary>The drawn ribbon, for tests and budgets.</summary>
    public Mesh Mesh => _mesh;

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3 GetPosition(int index) => _points[index];

    protected internal override void OnLifecycleEnable()
    {
        if (_view is null || _view.IsDestroyed)
        {
            // A child at the object's own placement; the ribbon is built in its space.
            var holder = new SceneObject("Line ribbon", Transform);
            holder.Layer = SceneObject.Layer;
            _view = holder.AddComponent<MeshRenderer>();
            _view.Set(_mesh, _material);
        }
        _view.Enabled = true;
        Build();
    }

    protected internal override void OnLifecycleDisable()
    {
        if (_view is { IsDestroyed: false } view)
            view.Enabled = false;
    }

    protected internal override void OnLateFrameUpdate() => Build();

    /// <summary>Rebuilds the ribbon towards the main camera (or the first camera) as things stand now.</summary>
    public void Build()
    {
        var camera = Camera.Main ?? FirstCamera();
        var toLocal = Transform.WorldToLocalMatrix;
        int n = _points.Length;
        if (n < 2 || !float.IsFinite(toLocal.M11 + toLocal.M22 + toLocal.M33))
        {
            Clear();
            return;
        }
        // The points are in world space.
        var world = _points;
        var eye = camera?.Transform.Position ?? world[0] - Vector3.UnitZ * 10;

        var vertices = Mesh.Sized(_mesh.Vertices, n * 2);
        var normals = Mesh.Sized(_mesh.Normals, n * 2);
        var uvs = Mesh.Sized(_mesh.Uvs, n * 2);
        var colors = Mesh.Sized(_mesh.Colors, n * 2);
        var indices = Mesh.Sized(_mesh.Indices, (n - 1) * 6);
        float total = 0;
        for (int i = 1; i < n; i++)
            total += Vector3.Distance(world[i - 1], world[i]);
        float along = 0;
        var side = Vector3.UnitX;
        for (int i = 0; i < n; i++)
        {
            var p = world[i];
            var direction = world[Math.Min(i + 1, n - 1)] - world[Math.Max(i - 1, 0)];
            var toEye = eye - p;
            var across = Vector3.Cross(direction, toEye);
            // Seen end on, or where points coincide, it keeps the last good side.
            if (across.LengthSquared() > 1e-12f)
                side = Vector3.Normalize(across);
            if (i > 0)
                along += Vector3.Distance(world[i - 1], p);
            float t = total > 0 ? along / total : (float)i / (n - 1);
            var half = side * ((StartWidth + (EndWidth - StartWidth) * t) / 2);
            var facing = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : -Vector3.UnitZ;
            vertices[2 * i] = Vector3.Transform(p - half, toLocal);
            vertices[2 * i + 1] = Vector3.Transform(p + half, toLocal);
            normals[2 * i] = normals[2 * i + 1] = Vector3.Normalize(Vector3.TransformNormal(facing, toLocal));
            uvs[2 * i] = new Vector2(t, 0);
            uvs[2 * i + 1] = new Vector2(t, 1);
            colors[2 * i] = colors[2 * i + 1] = t >= 1 ? EndColor : Color.Lerp(StartColor, EndColor, t);
        }
        for (int i = 0; i < n - 1; i++)
        {
            int a = 2 * i,
                k = i * 6;
            (indices[k], indices[k + 1], indices[k + 2], indices[k + 3], indices[k + 4], indices[k + 5]) = (
                a,
                a + 1,
                a + 2,
                a + 1,
                a + 3,
                a + 2
            );
        }
        _mesh.Vertices = vertices;
        _mesh.Normals = normals;
        _mesh.Uvs = uvs;
        _mesh.Colors = colors;
        _mesh.Indices = indices;
        _mesh.Apply();
    }

    private static Camera? FirstCamera()
    {
        var cameras = GameEngine.Current.Registry<Camera>().Items;
        return cameras.Count > 0 ? cameras[0] : null;
    }

    private void Clear()
    {
        if (_mesh.Indices.Length == 0)
            return;
        _mesh.Vertices = Array.Empty<Vector3>();
        _mesh.Normals = Array.Empty<Vector3>();
        _mesh.Uvs = Array.Empty<Vector2>();
        _mesh.Colors = Array.Empty<Color>();
        _mesh.Indices = Array.Empty<int>();
        _mesh.Apply();
    }
}
