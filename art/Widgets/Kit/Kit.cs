using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>
/// Builds interface trees from the shared widgets. Each builder returns a free-standing
/// rectangle object; containers adopt the objects handed to them, so a screen reads as its
/// picture: <c>Card(size, Heading(...), PrimaryButton(...))</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>A new root rectangle of the given size, waiting for a parent.</summary>
    internal static SceneObject Node(string name, Vector2 size)
    {
        var obj = new SceneObject(name, rect: true);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle inside another, centred on it.</summary>
    internal static SceneObject Part(SceneObject parent, string name, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle over the whole of another, left out of its layout.</summary>
    internal static SceneObject Layer(SceneObject parent, string name, float inset = 0)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.RectTransform!.Stretch(inset);
        obj.AddComponent<LayoutElement>().IgnoreLayout = true;
        return obj;
    }

    internal static Image AddImage(SceneObject obj, Sprite? sprite, Color colour, bool sliced = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        if (sliced)
            image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>Asks a layout for exactly this size.</summary>
    internal static SceneObject Prefer(SceneObject obj, Vector2 size)
    {
        var element = obj.GetComponent<LayoutElement>() ?? obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }

    /// <summary>
    /// Puts the children under the parent in order. A child's own fitting is switched off when
    /// the parent lays it out, since the two would fight over its size each frame.
    /// </summary>
    internal static SceneObject Adopt(SceneObject parent, SceneObject[] children)
    {
        bool laysOut = parent.GetComponent<LayoutGroup>() is not null;
        foreach (var child in children)
        {
            if (child.RectTransform is null)
                throw new ArgumentException($"'{child.Name}' is not an interface object.", nameof(children));
            child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            if (laysOut && child.GetComponent<ContentSizeFitter>() is { } fitter)
                fitter.Enabled = false;
        }
        return parent;
    }

    // ---- naming and holding ---------------------------------------------------------------

    /// <summary>Names a part, as the tests, the playtest and a screen's readers find its buttons by their words.</summary>
    public static SceneObject Named(this SceneObject obj, string name)
    {
        obj.Name = name;
        return obj;
    }

    /// <summary>Builds the part switched off, for what a screen shows only later.</summary>
    public static SceneObject Inactive(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Puts the children under the object, in drawing order, leaving their own sizes and fitting
    /// alone: for a free screen root, where nothing lays them out.
    /// </summary>
    public static SceneObject Holding(this SceneObject obj, params SceneObject[] children)
    {
        foreach (var child in children)
            child.Transform.SetParent(obj.Transform, worldPositionStays: false);
        return obj;
    }

    // ---- placing a built object in its parent ---------------------------------------------

    /// <summary>
    /// Centres the object on a point of a 1080x1920 screen, measured from the top left as the
    /// screen plans are drawn.
    /// </summary>
    public static SceneObject CentredAt(this SceneObject obj, float x, float yFromTop)
    {
        var rect = obj.RectTransform!;
        rect.Place(new Vector2(0, 1), new Vector2(x, -yFromTop), rect.SizeDelta, new Vector2(0.5f, 0.5f));
        return obj;
    }

    /// <summary>
    /// Lets a card be as tall as what it shows, its top edge held at a point of a 1080x1920
    /// screen: a button that arrives late lengthens it downwards and moves nothing above it, and
    /// a card that shows less leaves no empty foot.
    /// </summary>
    public static SceneObject HangsFrom(this SceneObject card, float x, float topFromTop)
    {
        if (card.GetComponent<LayoutElement>() is { } element)
            element.MinHeight = element.PreferredHeight = -1;
        card.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        var rect = card.RectTransform!;
        rect.Place(new Vector2(0, 1), new Vector2(x, -topFromTop), rect.SizeDelta, new Vector2(0.5f, 1));
        return card;
    }

    /// <summary>Pins the object to a point of its parent (corners, edges, centre), keeping its size.</summary>
    public static SceneObject Pinned(this SceneObject obj, Vector2 anchor, Vector2 offset = default)
    {
        var rect = obj.RectTransform!;
        rect.Place(anchor, offset, rect.SizeDelta);
        return obj;
    }

    /// <summary>Sets the size, for builders whose default does not suit.</summary>
    public static SceneObject Sized(this SceneObject obj, Vector2 size)
    {
        if (obj.GetComponent<LayoutElement>() is { IgnoreLayout: false })
            return Prefer(obj, size);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }
}
