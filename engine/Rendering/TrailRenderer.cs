using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Leaves a ribbon behind its object as it moves: a new point whenever the object has gone
/// <see cref="MinVertexDistance"/> from the last one, each point fading out <see cref="Time"/>
/// seconds after it was laid. The ribbon lies flat across <see cref="Normal"/>, like a strip on
/// the ground, narrowing and fading from the head to the tail.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> _points = new();
    private readonly TrailRibbon _ribbon = new();
    private MeshRenderer? _view;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 1f;

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The world direction the ribbon faces; up lays it on the ground.</summary>
    public Vector3 Normal { get; set; } = Vector3.UnitY;

    /// <summary>World length over which the texture repeats once; 0 stretches it over the whole ribbon.</summary>
    public float TextureRepeatLength { get; set; }

    /// <summary>Whether moving lays new points; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public Material? Material
    {
        get => View.Material;
        set => View.Material = value;
    }

    /// <summary>The points laid so far, the oldest first; the head follows the object and is not counted.</summary>
    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>The drawn ribbon, for tests and budgets.</summary>
    public Mesh Mesh => _ribbon.Mesh;

    /// <summary>Forgets every point, as after a jump that should leave no streak.</summary>
    public void Clear()
    {
        _points.Clear();
        _ribbon.Build(_points, null, this);
    }

    private MeshRenderer View
    {
        get
        {
            if (_view is null || _view.IsDestroyed)
            {
                // A child at the object's own placement; the points are brought into its space.
                var holder = new SceneObject("Trail ribbon", Transform);
                _view = holder.AddComponent<MeshRenderer>();
                _view.Mesh = _ribbon.Mesh;
            }
            return _view;
        }
    }

    protected internal override void OnLifecycleEnable() => _ = View;

    protected internal override void OnLateFrameUpdate()
    {
        double now = GameEngine.Current.Time.Time;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Laid >= Time)
            expired++;
        _points.RemoveRange(0, expired);

        var head = Transform.Position;
        if (
            Emitting
            && (
                _points.Count == 0
                || Vector3.DistanceSquared(_points[^1].Position, head)
                    >= MinVertexDistance * MinVertexDistance
            )
        )
            _points.Add(new TrailPoint(head, now));
        _ribbon.Build(_points, Emitting ? new TrailPoint(head, now) : null, this);
    }

    internal readonly record struct TrailPoint(Vector3 Position, double Laid);
}
