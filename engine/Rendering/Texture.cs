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

/// <summary>How a texture's pixels are laid out in <see cref="Texture.Pixels"/>.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue, straight alpha.</summary>
    Rgba8,

    /// <summary>
    /// One byte a pixel, its alpha; it samples as white with that alpha. A quarter of the memory
    /// for images that are coverage alone, such as drawn glyphs.
    /// </summary>
    Alpha8,
}

/// <summary>
/// An RGBA8 image, straight alpha, rows from the top, or one of alpha alone (see
/// <see cref="TextureFormat"/>). Change <see cref="Pixels"/> and call <see cref="Apply"/>; the
/// renderer uploads again when <see cref="Version"/> moves.
/// </summary>
public class Texture
{
    private static int s_nextId;
    private byte[]? _pixels;
    private Func<byte[]>? _readBack;

    public Texture(
        int width,
        int height,
        byte[]? pixels = null,
        string name = "texture",
        TextureFormat format = TextureFormat.Rgba8
    )
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Format = format;
        BytesPerPixel = format == TextureFormat.Alpha8 ? 1 : 4;
        if (pixels is not null && pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }

    /// <summary>Bytes of <see cref="Pixels"/> for each pixel: four, or one for alpha alone.</summary>
    public int BytesPerPixel { get; }

    /// <summary>
    /// The image, made blank on first read. A texture that lets the renderer hold its pixels gets
    /// them back from the renderer's copy here, on the thread that draws.
    /// </summary>
    public byte[] Pixels => _pixels ??= TakeBack();

    /// <summary>
    /// Whether the pixels stay here once uploaded. Art painted once and never changed lets them
    /// go, so that its image is held once, by the renderer, rather than twice; the renderer hands
    /// them back before it frees its copy, and whenever <see cref="Pixels"/> is read.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>Whether the renderer's copy is the only one.</summary>
    internal bool PixelsHandedOver => _readBack is not null;

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public bool MipMaps { get; set; } = true;
    public int Version { get; private set; }

    /// <summary>Released textures are dropped from the renderer's memory.</summary>
    public bool IsReleased { get; private set; }

    public void Apply()
    {
        Version++;
        _rowsSince = Unknown;
    }

    private const int Unknown = int.MinValue;

    // The rows changed since the renderer uploaded version _rowsSince, when it is known which.
    private int _rowsSince = Unknown;
    private int _changedTop,
        _changedBottom;

    /// <summary>
    /// Like <see cref="Apply"/>, for a change that lies in <paramref name="count"/> rows from
    /// <paramref name="top"/>: the renderer sends those rows again rather than the whole image.
    /// </summary>
    public void ApplyRows(int top, int count)
    {
        if (top < 0 || count < 0 || top + count > Height)
            throw new ArgumentOutOfRangeException(nameof(top), "The rows lie outside the texture.");
        if (_changedBottom <= _changedTop)
            (_changedTop, _changedBottom) = (top, top + count);
        else
            (_changedTop, _changedBottom) = (
                Math.Min(_changedTop, top),
                Math.Max(_changedBottom, top + count)
            );
        Version++;
    }

    /// <summary>
    /// For the renderer, about to upload: whether only rows <paramref name="top"/> up to
    /// <paramref name="bottom"/> changed since it uploaded version <paramref name="uploaded"/>.
    /// Either way, the changes are counted afresh from the current version.
    /// </summary>
    internal bool TakeChangedRows(int uploaded, out int top, out int bottom)
    {
        bool known = _rowsSince != Unknown && uploaded == _rowsSince;
        (top, bottom) = (_changedTop, _changedBottom);
        _rowsSince = Version;
        _changedTop = _changedBottom = 0;
        return known;
    }

    public void Release() => IsReleased = true;

    /// <summary>The renderer has uploaded the pixels and keeps them; <paramref name="readBack"/> copies them out again.</summary>
    internal void HandOverPixels(Func<byte[]> readBack)
    {
        _pixels = null;
        _readBack = readBack;
    }

    /// <summary>The renderer frees its copy: the pixels it read back are the texture's again, or none for a released one.</summary>
    internal void ReturnPixels(byte[]? pixels)
    {
        _readBack = null;
        _pixels = pixels;
    }

    private byte[] TakeBack()
    {
        if (_readBack is not { } readBack)
            return new byte[Width * Height * BytesPerPixel];
        var pixels = readBack();
        _readBack = null;
        return pixels;
    }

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
