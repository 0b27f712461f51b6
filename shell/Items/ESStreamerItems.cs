using System.Numerics;
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Loomwork.Core;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Components;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Systems;

/// <summary>Shows each room item's look for its level, and plays the level-up effect when the level changes.</summary>
[OnEntitiesWithComponents(typeof(CStreamerItem))]
public sealed class ESStreamerItems : OnEntitySystem
{
    public const float FxSeconds = 3;
    public const float PopSeconds = 0.45f;
    public const float PopFrom = 0.35f;

    private MData? _data;
    private MConfig? _config;
    private StreamerItemsConfig? _cItems;

    protected override async Task OnSystemEnable()
    {
        _data =
            await Managers.ResolveAsync<MData>()
            ?? throw new InvalidOperationException("[ESStreamerItems]: the data manager is missing");
        _config =
            await Managers.ResolveAsync<MConfig>()
            ?? throw new InvalidOperationException("[ESStreamerItems]: the configuration manager is missing");
        _cItems = _config.Core.StreamerItems;
    }

    protected override void OnEntityRegistered(Entity entity)
    {
        var item = entity.EComponent<CStreamerItem>()!;
        var level = _data!.StreamerItemsLevels[item.Type];
        SetView(item, level.Value);
        level
            .Skip(1)
            .Subscribe(l =>
            {
                SpawnFx(item);
                if (SetView(item, l) is { } look)
                    PopIn(look);
            })
            .AddToEntityDisposable(this, entity);
    }

    /// <summary>Replaces the item's look by that of the level; null when the level shows nothing.</summary>
    private SceneObject? SetView(CStreamerItem item, int level)
    {
        // At once, so that the old look and the new one are never drawn together.
        foreach (var child in item.Transform.Children.ToList())
            SceneObject.DestroyNow(child.SceneObject);
        var variations = _cItems!.Items[item.Type].LeveledVariations;
        // A stored level past the last look keeps the last look.
        level = Math.Min(level, variations.Count);
        if (level <= 0 || variations[level - 1].Template is not { } template)
            return null;
        var look = template.Instantiate(item.Transform);
        look.Transform.LocalScale = Vector3.One;
        look.Transform.LocalPosition = Vector3.Zero;
        look.Transform.LocalRotation = Quaternion.Identity;
        return look;
    }

    private void SpawnFx(CStreamerItem item)
    {
        if (_cItems!.OpenFx is not { } fx)
            return;
        var at = (item.FxPosT ?? item.Transform).Position;
        SceneObject.Destroy(fx.Instantiate(null, at, Quaternion.Identity), FxSeconds);
        Sound.PlayOnce(SoundBank.Current.Pop);
    }

    /// <summary>The new look grows in with a little overshoot, so the eye finds it.</summary>
    private static void PopIn(SceneObject look)
    {
        look.Transform.LocalScale = new Vector3(PopFrom);
        look.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }
}
