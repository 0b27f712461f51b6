/*
 * Carries the configuration from MHVConfig, which sets it, to MHVGameplay, which reads it through
 * Core when choosing a level.
 */
using Kestrune.Common;
using R3;
using Vorlane7.Hopvault.Configs;

namespace Vorlane7.Hopvault.Managers;

/// <summary>Publishes the game's configuration to its components.</summary>
public sealed class CHVConfig : Contract<CHVConfig>
{
    public ReactiveProperty<HVCoreConfig?> CoreConfig { get; } = new();

    /// <summary>
    /// Throws while the value is null, so CoreConfig must be set first.
    /// </summary>
    public HVCoreConfig Core =>
        CoreConfig.Value ?? throw new InvalidOperationException("The Hopvault configuration is not set.");
}
