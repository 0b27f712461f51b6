using Glowdeck.Engine;
using R3;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The colour schemes and the rule that picks one.</summary>
public sealed class ColorSchemesConfig
{
    /// <summary>Use <see cref="ForcedScheme"/> and never change it.</summary>
    public bool ForceSpecificScheme;
    public ColorSchemes ForcedScheme = ColorSchemes.ColorScheme1;
    public ColorSchemeChangeLogic ChangeLogic = ColorSchemeChangeLogic.RandomEveryLevel;

    /// <summary>Wins for each change, or levels for each scheme; at least 1.</summary>
    public int Interval = 1;
    public MaterialsSchemesDictionary MaterialsSchemes = new();
}

/// <summary>The material colours of each scheme.</summary>
public sealed class MaterialsSchemesDictionary : DesignerMap<ColorSchemes, ColorScheme> { }

/// <summary>One scheme: the shared materials it owns and the colour it gives each.</summary>
public sealed class ColorScheme
{
    /// <summary>Each material at most once.</summary>
    public List<Material> ColoredMaterialsList = new();
    public List<MaterialColor> SchemeColors = new();
}

/// <summary>A scheme's colour for one material.</summary>
public sealed class MaterialColor
{
    public string MaterialName = "";
    public Material? TargetMaterial;
    public ReactiveProperty<Color> ShemeColor = new(Color.White);

    public MaterialColor() { }

    public MaterialColor(Material material, Color? color = null)
    {
        MaterialName = material.Name;
        TargetMaterial = material;
        ShemeColor = new(color ?? material.Color);
    }
}
