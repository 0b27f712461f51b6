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
        _disposables.Clear();
        var reach = _rotatingObject.Level?.ConnectorReach ?? HVPhysicsReach.Instance;
        var other = reach.Reach(this)?.RotatingObject;
        if (other is null)
            return;
        IsConnected.Value = other.IsPowered.Value || other.IsStartObject;
        _disposables.Add(
            other.IsPowered.Subscribe(powered => IsConnected.Value = powered || other.IsStartObject)
        );
    }
}
