using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Hopvault.Components;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// Taps every tile of the shown board that is not yet at a true angle, each again only once its
/// turn has had time to end; once every tile is true the ball rolls by itself.
/// </summary>
public sealed class HopvaultStrategy : IGameStrategy
{
    /// <summary>Longer than a tile's shrink, turn and regrowth together.</summary>
    public const double TurnSeconds = 0.55;

    private readonly Dictionary<HVRotatingObject, double> _tappedAt = new();
    private HVLevel? _level;

    public void Step(GameSession session)
    {
        var level = Managers.Resolve<MGames>()?.CurrentHVLevel.Value;
        if (level is null || !level.IsActive.Value)
            return;
        if (level != _level)
        {
            _level = level;
            _tappedAt.Clear();
        }
        foreach (var tile in level.SceneObject.GetComponentsInChildren<HVRotatingObject>())
        {
            if (tile.IsStartObject || tile.TrueAngle.Value)
                continue;
            if (_tappedAt.TryGetValue(tile, out double at) && session.Seconds - at < TurnSeconds)
                continue;
            var collider = tile.SceneObject.GetComponent<BoxCollider>();
            var centre = collider is null
                ? tile.Transform.Position
                : tile.Transform.TransformPoint(collider.Center);
            if (session.Pointer.TapWorld(centre))
            {
                _tappedAt[tile] = session.Seconds;
                // One tap a frame, as a finger would.
                return;
            }
        }
    }
}
