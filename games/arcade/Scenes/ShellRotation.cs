using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.AppManagers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Arcade.Scenes;

/// <summary>How an arcade game's level flow meets the shell's rotation: the start of play and the level's result.</summary>
public static class ShellRotation
{
    /// <summary>
    /// Runs <paramref name="start"/> at the rotation's first start flag of this visit, one that is
    /// already raised included; a restart within the visit waits for the game's own play button.
    /// The watch ends with <paramref name="life"/>. Without the shell nothing starts.
    /// </summary>
    public static async Task StartOnce(Component flow, CompositeDisposable life, Action start)
    {
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is null || !flow.IsActiveAndEnabled)
            return;
        life.Add(games.GameShouldStart.Where(go => go).Take(1).Subscribe(_ => start()));
    }

    /// <summary>Hands the level's result to the rotation's finish step, unless the flow has left with its scene meanwhile.</summary>
    public static async Task Finish(Component flow, bool result)
    {
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is not null && !flow.IsDestroyed)
            _ = games.FinishGame(result);
    }
}
