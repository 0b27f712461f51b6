using Glowdeck.Engine;

namespace Tesselkit.Modules.Input;

/// <summary>
/// Hands the pointer events of the image on its object to a gesture manager. It is meant to lie
/// beneath every other element, so anything drawn over it takes the pointer first, and its image
/// lets taps go on to the world beneath.
/// </summary>
public sealed class InputSurface
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>The gesture module fed; the one whose input image this is sets it when it binds.</summary>
    public IGestureFeed? _input;

    /// <summary>A full-screen surface under <paramref name="parent"/>, drawn in no colour.</summary>
    public static InputSurface Create(Transform parent, IGestureFeed input)
    {
        var obj = new SceneObject("InputSurface", parent, rect: true);
        obj.RectTransform!.Stretch();
        obj.AddComponent<Image>().Color = Color.Clear;
        var surface = obj.AddComponent<InputSurface>();
        surface._input = input;
        return surface;
    }

    protected override void OnLifecycleCreate()
    {
        var image = GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        image.TakesPointer = true;
        // Taps on the 3-D scene behind the interface must still reach its colliders.
        image.PassesPointerToWorld = true;
    }

    /// <summary>Makes <paramref name="image"/> feed <paramref name="input"/>, adding the surface it needs.</summary>
    public static void Attach(Image image, IGestureFeed input) =>
        (image.GetComponent<InputSurface>() ?? image.SceneObject.AddComponent<InputSurface>())._input = input;

    private IGestureFeed? Input => _input is Component { IsDestroyed: true } ? null : _input;

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e) => Input?.PointerDown(e.Position);

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => Input?.PointerUp(e.Position);

    void IBeginDragHandler.OnBeginDrag(UiPointerEvent e) => Input?.BeginDrag(e.Position);

    void IDragHandler.OnDrag(UiPointerEvent e) => Input?.Drag(e.Position, e.Delta);

    void IEndDragHandler.OnEndDrag(UiPointerEvent e) => Input?.EndDrag(e.Position);
}
