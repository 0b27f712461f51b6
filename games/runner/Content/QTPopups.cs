using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Gui.Canvases;
using Vorlane7.Quiltrace.Components;

namespace Vorlane7.Quiltrace.Content;

/// <summary>The free canvas over the course and the floating text that pops up on it.</summary>
public static class QTPopups
{
    /// <summary>Above the runner's windows, so that a popup is never hidden behind a panel, and below the shell's.</summary>
    public const int CanvasSortingOrder = CanvasOrder.MiniGameInterface + 50;

    public const float TextSize = 72;
    public static readonly Vector2 TextBox = new(600, 120);

    /// <summary>
    /// The free canvas: a root object of the scene being built, as only a root canvas covers the
    /// screen. It leaves with that scene all the same.
    /// </summary>
    public static DynamicCanvas Canvas()
    {
        var root = new SceneObject("DynamicCanvas", rect: true) { Layer = Layers.Interface };
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        var canvas = root.AddComponent<DynamicCanvas>();
        canvas._persistentContainer = Container("Persistent", root.Transform);
        canvas._temporaryContainer = Container("Temporary", root.Transform);
        root.SetActive(true);
        return canvas;
    }

    private static RectTransform Container(string name, Transform parent)
    {
        var rect = new SceneObject(name, parent, rect: true).RectTransform!;
        rect.Stretch();
        return rect;
    }

    /// <summary>Bold white type with a dark ink outline, anchored on the canvas's centre.</summary>
    public static Template<DamagePopup> DamageText() => new("DamageText", BuildDamageText);

    private static SceneObject BuildDamageText()
    {
        var root = new SceneObject("DamageText", rect: true);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, TextBox);
        var text = root.AddComponent<Text>();
        text.FontSize = TextSize;
        text.Weight = FontWeight.Bold;
        text.Color = Palette.Paper;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = 8;
        text.WordWrap = false;
        var popup = root.AddComponent<DamagePopup>();
        popup.textMesh = text;
        return root;
    }
}
