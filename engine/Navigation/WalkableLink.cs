using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A walkable strip from one point to another (a bridge, a plank, a ramp) that joins the
/// <see cref="WalkableArea"/>s its two ends stand on. The points are in the object's space; an
/// end that overlaps an area, or stops just short of one, joins it.
/// </summary>
public sealed class WalkableLink : Component
{
    private Vector3 _start;
    private Vector3 _end = Vector3.UnitZ;
    private float _width = 1;

    public Vector3 Start
    {
        get => _start;
        set
        {
            _start = value;
            Changed();
        }
    }

    public Vector3 End
    {
        get => _end;
        set
        {
            _end = value;
            Changed();
        }
    }

    /// <summary>How wide the strip is; an agent keeps its radius from either side where it can.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Changed();
        }
    }

    /// <summary>Sets both ends and the width at once.</summary>
    public WalkableLink Between(Vector3 start, Vector3 end, float width = 1)
    {
        _start = start;
        _end = end;
        Width = width;
        return this;
    }

    private static void Changed() =>
        GameEngine.CurrentOrNull?.ServiceOrNull<NavigationSurface>()?.Invalidate();

    internal override void EngineEnable()
    {
        GameEngine.Current.Registry<WalkableLink>().Add(this);
        NavigationSurface.Of(GameEngine.Current).Invalidate();
    }

    internal override void EngineDisable()
    {
        GameEngine.Current.Registry<WalkableLink>().Remove(this);
        Changed();
    }
}
