/*
 * Keeps the in-run window's texts and tutor in step with the game through subscriptions made at
 * zone load, not at each show. The contract's commands are bound before the managers are awaited,
 * so the window can answer them while its texts still wait. The restart button closes the window
 * and then asks the game for the restart.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The in-run window: the level's title, the paper taken and the restart button.</summary>
public sealed class UIGameplay : UIWindowX
{
    public Button? restartButton;
    public Text? levelText;
    public Text? collectedPaperText;
    public SceneObject? tutor;

    private CUIGameplay? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;

    public override Contract GetContract() => _contract ??= this.Get<CUIGameplay>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIGameplay)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        // The awaits may end after the window was switched off, and then nothing more is bound. A
        // config that is there proves the game and the data are too.
        if (_config is null || !IsActiveAndEnabled)
            return;
        var game = _game!;
        var d = LifetimeDisposables;
        d.Add(
            _data!.CurrentLevelNumber.Subscribe(level =>
            {
                // A bonus frequency of 0 or less counts as 1; it is read afresh at each level
                // change.
                if (levelText is not null)
                    levelText.Value = LevelStrip.Title(level, Math.Max(1, _config.Core.bonusLevelFrequency));
            })
        );
        if (restartButton is not null)
            d.Add(
                restartButton.Clicked.Subscribe(_ =>
                {
                    contract.Close.Execute(Unit.Default);
                    game.RestartLevel.Execute(Unit.Default);
                })
            );
        d.Add(
            _data.LevelPaperCollected.Subscribe(paper =>
            {
                if (collectedPaperText is not null)
                    collectedPaperText.Value = paper.ToString();
            })
        );
        d.Add(contract.ShowTutor.Subscribe(on => tutor?.SetActive(on)));
    }
}
