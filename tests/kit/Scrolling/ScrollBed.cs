using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.Scrolling;

namespace Glowdeck.Tests.Kit.Scrolling;

/// <summary>A record's view in tests: a plain rectangle that remembers what it shows.</summary>
internal sealed class Slot : ICarouselItem<int>
{
    public Slot(RectTransform parent, Vector2 size)
    {
        var obj = new SceneObject("Slot", parent, rect: true);
        obj.RectTransform!.SizeDelta = size;
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        // An image, so that a press on a row is a press on the list.
        obj.AddComponent<Image>().Color = Color.White;
        Rect = obj.RectTransform;
    }

    public int Data { get; set; } = -1;
    public RectTransform Rect { get; }
    public int Inits { get; private set; }

    public void Init(int data)
    {
        Data = data;
        Inits++;
    }

    public void Clear() => Data = -1;

    public void Dispose() => SceneObject.Destroy(Rect.SceneObject);

    public sealed class Factory(Vector2 size) : ICarouselFactory<int>
    {
        public int Made { get; private set; }

        public ICarouselItem<int> Create(RectTransform parent)
        {
            Made++;
            return new Slot(parent, size);
        }
    }
}

/// <summary>
/// A scroller in the middle of a 1080x1920 screen (one canvas unit to a pixel) whose content is
/// laid out along its axis, with helpers that feed the pointer and the wheel as a player would.
/// </summary>
internal sealed class ScrollBed<TScroller> : IDisposable
    where TScroller : CarouselScroller, new()
{
    public readonly GameEngine Engine = new();
    public readonly TScroller Scroller;
    public readonly RectTransform Content;

    public ScrollBed(
        Vector2 viewSize,
        float spacing = 0,
        Action<TScroller>? setUp = null,
        bool grid = false,
        Vector2? cell = null
    )
    {
        var root = new SceneObject("Canvas", rect: true);
        root.AddComponent<Canvas>();
        var view = new SceneObject("View", root.Transform, rect: true);
        view.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, viewSize);
        view.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        view.AddComponent<Mask>();
        Scroller = view.AddComponent<TScroller>();
        var content = new SceneObject("Content", view.Transform, rect: true);
        Content = content.RectTransform!;
        bool horizontal = Scroller is CarouselHorizontalScroller;
        Content.SizeDelta = horizontal ? new Vector2(0, viewSize.Y) : new Vector2(viewSize.X, 0);
        if (grid)
        {
            var layout = content.AddComponent<GridLayoutGroup>();
            layout.CellSize = cell ?? new Vector2(100, 100);
            layout.Spacing = new Vector2(spacing, spacing);
        }
        else if (horizontal)
            content.AddComponent<HorizontalLayoutGroup>().Spacing = spacing;
        else
            content.AddComponent<VerticalLayoutGroup>().Spacing = spacing;
        var fitter = content.AddComponent<ContentSizeFitter>();
        if (horizontal)
            fitter.Horizontal = FitMode.PreferredSize;
        else
            fitter.Vertical = FitMode.PreferredSize;
        Scroller.Content = Content;
        setUp?.Invoke(Scroller);
    }

    public Vector2 Centre => Scroller.ViewRect.WorldRect.Center;

    /// <summary>Rows of plain views, for a scroller tested without a carousel.</summary>
    public void AddRows(int count, Vector2 size)
    {
        for (int i = 0; i < count; i++)
            new Slot(Content, size).Init(i);
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
            Engine.Step();
    }

    /// <summary>Presses, moves past the drag threshold, then moves <paramref name="by"/> more in even steps, one a frame.</summary>
    public void Drag(Vector2 by, int steps, bool release = true, Vector2? from = null)
    {
        var at = from ?? Centre;
        var start = at + Vector2.Normalize(by) * 20;
        Engine.Pointer.QueueDown(at);
        Frames();
        Engine.Pointer.QueueMove(start);
        Frames();
        for (int i = 1; i <= steps; i++)
        {
            Engine.Pointer.QueueMove(start + by * i / steps);
            Frames();
        }
        if (release)
        {
            Engine.Pointer.QueueUp(start + by);
            Frames();
        }
    }

    public void Wheel(Vector2 notches, Vector2? at = null)
    {
        WheelInput.Of(Engine).Queue(at ?? Centre, notches);
        Frames();
    }

    public void Dispose() => Engine.Dispose();
}
