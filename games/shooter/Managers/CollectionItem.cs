using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Zestmark.Managers;

/// <summary>A skin at run time; its id counts over all pages, in order, and indexes the stored skin list.</summary>
public sealed class CollectionItem : ISkinItem
{
    public int Id { get; set; }
    public Sprite? Preview { get; set; }
    public int Weight { get; set; }
    public Material? BulletMaterial { get; set; }
    public Material? EnemyMaterial { get; set; }
    public Material? BoxMaterial { get; set; }
    public Color PaintColor { get; set; }
    public bool IsUnlocked { get; set; }
}
