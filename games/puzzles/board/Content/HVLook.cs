/*
 * Builds the one set of materials that a board's tiles, frame, ball and flash are drawn with.
 * HVTileSet takes the resulting HVBoardLook and picks from it by tile kind: start and goal get
 * their own bodies, and a start's channels are made with the powered set, the others with the
 * unpowered one.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Building;

namespace Vorlane7.Hopvault.Content;

/// <summary>How Hopvault's boards look: violet toy tiles whose channels glow cyan once powered.</summary>
public static class HVLook
{
    /// <summary>
    /// Each call makes new materials. WhiteSquare must stay non-opaque, because HVLevel finds the
    /// flash as the first renderer under the ball whose blend is not opaque; Ball sets no blend
    /// here.
    /// </summary>
    public static HVBoardLook Create() =>
        new()
        {
            TileBody = new Material("hv tile", ShaderKind.Lit, Color.Hex("#6A55E0")) { Gloss = 0.35f },
            StartBody = new Material("hv start", ShaderKind.Lit, Palette.Gold) { Gloss = 0.5f },
            GoalBody = new Material("hv goal", ShaderKind.Lit, Palette.Pink) { Gloss = 0.45f },
            GoalRing = new Material("hv goal ring", ShaderKind.Emissive, Palette.Gold),
            Hole = new Material("hv hole", ShaderKind.Unlit, Palette.Ink),
            BoardBase = new Material("hv board", ShaderKind.Lit, Palette.Panel) { Gloss = 0.2f },
            BoardFrame = new Material("hv frame", ShaderKind.Lit, Palette.Violet) { Gloss = 0.5f },
            FrameGlow = new Material("hv frame glow", ShaderKind.Emissive, Palette.Pink),
            Ball = new Material("hv ball", ShaderKind.Lit, Palette.Paper) { Gloss = 0.85f },
            WhiteSquare = new Material("hv white square", ShaderKind.Emissive, Palette.Paper)
            {
                Blend = BlendMode.Transparent,
            },
            Unpowered = new[]
            {
                new Material("hv channel off", ShaderKind.Lit, Color.Hex("#2B2160")) { Gloss = 0.1f },
            },
            Powered = new[] { new Material("hv channel on", ShaderKind.Emissive, Palette.Cyan) },
        };
}
