using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Desktop;

/// <summary>
/// Where the game's fixed-size screen sits inside a drawable of any size: scaled uniformly to fit
/// and centred, with bars on the two spare sides. Drawable pixels here run from the bottom left.
/// </summary>
public readonly record struct Letterbox(int GameWidth, int GameHeight, int DrawableWidth, int DrawableHeight)
{
    /// <summary>Drawable pixels per game pixel.</summary>
    public float Scale =>
        GameWidth <= 0 || GameHeight <= 0
            ? 0
            : MathF.Min((float)DrawableWidth / GameWidth, (float)DrawableHeight / GameHeight);

    /// <summary>The game area in drawable pixels, rounded so that edges stay on whole pixels.</summary>
    public (int X, int Y, int Width, int Height) Area
    {
        get
        {
            int w = Math.Max(1, (int)MathF.Round(GameWidth * Scale));
            int h = Math.Max(1, (int)MathF.Round(GameHeight * Scale));
            return ((DrawableWidth - w) / 2, (DrawableHeight - h) / 2, w, h);
        }
    }

    /// <summary>A point in drawable pixels with y down (as window systems report it) in game pixels, y up.</summary>
    public Vector2 ToGame(Vector2 drawableTopDown)
    {
        var (x, y, w, h) = Area;
        float up = DrawableHeight - drawableTopDown.Y;
        return new Vector2((drawableTopDown.X - x) * GameWidth / (float)w, (up - y) * GameHeight / (float)h);
    }

    public bool Contains(Vector2 game) =>
        game.X >= 0 && game.Y >= 0 && game.X <= GameWidth && game.Y <= GameHeight;

    public Vector2 Clamp(Vector2 game) =>
        new(Math.Clamp(game.X, 0, GameWidth), Math.Clamp(game.Y, 0, GameHeight));

    /// <summary>A rectangle in game pixels as a scissor box in drawable pixels.</summary>
    public (int X, int Y, int Width, int Height) ToDrawable(Rect game)
    {
        var (ax, ay, w, h) = Area;
        float sx = w / (float)GameWidth,
            sy = h / (float)GameHeight;
        int x0 = ax + (int)MathF.Floor(game.X * sx),
            y0 = ay + (int)MathF.Floor(game.Y * sy);
        int x1 = ax + (int)MathF.Ceiling(game.XMax * sx),
            y1 = ay + (int)MathF.Ceiling(game.YMax * sy);
        x0 = Math.Clamp(x0, ax, ax + w);
        x1 = Math.Clamp(x1, ax, ax + w);
        y0 = Math.Clamp(y0, ay, ay + h);
        y1 = Math.Clamp(y1, ay, ay + h);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}
