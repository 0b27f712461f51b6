using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Room;

/// <summary>Textures the room paints once per run.</summary>
internal static class RoomTextures
{
    private const int HaloSize = 128;
    private const int ViewWidth = 256;
    private const int ViewHeight = 320;

    private static readonly RunLocal<Texture> s_halo = new(PaintHalo);
    private static readonly RunLocal<Texture> s_view = new(PaintView);

    /// <summary>A soft white glow fading to nothing at the edges, for additive halo cards.</summary>
    public static Texture Halo => s_halo.Value;

    /// <summary>
    /// The view from the window in light greys: a sky, a moon and roofs with lit windows. The
    /// scheme's window colour tints it into night, sunset or morning.
    /// </summary>
    public static Texture WindowView => s_view.Value;

    private static Texture PaintHalo() =>
        SkiaTextures.Paint(
            HaloSize,
            HaloSize,
            c =>
            {
                float r = HaloSize / 2f;
                using var shader = SKShader.CreateRadialGradient(
                    new SKPoint(r, r),
                    r,
                    [SKColors.White, new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)],
                    [0f, 0.35f, 1f],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawRect(0, 0, HaloSize, HaloSize, paint);
            },
            "room halo"
        );

    private static Texture PaintView() =>
        SkiaTextures.Paint(
            ViewWidth,
            ViewHeight,
            c =>
            {
                using (var sky = new SKPaint())
                {
                    sky.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0),
                        new SKPoint(0, ViewHeight),
                        [new SKColor(190, 190, 200), new SKColor(255, 255, 255)],
                        SKShaderTileMode.Clamp
                    );
                    c.DrawRect(0, 0, ViewWidth, ViewHeight, sky);
                }
                using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
                c.DrawCircle(178, 78, 30, fill);
                fill.Color = new SKColor(255, 255, 255, 150);
                foreach (var (x, y) in new[] { (40, 40), (90, 110), (60, 170), (220, 150), (140, 30) })
                    c.DrawCircle(x, y, 3, fill);
                var roofs = new[]
                {
                    (0, 220, 70),
                    (60, 190, 60),
                    (115, 240, 50),
                    (160, 205, 56),
                    (210, 230, 46),
                };
                foreach (var (x, top, w) in roofs)
                {
                    fill.Color = new SKColor(70, 70, 86);
                    c.DrawRoundRect(new SKRect(x, top, x + w, ViewHeight + 20), 8, 8, fill);
                    fill.Color = new SKColor(255, 246, 200);
                    for (int wy = top + 14; wy < ViewHeight - 10; wy += 26)
                    for (int wx = x + 10; wx < x + w - 14; wx += 18)
                        if ((wx * 7 + wy * 3) % 5 != 0)
                            c.DrawRoundRect(new SKRect(wx, wy, wx + 8, wy + 11), 2, 2, fill);
                }
            },
            "room window view"
        );
}
