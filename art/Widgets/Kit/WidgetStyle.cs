using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>The sizes, colours and timings the shared widgets are built from, in pixels at 1080x1920.</summary>
public static class WidgetStyle
{
    // ---- type ----------------------------------------------------------------------------

    /// <summary>No text anywhere is drawn smaller; below it a phone held at arm's length blurs it.</summary>
    public const float MinTextSize = 30;
    public const float HeadingSize = 68;
    public const float BodySize = 40;
    public const float PillTextSize = 44;
    public const float PrimaryTextSize = 60;
    public const float SecondaryTextSize = 46;
    public const float BadgeTextSize = 36;

    /// <summary>Keeps labels readable over the busy 3-D room.</summary>
    public const float OutlineWidth = 6;

    /// <summary>Wrapped text that is not sized by a layout starts this wide.</summary>
    public const float TextWidth = 860;

    /// <summary>A line's box height as a multiple of its font size.</summary>
    public const float LineBox = 1.3f;

    // ---- shapes --------------------------------------------------------------------------

    public static readonly Vector2 PrimaryButtonSize = new(620, 170);
    public static readonly Vector2 SecondaryButtonSize = new(420, 124);
    public const float IconButtonSize = 120;
    public const float IconInButton = 76;

    public const float PillHeight = 88;
    public const float PillIconSize = 72;
    public const float CoinAmountIconSize = 96;

    /// <summary>The icon sits near the pill's rounded end; the text keeps more room on the other.</summary>
    public const float PillIconInset = 10;
    public const float PillTextInset = 34;
    public const float PillGap = 10;

    public const float BadgeHeight = 64;
    public const float BadgeInset = 26;
    public const float BadgeDotSize = 22;
    public const float BadgeGap = 12;

    public const float CardPadding = 48;
    public const float CardSpacing = 32;

    /// <summary>How far a card's shadow falls below it.</summary>
    public const float ShadowDrop = 12;

    public static readonly Vector2 ProgressBarSize = new(620, 44);
    public const float ProgressInset = 7;

    public static readonly Vector2 SwitchSize = new(148, 80);
    public const float SwitchKnobInset = 8;
    public const float SettingWidth = 700;

    public const float BandInset = 36;
    public const float RowSpacing = 24;
    public const float ColumnSpacing = 24;

    // ---- colours -------------------------------------------------------------------------

    public static readonly Color TextColour = Palette.Paper;

    /// <summary>Paper leaning towards violet, so a paragraph sits a step below its heading.</summary>
    public static readonly Color BodyColour = Color.Lerp(Palette.Paper, Palette.Violet, 0.22f);
    public static readonly Color OutlineColour = Palette.Ink;
    public static readonly Color CardColour = Palette.PanelRaised;
    public static readonly Color ShadowColour = Palette.Shadow;
    public static readonly Color PillColour = Palette.Panel;
    public static readonly Color AmountColour = Palette.Gold;
    public static readonly Color LiveColour = Palette.Pink;
    public static readonly Color LiveDotColour = Palette.Paper;
    public static readonly Color IconButtonColour = Palette.Violet;
    public static readonly Color IconColour = Palette.Paper;
    public static readonly Color TrackColour = Palette.Ink;
    public static readonly Color ProgressColour = Palette.Green;
    public static readonly Color SwitchOnColour = Palette.Green;
    public static readonly Color SwitchOffColour = Palette.Disabled;
    public static readonly Color KnobColour = Palette.Paper;
    public static readonly Color BackdropColour = Palette.Ink.WithAlpha(0.78f);

    /// <summary>How much a pressed button's face darkens as it sinks.</summary>
    public const float PressedDarkening = 0.1f;

    // ---- timings -------------------------------------------------------------------------

    public const float PopInSeconds = 0.38f;

    /// <summary>A pop starts this small rather than at nothing, so the element can be hit from the first frame.</summary>
    public const float PopInStartScale = 0.2f;
    public const float PulseSeconds = 0.22f;
    public const float PulseScale = 1.12f;
    public const float SwitchSeconds = 0.16f;

    public const float BurstOutSeconds = 0.34f;
    public const float BurstHomeSeconds = 0.42f;
    public const float BurstFadeSeconds = 0.36f;

    /// <summary>Each particle leaves this much after the one before, so a burst reads as a spray.</summary>
    public const float BurstStagger = 0.025f;
    public const float BurstParticleSize = 72;
    public const float BurstRadiusMin = 110;
    public const float BurstRadiusMax = 230;

    /// <summary>How far a particle strays from the middle of its slice of the circle, in slices.</summary>
    public const float BurstAngleJitter = 0.35f;

    /// <summary>Particles that fade rather than fly home drift up this far as they go.</summary>
    public const float BurstRise = 60;
    public const float BurstFlashSize = 320;
    public static readonly Color BurstFlashColour = Palette.Gold.WithAlpha(0.8f);
}
