/*
 * Binds debug buttons to the game's shared contracts: the handlers write level, money and keys
 * straight into CData and send commands to CGame. Init awaits the contracts in turn and wires the
 * buttons in two stages, the quality button only after CQM resolves. The current quality is read
 * from its manager at each use, not stored here.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.GameGraphics;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// The developer's controls: step the level, add money or a key, wipe the store and quit, the
/// next colour scheme and the graphics quality.
/// </summary>
public sealed class DevPanel : ZMScreen
{
    public const int MoneyGift = 500;

    public Button? closeButton;
    public Button? previousLevelButton;
    public Button? nextLevelButton;
    public Button? addMoneyButton;
    public Button? resetButton;
    public Button? qualityButton;
    public Button? nextColorScheme;
    public Button? addKeyButton;
    public Text? qualityText;

    private CGame? _game;
    private CData? _data;
    private CConfig? _config;
    private CQM? _qm;

    protected override async Task Init()
    {
        await base.Init();
        _game = await Game<CGame>();
        _data = _game is null ? null : await Game<CData>();
        _config = _data is null ? null : await Game<CConfig>();
        // Each contract is awaited only if the one before it was found, so a config in hand means
        // game and data are there too.
        if (_config is null || !IsActiveAndEnabled)
            return;
        var game = _game!;
        var data = _data!;
        OnClick(closeButton, Close);
        OnClick(
            previousLevelButton,
            () =>
            {
                // The level index stops at 0, so a press there restarts the same level.
                data.CurrentLevelNumber.Value = Math.Max(0, data.CurrentLevelNumber.Value - 1);
                game.RestartLevel.Execute(true);
            }
        );
        OnClick(
            nextLevelButton,
            () =>
            {
                data.CurrentLevelNumber.Value++;
                game.RestartLevel.Execute(true);
                game.ChangeLevelBG.Execute(Unit.Default);
            }
        );
        OnClick(addMoneyButton, () => data.Money.AddCapped(MoneyGift));
        OnClick(addKeyButton, () => data.Keys.Value++);
        OnClick(
            resetButton,
            () =>
            {
                // The reset goes out before the quit, so its subscribers are called first.
                data.ResetData.Execute(Unit.Default);
                GameEngine.Current.Quit();
            }
        );
        OnClick(nextColorScheme, () => game.NextColorScheme.Execute(Unit.Default));
        // The quality follows once a quality manager is there; the rest works without one.
        _qm = await Module<CQM>();
        // The panel may have been disabled during this second wait, so it is checked again.
        if (_qm is null || !IsActiveAndEnabled)
            return;
        var qm = _qm;
        ShowQuality();
        OnClick(
            qualityButton,
            () =>
            {
                // With no manager present at the moment of the click, the press does nothing.
                if (qm.QualityManager.Value is not { } manager)
                    return;
                manager.SetQuality(Next(manager.Quality));
                // Nothing here subscribes to the quality, so the label is refreshed by hand after
                // each change, such as Ultra wrapping to Low.
                ShowQuality();
            }
        );
    }

    /// <summary>The next level of quality, <see cref="Quality.Low"/> after the top one.</summary>
    public static Quality Next(Quality quality) =>
        quality == Quality.Ultra ? Quality.Low : (Quality)((int)quality + 1);

    private void ShowQuality()
    {
        // Without a manager the label keeps its earlier text.
        if (_qm?.QualityManager.Value is { } manager)
            SetText(qualityText, manager.Quality.ToString());
    }
}
