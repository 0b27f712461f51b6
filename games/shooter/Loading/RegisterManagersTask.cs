using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Initialization;

/// <summary>
/// Waits until the game's managers have published their contracts, counting elevenths as they
/// come: the screen manager, the vibrations, then the shooter's configuration, progress, skins,
/// sound and level flow.
/// </summary>
public sealed class RegisterManagersTask : ILoadingTask
{
    public const string Text = "Loading scripts";
    public const int Steps = 11;

    private readonly Component _owner;
    private int progress;

    /// <param name="owner">The waits end, unfinished, when it is destroyed.</param>
    public RegisterManagersTask(Component owner) => _owner = owner;

    public Action<ILoadingTask>? Complete { get; set; }
    public Action<ILoadingTask>? Error { get; set; }
    public int Weight => 1;
    public string ErrorMsg => "";
    public string ErrorCode => "RMT";
    public float Progress => progress / (float)Steps;
    public string? LoadingText => Text;
    public bool SendLoadingEvent { get; set; }

    public async void Start()
    {
        var common = App.Common;
        var modules = AllModules.All;
        progress += 1;
        if (!await Registered<CGUI>(modules, 1))
            return;
        if (!await Registered<CVibrationsManager>(modules, 3))
            return;
        if (!await Registered<CConfig>(common, 1) || !await Registered<CData>(common, 1))
            return;
        if (!await Registered<CCollection>(common, 1) || !await Registered<CSound>(common, 2))
            return;
        if (!await Registered<CGame>(common, 1))
            return;
        Complete?.Invoke(this);
    }

    public void Stop() { }

    private async Task<bool> Registered<T>(Container container, int step)
        where T : class
    {
        if (await container.ResolveWhileAlive<T>(_owner) is null)
            return false;
        progress += step;
        return true;
    }
}
