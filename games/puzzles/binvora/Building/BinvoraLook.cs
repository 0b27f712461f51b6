using Glowdeck.Engine;

namespace Vorlane7.Binvora.Building;

/// <summary>The materials a level is drawn with.</summary>
public sealed class BinvoraLook
{
    /// <summary>Item bodies by weight, lightest first; heavier ones take later colours.</summary>
    public required Material[] ItemBodies { get; init; }
    public required Material Eye { get; init; }
    public required Material EyeShine { get; init; }
    public required Material Cheek { get; init; }
    public required Material PlatformTop { get; init; }
    public required Material PlatformRim { get; init; }
    public required Material Column { get; init; }
    public required Material Shelf { get; init; }
    public required Material ShelfLeg { get; init; }

    /// <summary>Each row's line gets a copy of its own, so that one can flash alone.</summary>
    public required Material RowLine { get; init; }

    public required Color LabelInk { get; init; }
    public required Color LabelPaper { get; init; }
    public required Color PillColor { get; init; }

    public Material ItemBody(int weight) => ItemBodies[(weight - 1) % ItemBodies.Length];
}
