using Glowdeck.Engine;
using Loomwork.Core;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Components;

/// <summary>An interface picture whose colour follows the colour scheme.</summary>
public sealed class CColorSchemePictureColor : EntityComponent<CColorSchemePictureColor>
{
    public Image? TargetImage;
    public bool ImageVariant;
    public SchemesColorsDictionary SchemesColors = new();

    protected override void OnComponentCreation() =>
        (TargetImage, ImageVariant) = SchemePicture.FindImage(this, "[CColorSchemePictureColor]: ");
}

/// <summary>A picture's colour in each scheme.</summary>
public sealed class SchemesColorsDictionary : DesignerMap<ColorSchemes, Color> { }
