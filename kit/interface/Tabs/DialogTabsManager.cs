using Glowdeck.Engine;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Data;

namespace Vorlane7.Gui;

/// <summary>
/// The tabs of a dialog: pressing one selects it, greys the press out of it and runs its callback;
/// pressing the selected tab again does nothing.
/// </summary>
public class DialogTabsManager : Component
{
    public List<TabCallbackEntry>? _tabCallbacks = new();
    private int _selectedTabIndx = -1;

    public int SelectedTab => _selectedTabIndx;

    public IEnumerable<DialogTab?> Tabs =>
        _tabCallbacks?.Select(static e => e.Tab) ?? Enumerable.Empty<DialogTab?>();

    protected override void OnLifecycleCreate() => BindCallbacks();

    /// <summary>Finds every entry's callback by its method name.</summary>
    public void BindCallbacks()
    {
        if (_tabCallbacks is null)
            return;
        foreach (var entry in _tabCallbacks)
            entry.Bind();
    }

    public void Init(int tabIndx)
    {
        _selectedTabIndx = -1;
        if (_tabCallbacks is null)
            return;
        if (tabIndx < 0 || tabIndx >= _tabCallbacks.Count)
            throw new ArgumentOutOfRangeException(nameof(tabIndx), tabIndx, "No tab at that index.");
        if (_tabCallbacks[tabIndx].Tab is not { } tab)
            return;
        OnTabSelected(tab.SceneObject);
    }

    /// <summary>What each tab's button calls with the tab's own object.</summary>
    public void OnTabSelected(object? obj)
    {
        if (_tabCallbacks is null)
            return;
        var pressed = obj as SceneObject;
        int found = -1;
        for (int i = 0; i < _tabCallbacks.Count; i++)
        {
            if (_tabCallbacks[i].Tab is not { } tab)
                continue;
            if (pressed is not null && tab.SceneObject == pressed)
            {
                if (tab.Button is not null)
                    tab.Button.Interactable = false;
                found = i;
            }
            else if (tab.Button is not null)
                tab.Button.Interactable = tab.Enabled;
        }
        if (found == _selectedTabIndx)
            return;
        if (pressed is not null)
            foreach (var entry in _tabCallbacks)
                if (entry.Tab is { } tab)
                    tab.Selected = tab.SceneObject == pressed;
        _selectedTabIndx = found;
        if (found >= 0)
            _tabCallbacks[found].Callback?.Invoke();
    }
}
