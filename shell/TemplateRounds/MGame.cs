using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>
/// The template round loop: a round on a level built from a template, which ends as a win after
/// a second and pays a fixed reward.
/// </summary>
public sealed class MGame : Manager<MGame>
{
    public const int FixedReward = 1337;

    public readonly ReactiveCommand<Unit> OnRoundStarted = new();

    /// <summary>Executed with true after a won round.</summary>
    public readonly ReactiveCommand<bool> OnRoundFinished = new();

    private readonly CompositeDisposable _roundDisposables = new();
    private MWorld? _mWorld;
    private MData? _data;

    protected override async Task ManagerInitialization()
    {
        _mWorld = await Managers.ResolveAsync<MWorld>();
        _data = await Managers.ResolveAsync<MData>();
    }

    public async Task LaunchRound()
    {
        _roundDisposables.Clear();
        if (!AppCore.AppParameters.LoadLevelInMenu)
        {
            await UIM.Fade(0.5f);
            if (_mWorld is not null)
                await _mWorld.LoadLevel();
            _ = UIM.FadeOut(1);
        }
        _ = UIM.OpenWindow<UIWGameplay>();
        await StartRound();
        // Whichever timer fires first clears the group, which cancels the other.
        _roundDisposables.Add(Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => EndRoundLater(true)));
        _roundDisposables.Add(Observable.Timer(TimeSpan.FromSeconds(2)).Subscribe(_ => EndRoundLater(false)));
        OnRoundStarted.Execute(Unit.Default);
        if (_mWorld is not null)
            _mWorld.LevelLoaded.Value = false;
    }

    private async void EndRoundLater(bool victory) => await EndRound(victory);

    public async Task EndRound(bool victory)
    {
        _roundDisposables.Clear();
        await FinishRound(victory);
        OnRoundFinished.Execute(victory);
        if (victory && _data is not null)
            _data.Level.Value += 1;
        if (await UIM.ResolveUIEntityAsync<UIWRoundEnd>(10) is { } roundEnd)
            _ = roundEnd.Open(victory, FixedReward);
    }

    public Task StartRound() => Task.CompletedTask;

    public Task FinishRound(bool victory) => Task.CompletedTask;
}
