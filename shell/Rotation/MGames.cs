using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Modules.Input;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>
/// The game rotation: launches the next mini-game's scene over the main scene, holds what the
/// mini-games publish to the shell and settles the round they report.
/// </summary>
public sealed partial class MGames : Manager<MGames>
{
    public SceneObject? _roomObject;

    public readonly ReactiveCommand<Unit> PlayersAction = new();
    public readonly ReactiveCommand<Unit> GameLoadCompleted = new();

    /// <summary>False from a launch until the game's scene is loaded and covered.</summary>
    public readonly ReactiveProperty<bool> GameShouldStart = new(false);

    /// <summary>
    /// True while the mini-game shows a menu of its own with buttons in the band under the play
    /// field, where the chat reads during a round: the chat makes way. Lowered at every launch
    /// and settlement, so that a game that leaves with its menu up takes nothing with it.
    /// </summary>
    public readonly ReactiveProperty<bool> GameMenuInChatBand = new(false);

    public readonly ReactiveProperty<Camera?> CurrentGameCam = new(null);
    public readonly ReactiveProperty<HVLevel?> CurrentHVLevel = new(null);
    public readonly ReactiveProperty<Transform?> CurrentBinvoraTutorFingerTarget = new(null);
    public GameType CurrentGameType = GameType.Hopvault;

    private int _currentGameSceneIndex;
    private MData? _data;
    private MConfig? _config;
    private UIWRoundEnd? _uiwRoundEnd;
    private SceneObject? _menuCamO;
    private readonly CompositeDisposable _roundtimeDisposables = new();

    // A mini-game may report its result more than once; only the first report settles the round.
    private bool _roundAwaitingResult;

    private CoreConfig Core => _config!.Core;

    protected override async Task ManagerInitialization()
    {
        _data = await Managers.ResolveAsync<MData>();
        _config = await Managers.ResolveAsync<MConfig>();
        // Registered from here on, so that the chat and the windows that await it can finish.
        ForceRegistration();
        _uiwRoundEnd = await UIM.ResolveUIEntityAsync<UIWRoundEnd>(10);
        _menuCamO = Camera.Main?.SceneObject;
    }

    /// <summary>Starts the next round; the task ends once its game is playing.</summary>
    public async Task LaunchNextGame()
    {
        int level = _data!.Level.Value;
        AnalyticsTracker.PlayerLevel(level);
        AnalyticsTracker.LevelStart(level);
        _roundtimeDisposables.Clear();
        GameShouldStart.Value = false;
        GameMenuInChatBand.Value = false;
        // Chosen before the loading window opens, so that the window counts for the game it loads.
        if (!TryChooseGame(out var game, out var parameters))
            return;
        CurrentGameType = game;
        _currentGameSceneIndex = parameters.SceneIndex;
        _roundAwaitingResult = true;

        await UIM.Fade(0.25f);
        _ = UIM.OpenWindow<UIWLoading>();
        await UIM.FadeOut(0.25f);
        _roomObject?.SetActive(false);
        BindPlayersTaps();

        SceneOperation load;
        try
        {
            load = GameEngine.Current.Scenes.LoadSceneAsync(_currentGameSceneIndex, LoadMode.Additive);
        }
        catch (ArgumentException e)
        {
            await ReturnToMenu($"[GamesManager]: {game} can't be launched: {e.Message}");
            return;
        }
        await load;
        GameLoadCompleted.Execute(Unit.Default);
        await TimeSpan.FromSeconds(0.25);
        await UIM.Fade(0.5f);
        GameShouldStart.Value = true;
        _ = UIM.OpenWindow<UIWGameplay>();
        if (parameters.TutorialUI is { } tutorial)
            _ = UIM.DisplayPanel(await UIM.ResolveUIEntityAsync(tutorial, 10) as UIPanel);
        await UIM.FadeOut(0.5f);
    }

    private bool TryChooseGame(out GameType game, out GameSpecificData parameters)
    {
        game = Core.ForcedGame;
        parameters = null!;
        if (!Core.ForceSpecificGame)
        {
            if (Core.GamesOrder.Count == 0)
                return FailLaunch("[GamesManager]: GamesOrder is empty");
            game = Core.GamesOrder[_data!.Level.Value.WrapIndex(Core.GamesOrder.Count)];
        }
        if (Core.GamesParameters?.TryGetValue(game, out var found) != true)
            return FailLaunch($"[GamesManager]: {game} has no GamesParameters entry");
        parameters = found!;
        return true;
    }

    private bool FailLaunch(string error)
    {
        _ = ReturnToMenu(error);
        return false;
    }

    /// <summary>A launch that cannot go on puts the player back between rounds instead of on a stuck screen.</summary>
    private async Task ReturnToMenu(string error)
    {
        GameLog.Error(error);
        _roundtimeDisposables.Clear();
        _roundAwaitingResult = false;
        _roomObject?.SetActive(true);
        await UIM.OpenWindow<UIWMain>();
        await UIM.FadeOut(0.25f);
    }

    private async void BindPlayersTaps()
    {
        var input = await Managers.ResolveAsync<MInput>();
        if (input is null)
        {
            GameLog.Error("[GamesManager]: MInput is not registered; the round has no player actions");
            return;
        }
        _roundtimeDisposables.Add(input.OnTap.Subscribe(_ => PlayersAction.Execute(Unit.Default)));
    }
}
