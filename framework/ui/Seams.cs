using Glowdeck.Engine;
using R3;

namespace Tesselkit.Core.UI;

/// <summary>A clickable interface element as the window manager sees it; the toolkit's button adapter provides it.</summary>
public interface IUIButton
{
    Observable<Unit> OnClick { get; }
}

/// <summary>
/// The full-screen fade layer: an opacity, a colour and whether it catches pointer events.
/// The toolkit's adapter on the same object draws it and lets it block taps.
/// </summary>
public sealed class FadeLayer : Component
{
    public float Alpha { get; set; }
    public Color Color { get; set; } = Color.Black;
    public bool CatchesPointer { get; set; }
}
