using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Components;

/// <summary>
/// Draws the enemies of the platform the hero is on or walks to and of the one after it; those
/// further on stand where they are, undrawn, until the walk comes near. A jointed figure is
/// costly to draw, and from far off it is a speck in the haze.
/// </summary>
public sealed class EnemyDrawDistance : Component
{
    /// <summary>How many platforms beyond the hero's have their enemies drawn.</summary>
    public int platformsAhead = 1;

    private List<PlatformInfo>? _platforms;

    protected override void OnLateFrameUpdate()
    {
        if (_platforms is null)
        {
            _platforms = SceneObject.GetComponentsInChildren<PlatformInfo>();
            _platforms.Sort((a, b) => a.order.CompareTo(b.order));
        }
        var active = App.Common.Resolve<CGame>()?.Player.Value?.ActivePlatform.Value;
        int from = active is null ? 0 : Math.Max(0, _platforms.IndexOf(active));
        for (int i = 0; i < _platforms.Count; i++)
        {
            bool drawn = i <= from + platformsAhead;
            foreach (var enemy in _platforms[i].Enemies)
                if (enemy.originalSkin is { } skin && skin.Enabled != drawn)
                    skin.Enabled = drawn;
        }
    }
}
