using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Zestmark.Components;

namespace Vorlane7.Template.Infos;

/// <summary>A rooftop of the level: its place in the walk, its enemies and where the hero stands on it.</summary>
public class PlatformInfo : BaseInfo<PlatformInfo>
{
    /// <summary>The platform's place in the walk; 0 is the start, 1 the one that can hold the key.</summary>
    public int order;
    public EnemySpawnPoint[] enemySpawnPoints = Array.Empty<EnemySpawnPoint>();

    /// <summary>Where the hero stands; the platform's enemies face it.</summary>
    public Transform? playerPosition;

    /// <summary>The platform's living enemies.</summary>
    public ObservableList<EnemyMainInfo> Enemies { get; } = new();
    public ReactiveProperty<bool> Cleared { get; } = new();

    protected override Task OnInfoEnable() => Task.CompletedTask;
}
