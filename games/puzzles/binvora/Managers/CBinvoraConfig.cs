using Kestrune.Common;
using R3;
using Vorlane7.Binvora.Configs;

namespace Vorlane7.Binvora.Managers;

/// <summary>Publishes the game's configuration to its systems and infos.</summary>
public sealed class CBinvoraConfig : Contract<CBinvoraConfig>
{
    public ReactiveProperty<BinvoraCoreConfig?> CoreConfig { get; } = new();

    public BinvoraCoreConfig Core =>
        CoreConfig.Value ?? throw new InvalidOperationException("The Binvora configuration is not set.");
}
