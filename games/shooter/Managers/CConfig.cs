/*
 * Holds each part of the configuration in a reactive property that starts out null, with a plain
 * accessor beside it. MConfig fills the properties first and registers the contract afterwards, so
 * code that resolves it finds them already assigned.
 */
using Kestrune.Common;
using R3;
using Vorlane7.Zestmark.Configs;

namespace Vorlane7.Zestmark.Managers;

/// <summary>Publishes the shooter's configuration: the tuning values, the skin pages, the colours, the gun upgrades and the chests.</summary>
public sealed class CConfig : Contract<CConfig>
{
    public ReactiveProperty<CoreConfig?> CoreConfig { get; } = new();
    public ReactiveProperty<List<CollectionConfig>?> CollectionPagesConfig { get; } = new();
    public ReactiveProperty<ColorConfig?> ColorConfig { get; } = new();
    public ReactiveProperty<UpgradesConfig?> UpgradeConfig { get; } = new();
    public ReactiveProperty<ChestsConfig?> ChestsConfig { get; } = new();

    /// <summary>
    /// Throws while the property holds null; read the property itself where null is an acceptable
    /// answer, as MData does when it counts guns.
    /// </summary>
    public CoreConfig Core => CoreConfig.Value ?? throw Missing("core");

    /// <summary>
    /// Pages that were never set read as an empty list.
    /// </summary>
    public IReadOnlyList<CollectionConfig> CollectionPages =>
        CollectionPagesConfig.Value ?? (IReadOnlyList<CollectionConfig>)Array.Empty<CollectionConfig>();

    public ColorConfig Color => ColorConfig.Value ?? throw Missing("colour");

    public UpgradesConfig Upgrades => UpgradeConfig.Value ?? throw Missing("gun upgrade");

    public ChestsConfig Chests => ChestsConfig.Value ?? throw Missing("chest");

    private static InvalidOperationException Missing(string what) =>
        new($"The shooter's {what} configuration is not set.");
}
