using Glowdeck.Art.Imaging;
using Glowdeck.Engine;

namespace Glowdeck.Art.Avatars;

/// <summary>Paints a cast of portraits into one texture and hands back a sprite for each, in order.</summary>
public static class AvatarAtlas
{
    public const int Size = AvatarPainter.Size;
    private const int AtlasWidth = 1024;

    // A clear margin round each cell, so that smooth sampling never picks up a neighbour's edge.
    private const int Padding = 2;

    public static IReadOnlyList<Sprite> Paint(IReadOnlyList<AvatarLook> looks)
    {
        var builder = new AtlasBuilder(AtlasWidth, Padding);
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            builder.Add(Name(i), Size, Size, canvas => AvatarPainter.Paint(canvas, look));
        }
        var (_, sprites) = builder.Build("Avatars");
        return Enumerable.Range(0, looks.Count).Select(i => sprites[Name(i)]).ToList();
    }

    private static string Name(int index) => $"Avatar{index}";
}
