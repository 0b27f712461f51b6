/*
 * Connects the building phase to its window: orders come in through CUIBuilding's commands, and
 * UIBuilding answers them by showing and hiding its widgets. OnZoneLoaded hooks up open, hide and
 * close at once, then waits for the managers before it listens to progress, input, prompts and
 * buttons. The buttons lead the player on: fire launches the match, unlock opens the chest and a
 * little later offers the gift skin, and continue opens the win window. ShowProgress draws from
 * the collected parts and the current building's template, and needs data and config to be
 * resolved.
 */
using System.Globalization;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Arcade.Scenes;
using Vorlane7.Quiltrace.Managers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The building window's contract: open, hide, close, and the phase's prompts, each shown or hidden.</summary>
public sealed class CUIBuilding : Contract<CUIBuilding>, IWindowContract
{
    public ReactiveCommand<Unit> Open { get; } = new();
    public ReactiveCommand<Unit> Hide { get; } = new();
    public ReactiveCommand<Unit> Close { get; } = new();
    public ReactiveCommand<bool> ShowTapToBurn { get; } = new();
    public ReactiveCommand<bool> ShowTapToOpenChest { get; } = new();
    public ReactiveCommand<bool> ShowTapToContinue { get; } = new();
    public ReactiveCommand<bool> ShowHoldToBuild { get; } = new();

    public ReactiveCommand<Unit> CloseGuarantor => Close;
}

/// <summary>
/// The building phase's window: the building's progress, the hold-to-build hint while the finger
/// is up, and the fire, chest and continue buttons as the phase comes to them.
/// </summary>
public sealed class UIBuilding : UIWindowX
{
    public SceneObject? _progressBarGo;
    public ProgressMeter? _progressBar;
    public Text? _progressBarText;
    public SceneObject? _holdToBuildText;
    public Button? _fireButton;
    public Button? _unlockButton;
    public Button? _continueButton;

    private CUIBuilding? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;
    private MInput? _input;

    /// <summary>
    /// Fetched on first use and then kept, so later calls work with the same contract.
    /// </summary>
    public override Contract GetContract() => _contract ??= this.Get<CUIBuilding>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIBuilding)GetContract();
        // Hooked up before the first wait, so the window can be opened or closed while the
        // managers are still being resolved.
        LifetimeDisposables.Add(contract.Open.Subscribe(_ => Open()));
        LifetimeDisposables.Add(contract.Hide.Subscribe(_ => Hide()));
        LifetimeDisposables.Add(contract.Close.Subscribe(_ => Close()));
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        _input = _config is null ? null : await ShellManagers.ResolveAsync<MInput>();
        if (_input is not { } input || !IsActiveAndEnabled)
            return;
        var game = _game!;
        var d = LifetimeDisposables;
        d.Add(_data!.CurrentBuildingPartsCollected.Subscribe(ShowProgress));
        // Another building can have another total, so the same number of parts may be a different
        // percentage.
        d.Add(
            _data.CurrentBuildingId.Subscribe(_ => ShowProgress(_data.CurrentBuildingPartsCollected.Value))
        );
        // This runs when the press changes, not when building starts or stops; ShowHoldToBuild
        // sets the same hint directly.
        d.Add(
            input.IsPressed.Subscribe(pressed =>
                _holdToBuildText?.SetActive(
                    !pressed && game.Building.Value is PaperBuilding { IsBuilding: true }
                )
            )
        );
        d.Add(contract.ShowTapToBurn.Subscribe(on => _fireButton?.SceneObject.SetActive(on)));
        d.Add(contract.ShowTapToOpenChest.Subscribe(on => _unlockButton?.SceneObject.SetActive(on)));
        d.Add(contract.ShowTapToContinue.Subscribe(on => _continueButton?.SceneObject.SetActive(on)));
        d.Add(contract.ShowHoldToBuild.Subscribe(on => _holdToBuildText?.SetActive(on)));
        if (_fireButton is not null)
            d.Add(
                _fireButton.Clicked.Subscribe(_ =>
                {
                    // The bar stays hidden until OnShowBegin runs for the next showing of the
                    // window.
                    _progressBarGo?.SetActive(false);
                    (game.Building.Value as PaperBuilding)?.LaunchMatch();
                    _fireButton.SceneObject.SetActive(false);
                })
            );
        if (_unlockButton is not null)
            d.Add(_unlockButton.Clicked.Subscribe(_ => OpenChest()));
        if (_continueButton is not null)
            d.Add(
                _continueButton.Clicked.Subscribe(_ =>
                {
                    UIManagerX.Windows.Resolve<CUIWin>()?.Open.Execute(Unit.Default);
                    _continueButton.SceneObject.SetActive(false);
                })
            );
    }

    public override void OnShowBegin()
    {
        _progressBarGo?.SetActive(true);
        base.OnShowBegin();
        // Its prompts stand where the shell's chat reads during a round.
        ButtonBindings.Add(ShellRotation.ClearChatBand());
    }

    private async void OpenChest()
    {
        // Hidden before the wait, so a second click cannot open the chest again meanwhile.
        _unlockButton?.SceneObject.SetActive(false);
        (_game?.Building.Value as PaperBuilding)?.OpenChest();
        await TimeSpan.FromSeconds(1);
        // The window may have gone during the one-second wait.
        if (IsDestroyed)
            return;
        UIManagerX.Windows.Resolve<CUIGiftSkin>()?.TryToOpen.Execute(Unit.Default);
        // The phase is over: the way on is the win window, also once the gift skin is dealt with.
        ((CUIBuilding)GetContract()).ShowTapToContinue.Execute(true);
    }

    private void ShowProgress(int parts)
    {
        var core = _config!.Core;
        int id = _data!.CurrentBuildingId.Value;
        // The total is counted from the building's template; an id outside the list gives 0, which
        // leaves the last progress on screen.
        int count =
            id >= 0 && id < core.buildingTemplates.Count
                ? PaperBuilding.PartsIn(core.buildingTemplates[id])
                : 0;
        if (count <= 0)
            return;
        // The cast keeps the fraction, while the text divides whole numbers and drops the
        // remainder: 2 parts of 3 set the bar to about 0.667 and read 66%.
        if (_progressBar is not null)
            _progressBar.Value = (float)parts / count;
        if (_progressBarText is not null)
            _progressBarText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", parts * 100 / count);
    }
}
