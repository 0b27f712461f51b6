using Glowdeck.Engine;
using Loomwork.Core;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Components;

/// <summary>An interface picture whose sprite follows the colour scheme.</summary>
public sealed class CColorSchemePictureSprite : EntityComponent<CColorSchemePictureSprite>
{
    public Image? TargetImage;
    public bool ImageVariant;
    public SchemesSpritesDictionary SchemesSprites = new();

    protected override void OnComponentCreation() =>
        (TargetImage, ImageVariant) = SchemePicture.FindImage(this, "[CColorSchemePictureSprite]: ");
}

/// <summary>A picture's sprite in each scheme.</summary>
public sealed class SchemesSpritesDictionary : DesignerMap<ColorSchemes, Sprite> { }
