/*
 * Lets game code work with screens and dialogs by controller type and DisplayMode, without
 * touching the pool or the blocker. A Show gives back the controller, or null if none could be
 * made, and that controller can later be passed to Close. The two stack events let other code
 * follow what is open.
 */
namespace Vorlane7.Gui;

/// <summary>The screen manager as games see it: showing, finding and closing screens and dialogs.</summary>
public interface IGuiManager
{
    event Action OnBackButton;
    event Action<GuiControllerBase?> TopChanged;
    /// <summary>
    /// GuiManager passes true after a generic Show and false when a controller closes.
    /// </summary>
    event Action<GuiControllerBase, bool> OnGuiStackChanged;

    void OnAndroidBackButtonPressed();
    void DisableBackButtonProcessing(bool value, int priority);
    void DisableBackButtonProcessing(bool disable);

    string LastOpenedGui { get; }
    /// <summary>
    /// Type names of shown controllers, newest at index 0; GuiManager drops the oldest beyond its
    /// history length.
    /// </summary>
    List<string> OpenedGui { get; }

    List<T> GetAll<T>()
        where T : GuiControllerBase;
    T? TryGet<T>()
        where T : GuiControllerBase;
    void TryGet<T>(Action<T> callback, bool waitForController)
        where T : GuiControllerBase;
    T? TryGetOrCreate<T>(DisplayMode mode)
        where T : GuiControllerBase;
    T? TryGetOrCreate<T>(DisplayMode mode, Action<T>? initMethod)
        where T : GuiControllerBase;
    GuiControllerBase? TryGet(Type typeToGet);

    T? Show<T>(DisplayMode mode)
        where T : GuiControllerBase;
    T? Show<T>(DisplayMode mode, Action<T>? initMethod)
        where T : GuiControllerBase;
    GuiControllerBase? Show(Type guiType, DisplayMode mode);

    GuiControllerBase? GetStackLast();
    GuiControllerBase? GetStackLast(DisplayMode mode);
    List<GuiControllerBase> GetStack(DisplayMode mode);
    bool HasOpenWindows();
    bool ModalWindowOpened();
    int GetCurrentMaxSortingOrder();

    void ShowAlert(string message);
    void ShowWarning(string message, float delay);
    void ShowMessage(string message);
    void ShowConnection(bool connecting, string message);

    void Close(GuiControllerBase controller, bool animate);
    void Close<T>()
        where T : GuiControllerBase;
    void CloseAll();
    void CloseAll(Func<GuiControllerBase, bool> predicate);
    void ImmediatelyCloseAllExcept(Type[]? except);
    void CloseAllExcept(Type[]? except);
    void CloseAllDialogs();
}
