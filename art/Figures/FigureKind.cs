using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>The three kinds of runner the shooter sends: an ordinary one, a quick light one and a big heavy one.</summary>
public enum FigureKind
{
    Normal,
    Fast,
    Big,
}

/// <summary>Every limb of a figure, in material-slot order.</summary>
public enum FigurePart
{
    Hips,
    Torso,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    UpperArmRight,
    LowerArmRight,
    UpperLegLeft,
    LowerLegLeft,
    UpperLegRight,
    LowerLegRight,
}

/// <summary>The sizes and colours that make one kind of figure, in world units at its own scale.</summary>
internal sealed record FigureShape(
    float Thigh,
    float Shin,
    float LegRadius,
    float HipHalfWidth,
    float TorsoHeight,
    float TorsoRadius,
    float ShoulderHalfWidth,
    float UpperArm,
    float LowerArm,
    float ArmRadius,
    float HeadRadius,
    Color Body,
    Color Accent,
    float Pace
)
{
    /// <summary>How far the sole sits below the ankle.</summary>
    public float Sole => LegRadius * 0.75f;

    /// <summary>The hip joint's height above the ground when standing.</summary>
    public float HipHeight => Thigh + Shin + Sole;

    public static FigureShape Of(FigureKind kind) =>
        kind switch
        {
            FigureKind.Fast => new(
                Thigh: 0.34f,
                Shin: 0.34f,
                LegRadius: 0.07f,
                HipHalfWidth: 0.085f,
                TorsoHeight: 0.44f,
                TorsoRadius: 0.16f,
                ShoulderHalfWidth: 0.2f,
                UpperArm: 0.25f,
                LowerArm: 0.24f,
                ArmRadius: 0.058f,
                HeadRadius: 0.21f,
                Body: Color.Hex("#CFF5EE"),
                Accent: Palette.Cyan,
                Pace: 1.15f
            ),
            FigureKind.Big => new(
                Thigh: 0.4f,
                Shin: 0.38f,
                LegRadius: 0.13f,
                HipHalfWidth: 0.15f,
                TorsoHeight: 0.66f,
                TorsoRadius: 0.32f,
                ShoulderHalfWidth: 0.38f,
                UpperArm: 0.34f,
                LowerArm: 0.32f,
                ArmRadius: 0.11f,
                HeadRadius: 0.27f,
                Body: Color.Hex("#FFDCC8"),
                Accent: Palette.Red,
                Pace: 0.85f
            ),
            _ => new(
                Thigh: 0.36f,
                Shin: 0.35f,
                LegRadius: 0.09f,
                HipHalfWidth: 0.1f,
                TorsoHeight: 0.5f,
                TorsoRadius: 0.2f,
                ShoulderHalfWidth: 0.25f,
                UpperArm: 0.27f,
                LowerArm: 0.26f,
                ArmRadius: 0.072f,
                HeadRadius: 0.24f,
                Body: Color.Hex("#E0D6FF"),
                Accent: Palette.Violet,
                Pace: 1f
            ),
        };
}
