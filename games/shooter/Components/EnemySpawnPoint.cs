using Glowdeck.Engine;
using Vorlane7.Template.Infos;

namespace Vorlane7.Zestmark.Components;

/// <summary>Where an enemy of a platform appears, and which.</summary>
public class EnemySpawnPoint : Component
{
    public Template<EnemyMainInfo>? enemyTemplate;
}
