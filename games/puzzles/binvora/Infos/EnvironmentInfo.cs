using Glowdeck.Art;
using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Binvora.Infos;

/// <summary>The level's row lines, which flash when a full platform refuses an item.</summary>
public sealed class EnvironmentInfo : BaseInfo<EnvironmentInfo>
{
    private const float FlashSeconds = 0.3f;

    /// <summary>One line a row, front row first; each has a material of its own.</summary>
    public MeshRenderer[] lines = Array.Empty<MeshRenderer>();

    public Color maxColor = Palette.Red;

    public async void OnMax(int row)
    {
        if (row < 0 || row >= lines.Length || lines[row].Material is not { } line)
            return;
        line.Color = maxColor;
        await Frames.Delay(FlashSeconds, this);
        if (!IsDestroyed)
            line.Color = Color.White;
    }
}
