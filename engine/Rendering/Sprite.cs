using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A region of a texture drawn by interface images. The border (left, bottom, right, top, in
/// texture pixels) is kept unstretched when the image is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, y up from the texture's bottom row.</summary>
    public Rect Region { get; }

    public Vector4 Border { get; }
    public Vector2 Size => Region.Size;

    /// <summary>Texture coordinates of the region's corners (u right, v down from the top row).</summary>
    public (Vector2 Min, Vector2 Max) Uv =>
        (
            new Vector2(Region.X / Texture.Width, 1 - Region.YMax / Texture.Height),
            new Vector2(Region.XMax / Texture.Width, 1 - Region.Y / Texture.Height)
        );

    public override string ToString() => Name;
}
