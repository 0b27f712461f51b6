using Glowdeck.Engine;
using Kestrune.Common.Extensions;

namespace Vorlane7.Arcade.Skins;

/// <summary>A run-time skin as both arcade games' collections see it: its id over all pages, its picture, its weight in a draw and its lock.</summary>
public interface ISkinItem : IWeighted
{
    int Id { get; }
    Sprite? Preview { get; }
    bool IsUnlocked { get; set; }
}
