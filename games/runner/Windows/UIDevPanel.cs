/*
 * Lets a running game be changed from a panel of buttons. Zone load ties the contract's commands
 * to the window; each show then resolves the managers one after another and hands over to
 * BindControls, which links the buttons through OnClick and writes the current values into the
 * texts. The texts are rewritten after a click, not by subscription, so a value changed elsewhere
 * shows only when this panel next writes it. Buttons and texts left unassigned are skipped.
 */
using System.Globalization;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.GameGraphics;
using Vorlane7.Quiltrace.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// The developer's panel: steps the level and the graphics quality, tunes the steering, adds
/// money and wipes the stored progress. It neither clicks nor pops in.
/// </summary>
public sealed class UIDevPanel : UIBaseX
{
    public const int MoneyGift = 500;
    public const float SideSpeedStep = 0.05f;
    public const float VisualRotationStep = 0.5f;
    public const float TouchSensitivityStep = 1;

    public Button? closeButton;
    public Button? previousLevelButton;
    public Button? nextLevelButton;
    public Button? addMoneyButton;
    public Button? resetButton;
    public Button? qualityButton;
    public Text? qualityText;
    public Button? plusSideSpeedButton;
    public Button? minusSideSpeedButton;
    public Text? sideSpeedText;
    public Button? plusVisualRotButton;
    public Button? minusVisualRotButton;
    public Text? visualRotText;
    public Button? plusTouchSensButton;
    public Button? minusTouchSensButton;
    public Text? touchSensText;

    private CUIDevPanel? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;
    private CQM? cQM;

    /// <summary>Counts shows and hides, so that a binding awaited past a hide is dropped.</summary>
    private int _showing;

    public override Contract GetContract() => _contract ??= this.Get<CUIDevPanel>();

    public override void OnZoneLoaded()
    {
        var contract = (CUIDevPanel)GetContract();
        LifetimeDisposables.Add(contract.Open.Subscribe(_ => Open()));
        LifetimeDisposables.Add(contract.Hide.Subscribe(_ => Hide()));
        LifetimeDisposables.Add(contract.Close.Subscribe(_ => Close()));
    }

    public override async void OnShowBegin()
    {
        // A ticket for this showing: the first show takes 1, a hide makes the count 2 and a second
        // show takes 3, so the first call, resuming with 1, stops and only the latest one binds.
        int showing = ++_showing;
        var common = App.Common;
        _game = await common.ResolveWhileAlive<CGame>(this);
        // A manager that comes back null skips the awaits after it, so the one check on the last
        // covers them all; BindControls relies on that when it reads the fields without checks.
        _data = _game is null ? null : await common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await common.ResolveWhileAlive<CConfig>(this);
        cQM = _config is null ? null : await AllModules.All.ResolveWhileAlive<CQM>(this);
        if (cQM is null || showing != _showing)
            return;
        BindControls();
    }

    public override void OnHideBegin() => _showing++;

    private void BindControls()
    {
        var game = _game!;
        var data = _data!;
        var core = _config!.Core;
        var contract = (CUIDevPanel)GetContract();

        OnClick(closeButton, () => contract.Close.Execute(Unit.Default));
        // Both level buttons read the number at the click, so repeated presses step on from the
        // level last set.
        OnClick(previousLevelButton, () => GoToLevel(data.CurrentLevelNumber.Value - 1));
        OnClick(nextLevelButton, () => GoToLevel(data.CurrentLevelNumber.Value + 1));
        OnClick(addMoneyButton, () => data.Money.AddCapped(MoneyGift));
        OnClick(
            resetButton,
            () =>
            {
                // The wipe is executed before the quit is asked for, so that it is under way while
                // the game still runs.
                data.ResetData.Execute(Unit.Default);
                GameEngine.Current.Quit();
            }
        );

        ShowQuality();
        OnClick(
            qualityButton,
            () =>
            {
                // Looked up at each click, so a quality manager set after the binding still
                // counts; while there is none, the click changes nothing.
                if (cQM!.QualityManager.Value is not { } manager)
                    return;
                manager.SetQuality(Next(manager.Quality));
                ShowQuality();
            }
        );

        // The tuning has no bounds: a developer may well try a value below zero.
        void ShowSideSpeed() => Show(sideSpeedText, "SIDE SPEED: {0}", core.playerMaxSideSpeed);
        ShowSideSpeed();
        // From 0.3 a press gives about 0.35; these are float sums, so many presses can leave a
        // small rounding error in the value and its text.
        OnClick(plusSideSpeedButton, () => core.playerMaxSideSpeed += SideSpeedStep, ShowSideSpeed);
        OnClick(minusSideSpeedButton, () => core.playerMaxSideSpeed -= SideSpeedStep, ShowSideSpeed);

        void ShowVisualRot() => Show(visualRotText, "VISUAL ROT: {0}", core.playerMaxVisualRotationAngle);
        ShowVisualRot();
        OnClick(
            plusVisualRotButton,
            () => core.playerMaxVisualRotationAngle += VisualRotationStep,
            ShowVisualRot
        );
        OnClick(
            minusVisualRotButton,
            () => core.playerMaxVisualRotationAngle -= VisualRotationStep,
            ShowVisualRot
        );

        void ShowTouchSens() => Show(touchSensText, "TOUCH SENS: {0}", core.touchSensivityCoef);
        ShowTouchSens();
        OnClick(plusTouchSensButton, () => core.touchSensivityCoef += TouchSensitivityStep, ShowTouchSens);
        OnClick(minusTouchSensButton, () => core.touchSensivityCoef -= TouchSensitivityStep, ShowTouchSens);

        void GoToLevel(int level)
        {
            // Set before the restart is executed, so that whatever answers it finds the new level;
            // the lobby is opened last, and only if it can be resolved.
            data.CurrentLevelNumber.Value = level;
            game.RestartLevel.Execute(Unit.Default);
            UIManagerX.Windows.Resolve<CUILobby>()?.Open.Execute(Unit.Default);
        }
    }

    /// <summary>The level after this one, and the lowest after the highest.</summary>
    public static Quality Next(Quality quality) =>
        quality == Quality.Ultra ? Quality.Low : (Quality)((int)quality + 1);

    private void ShowQuality()
    {
        if (qualityText is not null && cQM?.QualityManager.Value is { } manager)
            qualityText.Value = manager.Quality.ToString();
    }

    private static void Show(Text? text, string format, float value)
    {
        // The invariant culture writes 0.35 with a point, whatever the machine's language.
        if (text is not null)
            text.Value = string.Format(CultureInfo.InvariantCulture, format, value);
    }

    private void OnClick(Button? button, Action action, Action? then = null)
    {
        if (button is null)
            return;
        ButtonBindings.Add(
            button.Clicked.Subscribe(_ =>
            {
                // The order matters: the second step shows the value that the first has just
                // changed.
                action();
                then?.Invoke();
            })
        );
    }
}
