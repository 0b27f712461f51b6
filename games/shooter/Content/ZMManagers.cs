using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;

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

    /// <summary>The managers put on the root; the scene sets the scenery that the colours refresh.</summary>
    public sealed record Built(MConfig Config, MGame Game);

    public const int KeySpawnEveryLevel = 3;

    public static Built Build(SceneObject root, Templates templates)
    {
        var config = root.AddComponent<MConfig>();
        config.coreConfig = Core(templates);
        config.collectionConfig = new();
        config.colorConfig = new ColorConfig();
        config.upgradeConfig = new UpgradesConfig();
        config.chestsConfig = Chests(templates.Key);
        root.AddComponent<MData>();
        var game = new SceneObject("GameManager", root.Transform).AddComponent<MGame>();
        return new Built(config, game);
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
        };

    /// <summary>The win screen's base reward by level; the last repeats.</summary>
    public static readonly int[] LevelRewards = { 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 180 };

    public static ChestsConfig Chests(global::Glowdeck.Engine.Template? key) =>
        new()
        {
            keySpawnEveryLevel = KeySpawnEveryLevel,
            keyTemplate = key,
            skinWeight = 1,
            possibleRewards = new()
            {
                new() { amount = 50, weight = 6 },
                new() { amount = 100, weight = 3 },
                new() { amount = 250, weight = 1 },
            },
        };
}
