using Glowdeck.Art.Widgets;
using Glowdeck.Engine;

namespace Vorlane7.Gui;

/// <summary>The blocker template "Modal": the kit's dim backdrop over the whole screen, catching taps.</summary>
public static class ModalTemplate
{
    public static Template Create() =>
        new(
            nameof(Modal),
            static () =>
            {
                var veil = Kit.Backdrop();
                veil.Name = nameof(Modal);
                veil.AddComponent<Modal>();
                return veil;
            }
        );
}
