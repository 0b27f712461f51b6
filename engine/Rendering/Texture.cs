namespace Glowdeck.Engine;

public enum TextureFilter
{
    Linear,
    Nearest,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>
/// An RGBA8 image, straight alpha, rows from the top. Change <see cref="Pixels"/> and call
/// <see cref="Apply"/>; the renderer uploads again when <see cref="Version"/> moves.
/// </summary>
public class Texture
{
    private static int s_nextId;

    public Texture(int width, int height, byte[]? pixels = null, string name = "texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public bool MipMaps { get; set; } = true;
    public int Version { get; private set; }

    /// <summary>Released textures are dropped from the renderer's memory.</summary>
    public bool IsReleased { get; private set; }

    public void Apply() => Version++;

    public void Release() => IsReleased = true;

    public static Texture Solid(Color color, string name = "solid")
    {
        var t = new Texture(4, 4, null, name);
        uint c = color.ToRgba32();
        for (int i = 0; i < 16; i++)
            BitConverter.TryWriteBytes(t.Pixels.AsSpan(i * 4), c);
        return t;
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
