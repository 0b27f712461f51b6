/*
 * Copies coreConfig into the contract before registering it, so that whoever resolves the contract
 * can read Core at once. The field must therefore be set before the component is enabled; a later
 * assignment isn't picked up until the next enable.
 */
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Binvora.Configs;

namespace Vorlane7.Binvora.Managers;

/// <summary>Registers the configuration contract for as long as it is enabled.</summary>
public sealed class MBinvoraConfig : Component
{
    public BinvoraCoreConfig? coreConfig;

    private CBinvoraConfig? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CBinvoraConfig>();
        _contract.CoreConfig.Value = coreConfig;
        _lifetimeDisposables.Add(BinvoraApp.Common.Register(_contract));
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();
}
