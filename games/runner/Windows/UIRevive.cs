/*
 * Runs the countdown that ends a level as lost, reporting false through the game's
 * OnLevelCompleted. Loading the zone resolves the contracts and wires the no button once; each
 * showing then starts a timer and a separate routine that drains the meter. The timer alone
 * decides the end, while the routine only draws. Showing needs the configuration and the game, and
 * without them it stops after the base call.
 */
using System.Collections;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The revive window's contract.</summary>
public sealed class CUIRevive : Contract<CUIRevive>, IWindowContract
{
    public ReactiveCommand<Unit> Open { get; } = new();
    public ReactiveCommand<Unit> Hide { get; } = new();
    public ReactiveCommand<Unit> Close { get; } = new();

    public ReactiveCommand<Unit> CloseGuarantor => Close;
}

/// <summary>
/// A last chance before the level is lost: the selected skin, a draining countdown and the
/// no-thanks button. The level ends as lost when the countdown runs out or the player declines;
/// the window stays until the level flow takes the scene away.
/// </summary>
public sealed class UIRevive : UIWindowX
{
    public ProgressMeter? timer;
    public Image? skinPreview;
    public Button? adButton;
    public Button? noButton;

    private CUIRevive? _contract;
    private CConfig? _config;
    private CCollection? _collection;
    private CGame? _game;
    /// <summary>
    /// Holds the countdown apart from the other bindings, so that declining can cancel it alone. It
    /// is cleared rather than disposed, which keeps it usable for the next showing.
    /// </summary>
    private readonly CompositeDisposable timerDisposables = new();

    public override Contract GetContract() => _contract ??= this.Get<CUIRevive>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIRevive)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        // Each contract is asked for only if the one before it came, so a game that is present
        // implies the other two.
        _collection = _config is null ? null : await App.Common.ResolveWhileAlive<CCollection>(this);
        _game = _collection is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is not { } game || !IsActiveAndEnabled)
            return;
        if (noButton is not null)
            LifetimeDisposables.Add(
                noButton.Clicked.Subscribe(_ =>
                {
                    // The countdown goes first, so that the level ends once.
                    timerDisposables.Clear();
                    game.OnLevelCompleted.Execute(false);
                })
            );
    }

    public override void OnShowBegin()
    {
        base.OnShowBegin();
        if (_config is null || _game is not { } game)
            return;
        var core = _config.Core;
        if (noButton is not null)
        {
            // The button is hidden at each showing and returns after noThanksDelay seconds.
            var button = noButton.SceneObject;
            button.SetActive(false);
            ButtonBindings.Add(
                Observable
                    .Timer(TimeSpan.FromSeconds(core.noThanksDelay))
                    .Subscribe(_ => button.SetActive(true))
            );
        }
        var countdown = Observable
            .Timer(TimeSpan.FromSeconds(core.reviveTimer))
            .Subscribe(_ => game.OnLevelCompleted.Execute(false));
        ButtonBindings.Add(countdown);
        timerDisposables.Add(countdown);
        var drain = StartRoutine(Drain(core.reviveTimer));
        // A routine is not disposable by itself; wrapping it lets it stop together with the
        // showing's other bindings.
        ButtonBindings.Add(Disposable.Create(() => StopRoutine(drain)));
        if (skinPreview is not null && _collection?.SelectedItem.Value is { } skin)
            skinPreview.Sprite = skin.Preview;
    }

    private IEnumerator Drain(float seconds)
    {
        float start = Time.TimeSinceStart;
        while (Time.TimeSinceStart < start + seconds)
        {
            // The share of time left: with 5 seconds and a start at 10, the meter reads 1 - 2 / 5
            // = 0.6 at 12. A length of zero never enters the loop, so nothing is divided by it.
            if (timer is not null)
                timer.Value = 1 - (Time.TimeSinceStart - start) / seconds;
            yield return null;
        }
    }
}
