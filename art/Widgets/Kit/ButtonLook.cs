using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>
/// Shows a lipped button pressed while the pointer holds it: the sunken sprite and a slightly
/// darker face. The label sinks with the control's face on its own.
/// </summary>
public sealed class ButtonLook : Component
{
    private Image _image = null!;
    private Selectable _control = null!;
    private Color _face;

    public bool ShowsPressed { get; private set; }

    internal void Bind(Image image, Selectable control, Color face)
    {
        _image = image;
        _control = control;
        _face = face;
        Show(false);
    }

    // Late in the frame: the pointer has been handled, and the layout that draws comes next.
    protected override void OnLateFrameUpdate()
    {
        bool pressed = _control.IsPressed;
        if (pressed != ShowsPressed)
            Show(pressed);
    }

    private void Show(bool pressed)
    {
        ShowsPressed = pressed;
        _image.Sprite = pressed ? WidgetSprites.ButtonPressed : WidgetSprites.Button;
        _image.Color = pressed ? _face.Shade(-WidgetStyle.PressedDarkening) : _face;
    }
}
