/*
 * Copies the configuration in its fields into the CConfig contract and then registers that
 * contract in App.Common. The values must go in first, because MData and MCollection wait for
 * CConfig and read it once it resolves. Disabling ends the registration, and enabling copies the
 * fields again.
 */
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Zestmark.Configs;

namespace Vorlane7.Zestmark.Managers;

/// <summary>Registers the configuration contract, at once, for as long as it is enabled.</summary>
public sealed class MConfig : Component
{
    /// <summary>
    /// Null is passed on unchecked; the matching CConfig accessor throws later, when read.
    /// </summary>
    public CoreConfig? coreConfig;
    public List<CollectionConfig> collectionConfig = new();
    public ColorConfig? colorConfig;
    public UpgradesConfig? upgradeConfig;
    public ChestsConfig? chestsConfig;

    private CConfig? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CConfig>();
        _contract.CoreConfig.Value = coreConfig;
        _contract.CollectionPagesConfig.Value = collectionConfig;
        _contract.ColorConfig.Value = colorConfig;
        _contract.UpgradeConfig.Value = upgradeConfig;
        _contract.ChestsConfig.Value = chestsConfig;
        _lifetimeDisposables.Add(App.Common.Register(_contract));
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();
}
