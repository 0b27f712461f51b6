using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Components;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Glowdeck.Content;

/// <summary>
/// The shop panel: a sheet over the lower half of the screen with three tabs, a close button and
/// four item rows, enough for the largest tab.
/// </summary>
public static class ItemsShop
{
    public const float SheetHeight = 840;
    public const int RowCount = 4;
    public static readonly Vector2 RowSize = new(1000, 150);
    public static readonly Vector2 TabSize = new(270, 96);

    public static readonly Color RoomTab = Palette.Pink;
    public static readonly Color ClothsTab = Palette.Cyan;
    public static readonly Color EquipmentTab = Palette.Gold;

    /// <summary>The sheet's own accent in each colour scheme, matching the room's neon.</summary>
    public static SchemesColorsDictionary HeaderColors() =>
        new()
        {
            [ColorSchemes.ColorScheme1] = Palette.Violet,
            [ColorSchemes.ColorScheme2] = Color.Hex("#C2417A"),
            [ColorSchemes.ColorScheme3] = Color.Hex("#5B48C8"),
        };

    public static Template Template() => new(nameof(UIPShop), Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(UIPShop), rect: true);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIPShop>();

        var sheet = new SceneObject("ExpandablePart", root.Transform, rect: true);
        sheet.RectTransform!.Place(
            new Vector2(0.5f, 0),
            Vector2.Zero,
            new Vector2(1080, SheetHeight),
            new(0.5f, 0)
        );
        panel._expandablePart = sheet.RectTransform;
        panel._mainPartPI = Fill(sheet, "MainPart", Palette.Pink, 0);
        var header = Fill(sheet, "Header", Palette.Violet, 14);
        header.SceneObject.AddComponent<CColorSchemePictureColor>().SchemesColors = HeaderColors();
        Fill(sheet, "Inside", Palette.Ink, 14, top: 140);

        var tabs = Row(
            SecondaryButton("ROOM", out panel._categoryButton1, new ButtonTone(RoomTab, Palette.Ink))
                .Sized(TabSize),
            SecondaryButton("CLOTHS", out panel._categoryButton2, new ButtonTone(ClothsTab, Palette.Ink))
                .Sized(TabSize),
            SecondaryButton("GEAR", out panel._categoryButton3, new ButtonTone(EquipmentTab, Palette.Ink))
                .Sized(TabSize)
        );
        Into(sheet, tabs.Pinned(new Vector2(0, 1), new Vector2(40, -26)));
        var close = IconButton(Icon.Cross, out panel._closeButton).Pinned(new(1, 1), new(-34, -14));
        // Named for what it does, so that it can be found the way a player reads it.
        close.Name = "CLOSE";
        Into(sheet, close);

        var entries = new SceneObject("Entries", sheet.Transform, rect: true);
        entries.RectTransform!.Stretch();
        var column = entries.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(40, 40, 170, 30);
        column.Spacing = 14;
        column.ChildAlignment = Alignment.Top;
        column.ControlChildWidth = column.ControlChildHeight = true;
        panel._entriesParent = entries.Transform;
        for (int i = 0; i < RowCount; i++)
            ItemsShopRow.Build(root.RectTransform!).Transform.SetParent(entries.Transform, false);
        return root;
    }

    /// <summary>A rounded sheet of colour over its parent, inset by <paramref name="inset"/> and lowered from the top by <paramref name="top"/>.</summary>
    private static Image Fill(SceneObject parent, string name, Color colour, float inset, float top = 0)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        var rect = obj.RectTransform!.Stretch(inset);
        rect.SizeDelta -= new Vector2(0, top);
        rect.AnchoredPosition -= new Vector2(0, top / 2);
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    private static void Into(SceneObject parent, SceneObject child) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
}
