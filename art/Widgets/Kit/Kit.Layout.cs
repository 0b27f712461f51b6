using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>A canvas covering the screen; higher sorting orders draw on top.</summary>
    public static SceneObject CanvasRoot(int sortingOrder, params SceneObject[] children) =>
        CanvasRoot("Canvas", sortingOrder, children);

    public static SceneObject CanvasRoot(string name, int sortingOrder, params SceneObject[] children)
    {
        var root = new SceneObject(name, rect: true);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return Adopt(root, children);
    }

    /// <summary>A screen's canvas at the bottom of the drawing order.</summary>
    public static SceneObject Screen(string name, params SceneObject[] children) =>
        CanvasRoot(name, 0, children);

    /// <summary>
    /// A strip across the whole width, <paramref name="top"/> pixels down from the top, with its
    /// children in a row from the left; a <see cref="Spacer"/> pushes the rest to the right.
    /// </summary>
    public static SceneObject Band(float top, float height, params SceneObject[] children)
    {
        var band = new SceneObject("Band", rect: true);
        var rect = band.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -top);
        rect.SizeDelta = new Vector2(0, height);
        var row = band.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(WidgetStyle.BandInset, WidgetStyle.BandInset, 0, 0);
        row.Spacing = WidgetStyle.RowSpacing;
        row.ChildAlignment = Alignment.Left;
        row.ControlChildWidth = row.ControlChildHeight = true;
        return Adopt(band, children);
    }

    /// <summary>Children side by side, centred across; the row is as big as they are.</summary>
    public static SceneObject Row(params SceneObject[] children) => Row(WidgetStyle.RowSpacing, children);

    public static SceneObject Row(float spacing, params SceneObject[] children) =>
        Line<HorizontalLayoutGroup>("Row", spacing, children);

    /// <summary>Children one below another, centred; the column is as big as they are.</summary>
    public static SceneObject Column(params SceneObject[] children) =>
        Column(WidgetStyle.ColumnSpacing, children);

    public static SceneObject Column(float spacing, params SceneObject[] children) =>
        Line<VerticalLayoutGroup>("Column", spacing, children);

    private static SceneObject Line<T>(string name, float spacing, SceneObject[] children)
        where T : LinearLayoutGroup, new()
    {
        var obj = Node(name, Vector2.Zero);
        var line = obj.AddComponent<T>();
        line.Spacing = spacing;
        line.ChildAlignment = Alignment.Center;
        line.ControlChildWidth = line.ControlChildHeight = true;
        Fit(obj);
        return Adopt(obj, children);
    }

    /// <summary>Children in equal cells, <paramref name="columns"/> to a row, filled from the top left.</summary>
    public static SceneObject Grid(Vector2 cell, int columns, params SceneObject[] children)
    {
        var obj = Node("Grid", Vector2.Zero);
        var grid = obj.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.ColumnCount = columns;
        grid.Spacing = new Vector2(WidgetStyle.RowSpacing, WidgetStyle.ColumnSpacing);
        grid.ChildAlignment = Alignment.Center;
        Fit(obj);
        return Adopt(obj, children);
    }

    /// <summary>Takes the spare room of a row or column, pushing what follows to the far end.</summary>
    public static SceneObject Spacer()
    {
        var obj = Node("Spacer", Vector2.Zero);
        var element = obj.AddComponent<LayoutElement>();
        element.FlexibleWidth = element.FlexibleHeight = 1;
        return obj;
    }

    /// <summary>
    /// A dim sheet over the whole screen under a modal card; it takes the pointer, so nothing
    /// beneath can be tapped while it shows.
    /// </summary>
    public static SceneObject Backdrop()
    {
        var obj = new SceneObject("Backdrop", rect: true);
        obj.RectTransform!.Stretch();
        obj.AddComponent<LayoutElement>().IgnoreLayout = true;
        AddImage(obj, null, WidgetStyle.BackdropColour);
        return obj;
    }

    private static void Fit(SceneObject obj)
    {
        var fitter = obj.AddComponent<ContentSizeFitter>();
        fitter.Horizontal = fitter.Vertical = FitMode.PreferredSize;
    }
}
