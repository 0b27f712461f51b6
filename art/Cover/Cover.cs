using Glowdeck.Art.CoverPainting;
using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art;

/// <summary>The start scene's cover art, portrait at the screen's size, and the logo on its own with a clear background.</summary>
public static class Cover
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const int LogoWidth = 1024;
    public const int LogoHeight = 400;

    /// <summary>How far down the cover the logo's centre sits.</summary>
    public const float LogoCentre = 0.3f;

    private const float LogoSpan = 0.8f;

    private static readonly RunLocal<Texture> s_cover = new(Paint);
    private static readonly RunLocal<Texture> s_logo = new(PaintLogo);

    /// <summary>Painted once per run.</summary>
    public static Texture Texture => s_cover.Value;

    /// <summary>Painted once per run.</summary>
    public static Texture Logo => s_logo.Value;

    /// <summary>
    /// The cover fills the window and is never drawn much under half its size, where plain filtering
    /// looks as a mipmap does; leaving the mipmap out spares the first frame its making.
    /// </summary>
    public static Texture Paint()
    {
        var cover = PaintCover();
        cover.MipMaps = false;
        return cover;
    }

    private static Texture PaintCover() =>
        SkiaTextures.Paint(
            Width,
            Height,
            c =>
            {
                StagePainter.Backdrop(c, Width, Height);
                StagePainter.Stage(c, Width, Height);
                LogoPainter.Paint(c, new SKPoint(Width / 2f, Height * LogoCentre), Width * LogoSpan);
            },
            "cover"
        );

    public static Texture PaintLogo() =>
        SkiaTextures.Paint(
            LogoWidth,
            LogoHeight,
            c => LogoPainter.Paint(c, new SKPoint(LogoWidth / 2f, LogoHeight * 0.56f), LogoWidth * 0.78f),
            "logo"
        );
}
