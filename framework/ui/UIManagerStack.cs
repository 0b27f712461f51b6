/*
 * Shows one window at a time from a stack, together with a list of panels. Opening hides the
 * current window and the dependent panels the new one does not list, then pushes and shows it;
 * closing hides the top, pops it and shows the one beneath without pushing again. HideWindow
 * accepts only the stack top, so hiding has to come before any push or pop. Calls by type go
 * through the registry and wait for a late registration.
 */
using Glowdeck.Engine;

namespace Tesselkit.Core.UI.Manager;

public sealed partial class UIManager
{
    /// <summary>
    /// Seconds to wait for an entity that is not registered yet; after that the request ends
    /// without showing anything.
    /// </summary>
    private const float EntityTimeOut = 10;

    public Task OpenWindow<T>()
        where T : UIWindow => OpenWindow<T>(true);

    public async Task OpenWindow<T>(bool withPreviousWindowCloseAnimation)
        where T : UIWindow
    {
        var window = ResolveUIEntity<T>() ?? await ResolveUIEntityAsync<T>(EntityTimeOut);
        if (window is not null)
            await OpenWindow(window, withPreviousWindowCloseAnimation);
    }

    public Task OpenWindow(UIWindow window) => OpenWindow(window, true);

    public Task OpenWindow(UIWindow? window, bool withPreviousWindowCloseAnimation) =>
        window is null
            ? Task.CompletedTask
            : ShowWindow(window, withPreviousWindowCloseAnimation, push: true);

    /// <summary>
    /// The push flag is false when a window returns from beneath a closed one, since it is already
    /// on the stack.
    /// </summary>
    private async Task ShowWindow(UIWindow window, bool withPreviousWindowCloseAnimation, bool push)
    {
        // Must precede the push: afterwards the old window would no longer be the top and
        // HideWindow would refuse it.
        if (_currentWindow.Value is { } current)
            await HideWindow(current, withPreviousWindowCloseAnimation);
        var stays = window.AccompanyingPanels;
        // Copied to a list because HidePanel removes from _showedPanels. With dependent panels A,
        // B, C shown and only B's type accompanying the window, C is hidden first, then A, and B
        // stays untouched.
        var leaving = _showedPanels
            .Where(p => p is UIWindowDependentPanel && !stays.Contains(p.GetType()))
            .ToList();
        for (int i = leaving.Count - 1; i >= 0; i--)
            await HidePanel(leaving[i], false);
        window.SceneObject.SetActive(true);
        if (push)
            _windowsStack.Push(window);
        window.OnShowBegin();
        _currentWindow.Value = window;
        // Not awaited, so the panels appear alongside the window's own animation; those already
        // shown are skipped by DisplayPanel.
        foreach (var panelType in stays)
            _ = DisplayPanel(panelType);
        await window.ShowAnimation();
        window.ShowAnimationDisposables.Clear();
        window.OnShowEnd();
    }

    private async Task HideWindow(UIWindow window, bool withAnimation)
    {
        if (_windowsStack.Count == 0 || _windowsStack.Peek() != window)
        {
            LogWarning($"Couldn't hide {window.GetType().Name} window. It is not opened.");
            return;
        }
        window.ShowtimeDisposables.Clear();
        window.OnHideBegin();
        if (withAnimation)
            await window.HideAnimation();
        window.HideAnimationDisposables.Clear();
        window.OnHideEnd();
        window.SceneObject.SetActive(false);
        // Tells the next ShowWindow that nothing is left to hide.
        _currentWindow.Value = null;
    }

    public Task CloseWindow(UIWindow window) => CloseWindow(window, true);

    public async Task CloseWindow(UIWindow? window, bool withAnimation)
    {
        if (window is null)
            return;
        // Checked here as well as in HideWindow, which merely returns on a mismatch; the Pop below
        // would then remove a different window.
        if (_windowsStack.Count == 0 || _windowsStack.Peek() != window)
        {
            LogWarning($"Couldn't close {window.GetType().Name} window. It is not opened.");
            return;
        }
        await HideWindow(window, withAnimation);
        // Popped only after hiding ends. With A under B, closing B leaves A on top, and A is shown
        // again without a second push.
        _windowsStack.Pop();
        if (_windowsStack.Count > 0)
            _ = ShowWindow(_windowsStack.Peek(), false, push: false);
        else
            HideAllWindowDependentPanels();
    }

    public Task CloseCurrentWindow() => CloseCurrentWindow(true);

    public Task CloseCurrentWindow(bool withAnimation)
    {
        if (_windowsStack.Count == 0)
        {
            LogWarning("Nothing to close. There is no open window.");
            return Task.CompletedTask;
        }
        return CloseWindow(_windowsStack.Peek(), withAnimation);
    }

    public void HideAllUI()
    {
        _ = CloseCurrentWindow();
        HideAllPanels();
    }

    public async Task DisplayPanel<T>()
        where T : UIPanel
    {
        var panel = ResolveUIEntity<T>() ?? await ResolveUIEntityAsync<T>(EntityTimeOut);
        if (panel is not null)
            await DisplayPanel(panel);
    }

    private async Task DisplayPanel(Type panelType)
    {
        // A type that is registered but is not a panel becomes null here and is ignored.
        var panel =
            (
                _registeredEntities.GetValueOrDefault(panelType)
                ?? await ResolveUIEntityAsync(panelType, EntityTimeOut)
            ) as UIPanel;
        if (panel is not null)
            await DisplayPanel(panel);
    }

    public async Task DisplayPanel(UIPanel? panel)
    {
        if (panel is null || _showedPanels.Contains(panel))
            return;
        panel.SceneObject.SetActive(true);
        // Listed before the animation, so a second request made meanwhile returns at once.
        _showedPanels.Add(panel);
        panel.OnShowBegin();
        await panel.ShowAnimation();
        panel.ShowAnimationDisposables.Clear();
        panel.OnShowEnd();
    }

    public Task HidePanel(UIPanel panel) => HidePanel(panel, true);

    public async Task HidePanel(UIPanel? panel, bool withAnimation)
    {
        // Removing first makes this the single hide that proceeds; a panel that is not shown is
        // left alone.
        if (panel is null || !_showedPanels.Remove(panel))
            return;
        panel.ShowtimeDisposables.Clear();
        panel.OnHideBegin();
        if (withAnimation)
            await panel.HideAnimation();
        panel.HideAnimationDisposables.Clear();
        panel.OnHideEnd();
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Works on a copy, since each hide shrinks _showedPanels.
    /// </summary>
    public void HideAllPanels() => HideLastFirst(_showedPanels.ToList());

    private void HideAllWindowDependentPanels() =>
        HideLastFirst(_showedPanels.Where(p => p is UIWindowDependentPanel).ToList());

    private void HideLastFirst(List<UIPanel> panels)
    {
        // Without animation each hide is done before the call returns.
        for (int i = panels.Count - 1; i >= 0; i--)
            _ = HidePanel(panels[i], false);
    }
}
