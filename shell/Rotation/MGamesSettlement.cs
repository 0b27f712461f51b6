using Glowdeck.Engine;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.AppManagers;

public sealed partial class MGames
{
    /// <summary>
    /// Settles the running round with its result (true for a win); the task ends when the
    /// round-end window is up and the fade layer is clear. A round settles once: later reports of
    /// the same round are ignored.
    /// </summary>
    public async Task FinishGame(bool result)
    {
        if (!_roundAwaitingResult)
        {
            GameLog.Warning(
                $"[GamesManager]: FinishGame({result}) ignored: no round is waiting for a result"
            );
            return;
        }
        _roundAwaitingResult = false;
        GameMenuInChatBand.Value = false;
        var data = _data!;
        if (result)
            AnalyticsTracker.LevelWin(data.Level.Value);
        else
            AnalyticsTracker.LevelFail(data.Level.Value);
        _roundtimeDisposables.Clear();
        await UIM.Fade(1);
        _menuCamO?.SetActive(true);
        _roomObject?.SetActive(true);

        int level = data.Level.Value;
        int money = Core.RoundMoneyRewards[Math.Clamp(level, 0, Core.RoundMoneyRewards.Count - 1)];
        int viewers = Core.RoundNewViewers[Math.Clamp(level, 0, Core.RoundNewViewers.Count - 1)];
        if (!result)
        {
            viewers = Truncate(Core.OnLoseRewardMutiplier * viewers);
            money = Truncate(Core.OnLoseRewardMutiplier * money);
        }
        data.ReloadMoney();
        data.Viewers.AddCapped(viewers);
        data.Level.Value += 1;

        _uiwRoundEnd ??= await UIM.ResolveUIEntityAsync<UIWRoundEnd>(10);
        _ = _uiwRoundEnd?.Open(result, Truncate(_config!.GetIncomeMultiplier() * money));
        if (GameEngine.Current.Scenes.UnloadSceneAsync(_currentGameSceneIndex) is { } unload)
            await unload;
        await UIM.FadeOut(0.5f);
    }

    /// <summary>Loads the next round's scene once and unloads it again, to warm it up.</summary>
    public async Task PreloadNextGame()
    {
        await Frames.NextFrame(this);
        if (!TryChooseGameQuietly(out var index))
            return;
        await GameEngine.Current.Scenes.LoadSceneAsync(index, LoadMode.Additive);
        await Frames.Count(15, this);
        if (GameEngine.Current.Scenes.UnloadSceneAsync(index) is { } unload)
            await unload;
        await Frames.NextFrame(this);
    }

    private bool TryChooseGameQuietly(out int sceneIndex)
    {
        sceneIndex = 0;
        if (!Core.ForceSpecificGame && Core.GamesOrder.Count == 0)
            return false;
        var game = Core.ForceSpecificGame
            ? Core.ForcedGame
            : Core.GamesOrder[_data!.Level.Value.WrapIndex(Core.GamesOrder.Count)];
        if (Core.GamesParameters?.TryGetValue(game, out var parameters) != true)
            return false;
        CurrentGameType = game;
        _currentGameSceneIndex = sceneIndex = parameters!.SceneIndex;
        return true;
    }

    // Settlement arithmetic is single precision, truncated toward zero.
    private static int Truncate(float value) => (int)value;
}
