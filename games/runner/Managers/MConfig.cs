/*
 * Copies the configuration set on the component into the configuration contract and registers it,
 * all synchronously on enabling; the values go in before the registration, so a component waiting
 * for the contract resumes with them filled.
 */
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>Registers the configuration contract, at once, for as long as it is enabled.</summary>
public sealed class MConfig : Component
{
    public CoreConfig? coreConfig;
    public ColorConfig? colorConfig;
    public List<CollectionPageConfig> collectionPagesConfig = new();

    private CConfig? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CConfig>();
        _contract.CoreConfig.Value = coreConfig;
        _contract.ColorConfig.Value = colorConfig;
        _contract.CollectionPagesConfig.Value = collectionPagesConfig;
        _lifetimeDisposables.Add(App.Common.Register(_contract));
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();
}
