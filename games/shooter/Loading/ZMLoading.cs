using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Initialization.Gui;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The shooter's boot screen: the game's name over a backdrop of paint splashes, with the
/// loading bar and its status line low on the screen.
/// </summary>
public static class ZMLoading
{
    public const string Title = "ZESTMARK";
    public const string Tagline = "paint the rooftops";

    /// <summary>Over every other interface while the game loads beneath it.</summary>
    public const int SortingOrder = 1000;

    private const int BackdropWidth = 432,
        BackdropHeight = 768;

    /// <summary>A boot screen that loads the scene of that name.</summary>
    public static global::Glowdeck.Engine.Template Screen(string gameScene) =>
        new("LoadingScreen", () => Build(gameScene));

    private static SceneObject Build(string gameScene)
    {
        var backdrop = new SceneObject("Background", rect: true);
        var rect = backdrop.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 1);
        // As wide as the set-up makes it on the planned screen, so that it also shows before.
        rect.SizeDelta = new Vector2(Canvas.DefaultReferenceSize.Y * BackdropWidth / BackdropHeight, 0);
        var image = backdrop.AddComponent<Image>();
        image.Sprite = s_backdrop.Value;

        var status = Body(out var statusText, LoadingScreen.DefaultText, outlined: true).CentredAt(540, 1600);
        statusText.WordWrap = false;
        var root = CanvasRoot(
            "LoadingCanvas",
            SortingOrder,
            backdrop,
            Label(out _, Title, 120, Palette.Paper, outlined: true).CentredAt(540, 760),
            Label(out _, Tagline, WidgetStyle.BodySize + 4, Palette.Gold, outlined: true).CentredAt(540, 870),
            ProgressBar(out var bar, 0).Sized(new Vector2(760, 56)).CentredAt(540, 1500),
            status
        );

        var screen = root.AddComponent<LoadingScreen>();
        screen._prodSceneName = gameScene;
        screen._background = rect;
        screen._progressValue = bar;
        screen._loadingText = statusText;
        return root;
    }

    private static readonly RunLocal<Sprite> s_backdrop = new(Backdrop);

    /// <summary>Deep violet fading to ink at the foot, with soft splashes of the game's paints.</summary>
    private static Sprite Backdrop()
    {
        var texture = new Texture(BackdropWidth, BackdropHeight, null, "zm loading backdrop");
        // Kept clear of the title's middle and of the bar below it.
        (float X, float Y, float R, Color C)[] splashes =
        {
            (0.16f, 0.1f, 0.15f, Palette.Pink),
            (0.88f, 0.22f, 0.11f, Palette.Cyan),
            (0.8f, 0.55f, 0.07f, Palette.Gold),
            (0.1f, 0.6f, 0.09f, Palette.Green),
            (0.82f, 0.93f, 0.12f, Palette.Pink),
            (0.14f, 0.92f, 0.07f, Palette.Cyan),
        };
        var drops = new List<(float X, float Y, float R, Color C)>();
        foreach (var (sx, sy, r, c) in splashes)
            for (int i = 0; i < 4; i++)
            {
                // Flung drops round each splash, as paint lands.
                float angle = sx * 17 + i * 1.7f;
                float reach = r * (1.5f + 0.35f * (i % 2));
                drops.Add(
                    (
                        sx + MathF.Cos(angle) * reach,
                        sy + MathF.Sin(angle) * reach * 0.5625f,
                        r * (0.16f - 0.025f * i),
                        c
                    )
                );
            }
        var all = splashes.Concat(drops).ToArray();
        for (int y = 0; y < BackdropHeight; y++)
        for (int x = 0; x < BackdropWidth; x++)
        {
            float u = (x + 0.5f) / BackdropWidth,
                v = (y + 0.5f) / BackdropHeight;
            var colour = Color.Lerp(Color.Lerp(Palette.Panel, Palette.Violet, 0.25f), Palette.Ink, v);
            foreach (var (sx, sy, r, c) in all)
            {
                float dx = (u - sx) * BackdropWidth,
                    dy = (v - sy) * BackdropHeight;
                float angle = MathF.Atan2(dy, dx);
                float edge =
                    r
                    * BackdropWidth
                    * (1 + 0.13f * MathF.Sin(7 * angle + sx * 9) + 0.06f * MathF.Sin(13 * angle + sy * 5));
                float inside = edge - MathF.Sqrt(dx * dx + dy * dy);
                if (inside > 0)
                    colour = Color.Lerp(colour, c, 0.5f * MathF.Min(1, inside / 2));
            }
            BitConverter.TryWriteBytes(texture.Pixels.AsSpan((y * BackdropWidth + x) * 4), colour.ToRgba32());
        }
        texture.Apply();
        return new Sprite(texture, name: "zm loading backdrop");
    }
}
