using System.Numerics;

namespace Glowdeck.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners keep their size, edges stretch one way, the middle both.</summary>
    Sliced,

    /// <summary>Part of the sprite shown, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: left or right for horizontal, bottom or top for vertical, any for radial.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}

/// <summary>A sprite, or a plain colour when there is none, drawn over its rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    public float FillAmount { get; set; } = 1;

    /// <summary>Radial fills run clockwise from the origin; counter-clockwise when false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's shape, centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite border pixel when sliced.</summary>
    public float BorderScale { get; set; } = 1;

    public bool FillCenter { get; set; } = true;

    internal override void Emit(UiDrawList list, in UiElement e)
    {
        if (!Visible(Color, e))
            return;
        var rect = Rect;
        var local = rect.LocalRect;
        if (local.Width <= 0 || local.Height <= 0)
            return;
        list.Begin(Sprite?.Texture, e.Clip, DesaturateAmount(e));
        var writer = new QuadWriter(list, rect.WorldMatrix, e.Offset);
        uint color = Pack(Color, e);
        var (uvMin, uvMax) = Sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        if (Type == ImageType.Sliced && Sprite is not null && Sprite.Border != Vector4.Zero)
        {
            ImageMesh.Sliced(writer, local, Sprite, BorderScale, FillCenter, color);
            return;
        }
        if (PreserveAspect && Sprite is not null)
            local = ImageMesh.FitAspect(local, Sprite.Size);
        if (Type == ImageType.Filled)
            ImageMesh.Filled(writer, local, uvMin, uvMax, this, color);
        else
            writer.Quad(local.Min, local.Max, uvMin, uvMax, color);
    }
}
