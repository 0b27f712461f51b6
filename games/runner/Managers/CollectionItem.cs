using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>A skin at run time; its id counts over all pages, in order, and indexes the stored skin list.</summary>
public sealed class CollectionItem : ISkinItem
{
    public int Id { get; set; }
    public Sprite? Preview { get; set; }
    public int Weight { get; set; }
    public Texture? PlayerTexture { get; set; }
    public Texture? TrailTexture { get; set; }
    public bool IsUnlocked { get; set; }
}
