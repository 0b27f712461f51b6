/*
 * Copies the configuration assigned by HVScene into the contract and registers that in the game's
 * container, where MHVGameplay waits for it.
 */
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Hopvault.Configs;

namespace Vorlane7.Hopvault.Managers;

/// <summary>Registers the configuration contract for as long as it is enabled.</summary>
public sealed class MHVConfig : Component
{
    public HVCoreConfig? coreConfig;

    private CHVConfig? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CHVConfig>();
        // Set before registering, so whoever resolves the contract finds the value already copied.
        _contract.CoreConfig.Value = coreConfig;
        _lifetimeDisposables.Add(HVApp.Common.Register(_contract));
    }

    /// <summary>
    /// Clear, unlike Dispose, leaves the collection usable for the next enabling.
    /// </summary>
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();
}
