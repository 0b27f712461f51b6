using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.Systems;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// Puts the shooter's managers, each with its configuration, on the scene's root: configuration,
/// progress, skins, sound, colours, and last the level flow, under which each level is built.
/// </summary>
public static class ZMManagers
{
    /// <summary>What the scene brings: its levels and the templates that the managers hand out.</summary>
    public sealed record Templates(
        IReadOnlyList<Template<LevelInfo>> Levels,
        int CyclingLevel,
        Template<PlayerInfo>? Hero,
        Template<BulletInfo>? Bullet,
        Template<ParticleEffect>? Splash,
        global::Glowdeck.Engine.Template? Key = null
    );

    /// <summary>The managers put on the root; the scene gives the colours the city that they refresh.</summary>
    public sealed record Built(
        MConfig Config,
        MCollection Collection,
        MSound Sound,
        SColorScheme Colours,
        MGame Game
    );

    public const int KeySpawnEveryLevel = 3;

    /// <param name="sound">The clips to play; the shooter's own when none is given.</param>
    public static Built Build(SceneObject root, Templates templates, SoundConfig? sound = null)
    {
        var config = root.AddComponent<MConfig>();
        config.coreConfig = Core(templates);
        config.collectionConfig = ZMSkins.Pages();
        config.colorConfig = ZMColors.Config();
        config.upgradeConfig = ZMUpgrades.Config();
        config.chestsConfig = Chests(templates.Key);
        root.AddComponent<MData>();
        var collection = root.AddComponent<MCollection>();
        var player = ZMSound.Build(root.Transform, sound);
        // The colours follow the level from its first frame, before play starts.
        var colours = new SceneObject("Colours", root.Transform).AddComponent<SColorScheme>();
        var game = new SceneObject("GameManager", root.Transform).AddComponent<MGame>();
        return new Built(config, collection, player, colours, game);
    }

    public static CoreConfig Core(Templates templates) =>
        new()
        {
            levels = templates.Levels.ToList(),
            cyclingLevel = templates.CyclingLevel,
            levelRewards = LevelRewards.ToList(),
            playerTemplate = templates.Hero,
            bulletTemplate = templates.Bullet,
            spotFx = templates.Splash,
            // The coins the collection's free-coins button gives, as the runner's does.
            collectionAdReward = CollectionAdReward,
        };

    public const int CollectionAdReward = 100;

    /// <summary>The win screen's base reward by level; the last repeats.</summary>
    public static readonly int[] LevelRewards = { 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 180 };

    public static ChestsConfig Chests(global::Glowdeck.Engine.Template? key) =>
        new()
        {
            keySpawnEveryLevel = KeySpawnEveryLevel,
            keyTemplate = key,
            skinWeight = 1,
            // Eight sums, so that with the skin the chest room's nine chests each hold a prize;
            // the weights only decide which come out first, the big ones late.
            possibleRewards = new()
            {
                new() { amount = 20, weight = 8 },
                new() { amount = 30, weight = 7 },
                new() { amount = 40, weight = 6 },
                new() { amount = 50, weight = 5 },
                new() { amount = 75, weight = 4 },
                new() { amount = 100, weight = 3 },
                new() { amount = 150, weight = 2 },
                new() { amount = 250, weight = 1 },
            },
        };
}
