using Glowdeck.Engine;

namespace Vorlane7.Gui;

/// <summary>The blocker under the top dialog: it catches taps meant for what lies beneath and closes the dialog.</summary>
public sealed class Modal : Component, IPointerClickHandler
{
    private GuiManager? _guiManager;
    private GuiControllerBase? _dialogController;

    public GuiControllerBase? DialogController => _dialogController;

    public void Init(GuiManager guiManager, GuiControllerBase? dialogController)
    {
        _guiManager = guiManager;
        _dialogController = dialogController;
    }

    /// <summary>A tap closes the dialog above, unless it is modal.</summary>
    public void OnClicked()
    {
        if (_dialogController is null)
            return;
        if (_dialogController is not GuiController controller)
            _guiManager?.Close(_dialogController, true);
        else if (!controller.IsModal)
            controller.Close();
    }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e) => OnClicked();
}
