using Glowdeck.Engine;
using R3;
using Vorlane7.Hopvault.Reach;

namespace Vorlane7.Hopvault.Components;

/// <summary>A connection point of a tile: its short ray finds the neighbour's point and takes on its power.</summary>
public sealed class HVConnector : Component
{
    internal int _rayLayerMask = HVLayers.ConnectorMask;
    internal float _rayDistance = HVLayers.RayDistance;

    private HVRotatingObject? _rotatingObject;
    private readonly CompositeDisposable _disposables = new();

    /// <summary>The connector reaches a powered tile.</summary>
    public readonly ReactiveProperty<bool> IsConnected = new();

    public HVRotatingObject? RotatingObject => _rotatingObject;

    protected override void OnLifecycleCreate() => _rotatingObject = GetComponentInParent<HVRotatingObject>();

    protected override void OnLifecycleDestroy() => _disposables.Dispose();

    /// <summary>Casts the ray again and follows the power of the tile it reaches.</summary>
    public void Check()
    {
        if (_rotatingObject is null)
            return;
        var reach = _rotatingObject.Level?.ConnectorReach ?? HVPhysicsReach.Instance;
        var other = reach.Reach(this)?.RotatingObject;
        // Every tap checks the whole board again, and most points still meet the neighbour they
        // met before: that link is kept instead of made anew.
        if (other != _linked)
            Link(other);
        if (other is not null)
            IsConnected.Value = other.IsPowered.Value || other.IsStartObject;
    }

    private void Link(HVRotatingObject? other)
    {
        _disposables.Clear();
        _linked = other;
        if (other is not null)
            _disposables.Add(
                other.IsPowered.Subscribe(powered => IsConnected.Value = powered || other.IsStartObject)
            );
    }

    private HVRotatingObject? _linked;
}
