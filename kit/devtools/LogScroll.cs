using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>
/// Lets a drag slide the console's lines up and down inside their view, to read older ones.
/// The lines stand on the view's foot, so unscrolled the newest line is always in sight.
/// </summary>
public sealed class LogScroll : Component, IDragHandler
{
    /// <summary>The lines, anchored to the foot of this object.</summary>
    public RectTransform? content;

    /// <summary>How far the lines are slid down from their resting place, in the view's units.</summary>
    public float Offset { get; private set; }

    void IDragHandler.OnDrag(UiPointerEvent e)
    {
        if (SceneObject.RectTransform is not { } view)
            return;
        float moved = view.ScreenToLocal(e.Position).Y - view.ScreenToLocal(e.Position - e.Delta).Y;
        // The lines follow the finger: pulling down brings older lines in from the top.
        Offset = Math.Clamp(Offset - moved, 0, MaxOffset());
        Apply();
    }

    protected override void OnLateFrameUpdate()
    {
        // Lines come and go; an offset past the oldest line would show empty space.
        float max = MaxOffset();
        if (Offset > max)
        {
            Offset = max;
            Apply();
        }
    }

    private float MaxOffset() =>
        content is null || SceneObject.RectTransform is not { } view
            ? 0
            : MathF.Max(0, content.Size.Y - view.Size.Y);

    private void Apply()
    {
        if (content is not null)
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -Offset);
    }
}
