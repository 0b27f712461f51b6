/*
 * Forwards each call to the registered UIManager through one of two helpers. Now serves the
 * immediate calls and needs the manager at that moment; Later serves the awaitable ones and first
 * waits for its registration, up to Managers.TimeOut. No manager is cached, so each call finds the
 * one registered at the time.
 */
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;

namespace Tesselkit.Core.UI;

/// <summary>
/// Opens windows, displays panels, fades and finds entities without holding the window manager.
/// Awaitable operations wait for the manager's registration; immediate ones need it registered.
/// </summary>
public static class UIM
{
    /// <summary>
    /// Callers use the result with a null check, so without a manager an immediate call logs this
    /// error and does nothing, or returns null.
    /// </summary>
    private static UIManager? Now()
    {
        var manager = Managers.Resolve<UIManager>();
        if (manager is null)
            GameLog.Error("[MUI]: Action failed. UI Manager is not initialized yet.");
        return manager;
    }

    /// <summary>
    /// With the manager already registered the action starts inside the call. If the wait ends
    /// without one, the action is skipped and the task still completes normally, so completion does
    /// not prove that anything was shown.
    /// </summary>
    private static async Task Later(Func<UIManager, Task> action)
    {
        if (await Managers.ResolveAsync<UIManager>() is { } manager)
            await action(manager);
    }

    /// <summary>
    /// Null can mean that no manager came or that the action itself found nothing.
    /// </summary>
    private static async Task<T?> Later<T>(Func<UIManager, Task<T?>> action)
        where T : class =>
        await Managers.ResolveAsync<UIManager>() is { } manager ? await action(manager) : null;

    public static T? ResolveUIEntity<T>()
        where T : UIEntity => Now()?.ResolveUIEntity<T>();

    /// <summary>
    /// The time-out is handed on only after the wait for the manager, so before registration a call
    /// can last up to 10 s longer than it.
    /// </summary>
    public static Task<T?> ResolveUIEntityAsync<T>(float timeOut)
        where T : UIEntity => Later(m => m.ResolveUIEntityAsync<T>(timeOut));

    public static Task<UIEntity?> ResolveUIEntityAsync(Type entityType, float timeOut) =>
        Later(m => m.ResolveUIEntityAsync(entityType, timeOut));

    public static void HideAllUI()
    {
        // Looked up once for both steps, so a missing manager logs one error, not two.
        if (Now() is { } manager)
        {
            // Started but not awaited: the panels are told to hide while the window may still be
            // closing.
            _ = manager.CloseCurrentWindow();
            manager.HideAllPanels();
        }
    }

    public static Task OpenWindow<T>()
        where T : UIWindow => Later(m => m.OpenWindow<T>());

    public static Task OpenWindow<T>(bool withPreviousWindowCloseAnimation)
        where T : UIWindow => Later(m => m.OpenWindow<T>(withPreviousWindowCloseAnimation));

    public static Task OpenWindow(UIWindow window) => Later(m => m.OpenWindow(window));

    public static Task OpenWindow(UIWindow window, bool withPreviousWindowCloseAnimation) =>
        Later(m => m.OpenWindow(window, withPreviousWindowCloseAnimation));

    public static Task CloseWindow(UIWindow window) => Later(m => m.CloseWindow(window));

    public static Task CloseWindow(UIWindow window, bool withAnimation) =>
        Later(m => m.CloseWindow(window, withAnimation));

    public static Task CloseCurrentWindow() => Later(m => m.CloseCurrentWindow());

    public static Task CloseCurrentWindow(bool withAnimation) =>
        Later(m => m.CloseCurrentWindow(withAnimation));

    public static Task DisplayPanel<T>()
        where T : UIPanel => Later(m => m.DisplayPanel<T>());

    public static Task DisplayPanel(UIPanel? panel) => Later(m => m.DisplayPanel(panel));

    public static Task HidePanel(UIPanel panel) => Later(m => m.HidePanel(panel));

    public static Task HidePanel(UIPanel panel, bool withAnimation) =>
        Later(m => m.HidePanel(panel, withAnimation));

    public static void HideAllPanels() => Now()?.HideAllPanels();

    /// <summary>
    /// Without a manager the colour is dropped, not kept for later, whereas a Fade called at the
    /// same moment waits and can still run.
    /// </summary>
    public static void SetFadeColor(Color newColor) => Now()?.SetFadeColor(newColor);

    public static Task Fade(float duration) => Later(m => m.Fade(duration));

    public static Task FadeOut(float duration) => Later(m => m.FadeOut(duration));

    public static Task FadeTo(float targetAlpha, float duration) =>
        Later(m => m.FadeTo(targetAlpha, duration));
}
