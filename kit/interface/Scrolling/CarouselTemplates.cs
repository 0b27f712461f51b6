/*
 * Builds the scene objects of a vertical text list and the rows shown in it. VerticalList nests a
 * masked view with a stacked content object beside a scrollbar track, wires the scroller to both
 * and hands it out; it adds no rows itself. Factory.Create makes each row under the parent it is
 * given and stores the label in it. From then on Init and Clear change only the text, so a row can
 * show other data without being rebuilt, until Dispose destroys its scene object.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui.Looks;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Scrolling;

/// <summary>
/// A vertical list in the game's look: a dark rounded panel that clips rows of text sliding under
/// a drag or the wheel, with a slim scrollbar down its right side.
/// </summary>
public static class CarouselTemplates
{
    public const float RowHeight = 132;
    public const float RowSpacing = 18;
    public const float Inset = 24;
    public const float BarWidth = 18;

    public static SceneObject VerticalList(Vector2 size, out CarouselVerticalScroller scroller)
    {
        var root = new SceneObject("CarouselList", rect: true);
        root.RectTransform!.SizeDelta = size;
        WidgetLook.RaisedPanel(root, Palette.Panel);

        // The window leaves room on the right for the bar.
        var view = new SceneObject("View", root.Transform, rect: true);
        var viewRect = view.RectTransform!;
        viewRect.Stretch();
        // The right side gives up 18 + 24 = 42 units for the bar; top and bottom give up 12 each.
        viewRect.SetOffsets(new Vector2(0, Inset / 2), new Vector2(-(BarWidth + Inset), -Inset / 2));
        view.AddComponent<Image>().Color = WidgetLook.Clear;
        view.AddComponent<Mask>();
        scroller = view.AddComponent<CarouselVerticalScroller>();

        var content = new SceneObject("Content", view.Transform, rect: true);
        // The width takes off the same 42 units as the view, so the two must change together. The
        // height starts at 0 because the fitter below sets it from the stacked rows.
        content.RectTransform!.SizeDelta = new Vector2(size.X - BarWidth - Inset, 0);
        var stack = content.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new Padding(Inset, Inset / 2, Inset / 2, Inset / 2);
        stack.Spacing = RowSpacing;
        stack.ControlChildWidth = stack.ControlChildHeight = true;
        stack.ForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        scroller.Content = content.RectTransform;

        var track = new SceneObject("Scrollbar", root.Transform, rect: true);
        var trackRect = track.RectTransform!;
        trackRect.AnchorMin = new Vector2(1, 0);
        trackRect.AnchorMax = new Vector2(1, 1);
        trackRect.Pivot = new Vector2(1, 0.5f);
        // The anchors span the panel's full height, so -48 makes the track 24 shorter at each end.
        trackRect.SizeDelta = new Vector2(BarWidth, -2 * Inset);
        // 24 / 1.5 puts the track's right edge 16 inside the panel. With its width of 18 it ends
        // 34 in, which leaves 8 of the 42 free beside the view.
        trackRect.AnchoredPosition = new Vector2(-Inset / 1.5f, 0);
        WidgetLook.Rounded(track, Palette.Ink, BarWidth);
        var handle = new SceneObject("Handle", track.Transform, rect: true);
        WidgetLook.Rounded(handle, Palette.Violet, BarWidth).TakesPointer = false;
        var bar = track.AddComponent<Scrollbar>();
        bar.Direction = ScrollbarDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        // Assigned once the bar has its direction and handle, since the binding may start
        // listening and rebuild at once if the scroller is active.
        scroller.VerticalScrollbar = bar;
        return root;
    }
}

/// <summary>A list row showing one line of text on a raised rounded face, with a speech mark.</summary>
public sealed class TextRow : Component, ICarouselItem<string>
{
    /// <summary>
    /// Null until Factory.Create sets it; before that, Init only stores the data and Clear does
    /// nothing.
    /// </summary>
    private Text? _label;

    public string Data { get; set; } = "";

    public RectTransform Rect => SceneObject.RectTransform!;

    public void Init(string data)
    {
        Data = data;
        if (_label is not null)
            _label.Value = data;
    }

    /// <summary>
    /// Blanks the shown text only; Data keeps the last string until the next Init.
    /// </summary>
    public void Clear()
    {
        if (_label is not null)
            _label.Value = "";
    }

    /// <summary>
    /// Does nothing when the scene object is already gone, for example destroyed along with its
    /// list.
    /// </summary>
    public void Dispose()
    {
        if (SceneObject.IsAlive())
            SceneObject.Destroy(SceneObject);
    }

    /// <summary>Makes rows under a list's content.</summary>
    public sealed class Factory : ICarouselFactory<string>
    {
        public ICarouselItem<string> Create(RectTransform parent)
        {
            var row = new SceneObject("Row", parent, rect: true);
            row.RectTransform!.SizeDelta = new Vector2(parent.Size.X, CarouselTemplates.RowHeight);
            var element = row.AddComponent<LayoutElement>();
            // The content's layout group controls child heights, so the row's height has to be
            // stated here as well as in SizeDelta.
            element.MinHeight = element.PreferredHeight = CarouselTemplates.RowHeight;
            WidgetLook.Rounded(row, Palette.PanelRaised, CarouselTemplates.RowHeight * 0.6f);

            var mark = WidgetLook.Part(
                row.Transform,
                "Mark",
                new Vector2(0, 0.5f),
                new Vector2(28, 0),
                new(72, 72)
            );
            mark.AddComponent<Image>().Sprite = Icons.Get(Icon.Chat);
            mark.GetComponent<Image>()!.PreserveAspect = true;

            var text = WidgetLook.Caption(row, "", 42, Palette.Paper, Alignment.Left);
            // The left offset of 124 keeps the text clear of the 72-wide mark.
            text.SceneObject.RectTransform!.SetOffsets(new Vector2(124, 0), new Vector2(-28, 0));
            var item = row.AddComponent<TextRow>();
            item._label = text;
            return item;
        }
    }
}
