using Glowdeck.Engine;

namespace Glowdeck.Art;

/// <summary>The game's named colours and the few shades derived from them.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#1B1533");
    public static readonly Color Panel = Color.Hex("#2A2250");
    public static readonly Color Violet = Color.Hex("#7B5CFF");
    public static readonly Color Pink = Color.Hex("#FF4F9A");
    public static readonly Color Cyan = Color.Hex("#35D6E8");
    public static readonly Color Green = Color.Hex("#3DDC84");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Red = Color.Hex("#FF5A5F");
    public static readonly Color Paper = Color.Hex("#FFF8EE");

    /// <summary>How much darker a button's lip is than its face.</summary>
    public const float LipDarkening = 0.3f;

    /// <summary>A cool lavender grey, so a disabled control still sits in the palette.</summary>
    public static readonly Color Disabled = Color.Hex("#8C88A6");
    public static readonly Color DisabledLip = Lip(Disabled);

    /// <summary>Ink at part strength, for drop shadows and text outlines over scenes.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.45f);

    /// <summary>A lifted panel, for cards drawn on a panel background.</summary>
    public static readonly Color PanelRaised = Color.Hex("#3A3170");

    /// <summary>The darker shade under a face: a button's lip, an icon's outline.</summary>
    public static Color Lip(Color face) => face.Shade(-LipDarkening);

    /// <summary>The nine named colours, in the order they are listed.</summary>
    public static IReadOnlyList<Color> Named { get; } =
    [Ink, Panel, Violet, Pink, Cyan, Green, Gold, Red, Paper];
}
