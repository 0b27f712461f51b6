using System.Collections.Concurrent;
using SkiaSharp;

namespace Glowdeck.Engine;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>
/// The game's typeface, read from the font package's embedded resource table: an int32 index
/// length, an int32 version, an int32 count, then (path, offset, size) entries whose offsets
/// count from just past the index.
/// </summary>
public static class Typefaces
{
    private static readonly ConcurrentDictionary<FontWeight, SKTypeface> s_loaded = new();

    // The package's assembly rides inside the engine and is loaded for its resources only:
    // touching a type would pull in the rest of its framework.
    private static readonly Lazy<System.Reflection.Assembly> s_package = new(() =>
    {
        using var packed =
            typeof(Typefaces).Assembly.GetManifestResourceStream("Glowdeck.FontPackage")
            ?? throw new InvalidOperationException("The font package is missing from the engine.");
        using var bytes = new MemoryStream();
        packed.CopyTo(bytes);
        return System.Reflection.Assembly.Load(bytes.ToArray());
    });

    /// <summary>The font's licence, which ships with the game's credits.</summary>
    public const string Credit = "Inter typeface, SIL Open Font License 1.1";

    public static SKTypeface Get(FontWeight weight) =>
        s_loaded.GetOrAdd(weight, static w => SKTypeface.FromData(SKData.CreateCopy(ReadFontFile(w))));

    public static byte[] ReadFontFile(FontWeight weight)
    {
        string wanted = $"/Assets/Inter-{weight}.ttf";
        using var stream =
            s_package.Value.GetManifestResourceStream("!AvaloniaResources")
            ?? throw new InvalidOperationException("The typeface resource is missing.");
        using var reader = new BinaryReader(stream);
        int indexLength = reader.ReadInt32();
        reader.ReadInt32(); // version
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            string path = reader.ReadString();
            int offset = reader.ReadInt32();
            int size = reader.ReadInt32();
            if (path != wanted)
                continue;
            stream.Position = 4 + indexLength + offset;
            return reader.ReadBytes(size);
        }
        throw new InvalidOperationException($"The typeface has no file {wanted}.");
    }
}
