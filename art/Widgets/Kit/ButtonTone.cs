using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>A button's face colour and the colour of the words on it.</summary>
public readonly record struct ButtonTone(Color Face, Color Label)
{
    /// <summary>The main action of a screen.</summary>
    public static readonly ButtonTone Gold = new(Palette.Gold, Palette.Ink);

    /// <summary>Going on: continue, collect, confirm.</summary>
    public static readonly ButtonTone Green = new(Palette.Green, Palette.Ink);
    public static readonly ButtonTone Violet = new(Palette.Violet, Palette.Paper);
    public static readonly ButtonTone Pink = new(Palette.Pink, Palette.Paper);
}
