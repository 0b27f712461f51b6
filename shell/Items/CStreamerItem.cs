using Glowdeck.Engine;
using Loomwork.Core;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Components;

/// <summary>Marks the room object that holds an item's current look.</summary>
public sealed class CStreamerItem : EntityComponent<CStreamerItem>
{
    public ItemType Type;

    /// <summary>Where the level-up effect appears; the object itself when none is set.</summary>
    public Transform? FxPosT;
}
