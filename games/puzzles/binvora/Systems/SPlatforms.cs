using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Binvora.Infos;

namespace Vorlane7.Binvora.Systems;

/// <summary>Builds each platform's stack from the items standing on it when it registers.</summary>
public sealed class SPlatforms : BaseSystem<PlatformInfo>
{
    /// <summary>How far above a platform the stack is looked for.</summary>
    public const float StackReach = 5;

    protected override void OnInfoRegistered(PlatformInfo platform)
    {
        platform.Items.Clear();
        var follow = platform.Items.Added.Subscribe(item => item.CurrentPlatform = platform);
        platform.LifetimeDisposables.Add(follow);
        LifetimeDisposables.Add(follow);

        var up = platform.Transform.Up;
        var hits = Physics.RaycastAll(new Ray(platform.Transform.Position, up), StackReach);
        foreach (var hit in hits.OrderBy(h => h.Distance))
            if (hit.Transform.SceneObject.GetComponentInParent<ItemInfo>() is { } item)
                platform.Items.Add(item);
    }
}
