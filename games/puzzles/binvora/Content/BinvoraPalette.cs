/*
 * Supplies the materials and label colours that BinvoraSettings hands to the level builder as one
 * BinvoraLook. Create fills the look in a single initializer and sends the item colours through
 * Body, which gives them a shared finish. The look holds no state between calls, so each call to
 * Create makes a new set of materials.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Binvora.Building;

namespace Vorlane7.Binvora.Content;

/// <summary>How Binvora's levels look: candy-coloured blocks with faces on violet toy platforms.</summary>
public static class BinvoraPalette
{
    /// <summary>
    /// The item materials sit in a plain array, so their order decides which body an index selects;
    /// inserting one in the middle shifts those after it.
    /// </summary>
    public static BinvoraLook Create() =>
        new()
        {
            ItemBodies = new[]
            {
                Body("bv item 1", Palette.Cyan),
                Body("bv item 2", Palette.Green),
                Body("bv item 3", Palette.Gold),
                Body("bv item 4", Color.Hex("#FF9F43")),
                Body("bv item 5", Palette.Pink),
                Body("bv item 6", Color.Hex("#B07CFF")),
                Body("bv item 7", Color.Hex("#4F8BFF")),
                Body("bv item 8", Palette.Red),
                Body("bv item 9", Color.Hex("#2FBF9F")),
            },
            Eye = new Material("bv eye", ShaderKind.Lit, Palette.Ink) { Gloss = 0.9f },
            EyeShine = new Material("bv eye shine", ShaderKind.Unlit, Palette.Paper),
            Cheek = new Material("bv cheek", ShaderKind.Lit, Color.Hex("#FF7FB0")) { Gloss = 0.2f },
            PlatformTop = new Material("bv platform", ShaderKind.Lit, Color.Hex("#6A55E0")) { Gloss = 0.4f },
            PlatformRim = new Material("bv platform rim", ShaderKind.Emissive, Palette.Pink),
            Column = new Material("bv column", ShaderKind.Lit, Palette.PanelRaised) { Gloss = 0.3f },
            Shelf = new Material("bv shelf", ShaderKind.Lit, Color.Hex("#FFB86B")) { Gloss = 0.25f },
            ShelfLeg = new Material("bv shelf leg", ShaderKind.Lit, Color.Hex("#E8954A")) { Gloss = 0.25f },
            RowLine = new Material("bv row line", ShaderKind.Emissive, Color.White),
            LabelInk = Palette.Ink,
            LabelPaper = Palette.Paper,
            PillColor = Palette.Ink.WithAlpha(0.82f),
        };

    /// <summary>
    /// One gloss for the item bodies lives here, so they differ only in name and colour.
    /// </summary>
    private static Material Body(string name, Color color) =>
        new(name, ShaderKind.Lit, color) { Gloss = 0.55f };
}
