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

    /// <summary>
    /// Asks the shell's chat to make way while a menu of the game's own has its buttons in the
    /// band under the field where the chat reads; disposing gives the band back. Without the
    /// shell it asks nothing.
    /// </summary>
    public static IDisposable ClearChatBand()
    {
        if (ShellManagers.Resolve<MGames>() is not { } games)
            return Disposable.Empty;
        games.GameMenuInChatBand.Value = true;
        return Disposable.Create(() => games.GameMenuInChatBand.Value = false);
    }

    /// <summary>Hands the level's result to the rotation's finish step, unless the flow has left with its scene meanwhile.</summary>
    public static async Task Finish(Component flow, bool result)
    {
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is not null && !flow.IsDestroyed)
            _ = games.FinishGame(result);
    }
}
