namespace Vorlane7.GameGraphics;

/// <summary>The graphics levels, lowest first; the engine's quality configurations carry the same names.</summary>
public enum Quality
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
}

/// <summary>How much smaller than the screen the game's picture is drawn before it is shown.</summary>
public enum GeneralDownsample
{
    Native = 0,
    Downsample2x2 = 1,
    Downsample4x4 = 2,
}

/// <summary>Samples per pixel for smooth edges.</summary>
public enum AntiAliasing
{
    None = 1,
    Multisampling2x = 2,
    Multisampling4x = 4,
    Multisampling8x = 8,
}

/// <summary>Frames a second the game aims for.</summary>
public enum TargetFps
{
    Fps30 = 30,
    Fps60 = 60,
}
