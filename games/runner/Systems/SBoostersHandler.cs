/*
 * Reacts to two sets of trigger contacts on the player: collectCollider reports boosters to
 * OnBooster, and magnetCollider reports coins to OnMagnetReach. Magnet and speed pickups set a
 * reactive value on the player and start a timer that resets it, while a chest pays its coins
 * straight away. Pulled coins fly to the roll and are counted on arrival. OnSystemEnable must find
 * its managers and a living player before anything is hooked up, and Own ties the subscriptions to
 * both lifetimes.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Arcade.Physics;
using Vorlane7.Quiltrace.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.Systems;

/// <summary>The roll's boosters: the magnet that pulls coins in, the speed boost and the chest of coins.</summary>
public sealed class SBoostersHandler : BaseSystem
{
    /// <summary>How long a coin takes to fly into the magnet.</summary>
    public const float MagnetPullSeconds = 0.3f;

    public Template? collectMagnetFX;

    private CConfig? _config;
    private CGame? _game;
    private CData? _data;
    private CVibrationsManager? _vibra;
    /// <summary>
    /// Assigning a new timer disposes the pending one: with a 2 second boost, pickups at 0 and 1.5
    /// seconds end at 3.5, not at 2.
    /// </summary>
    private readonly SerialDisposable _speedBoosterDisposables = new();
    private readonly SerialDisposable _magnetDisposables = new();
    /// <summary>
    /// Coins already flying to the roll; a coin reported again while in flight gets no second tween
    /// and is not paid twice.
    /// </summary>
    private readonly HashSet<SceneObject> _pulled = new();

    protected override async Task OnSystemEnable()
    {
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await common.ResolveWhileAlive<CData>(this);
        _vibra = _data is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        _game = _vibra is null ? null : await common.ResolveWhileAlive<CGame>(this);
        if (_game is null || !IsActiveAndEnabled)
            return;
        if (_game.Player.Value is not { IsDestroyed: false } player)
            return;
        _pulled.Clear();
        if (player.collectCollider is { } collect)
            Own(player, TriggerContacts.Of(collect).Entered.Subscribe(c => OnBooster(player, c)));
        if (player.magnetCollider is { } magnet)
            Own(player, TriggerContacts.Of(magnet).Entered.Subscribe(c => OnMagnetReach(player, c)));
        Own(player, _speedBoosterDisposables);
        Own(player, _magnetDisposables);
    }

    protected override void OnSystemDisable() { }

    /// <summary>Ends with the player or with the system, whichever goes first.</summary>
    private void Own(Player player, IDisposable subscription)
    {
        LifetimeDisposables.Add(subscription);
        player.LifetimeDisposables.Add(subscription);
    }

    private void OnBooster(Player player, Collider contact)
    {
        var booster = contact.SceneObject;
        var core = _config!.Core;
        if (booster.CompareTag(RunnerTags.MagnetBoost))
        {
            // Read before the booster is destroyed, since the effect below is placed there.
            var at = booster.Transform.Position;
            SceneObject.Destroy(booster);
            player.magnetBooster.Value = true;
            // A second magnet restarts the time, as a second speed boost does.
            _magnetDisposables.Disposable = Observable
                .Timer(TimeSpan.FromSeconds(core.magnetBoosterDuration))
                .Subscribe(_ => player.magnetBooster.Value = false);
            collectMagnetFX?.Instantiate(null, at, Quaternion.Identity);
        }
        else if (booster.CompareTag(RunnerTags.SpeedBoost))
        {
            var bonus = booster.GetComponentInParent<SpeedBonus>();
            // Without a SpeedBonus there is no strength or duration to apply, so the contact does
            // nothing.
            if (bonus is null)
                return;
            player.speedBooster.Value = bonus.SpeedBooster;
            // The booster object stays in the scene, so its collider is switched off to stop it
            // being picked up again.
            contact.Enabled = false;
            _speedBoosterDisposables.Disposable = Observable
                .Timer(TimeSpan.FromSeconds(bonus.SpeedBoosterDuration))
                .Subscribe(_ => player.speedBooster.Value = 0);
        }
        else if (booster.CompareTag(RunnerTags.ChestBoost))
        {
            booster.GetComponentInChildren<Animator>()?.SetTrigger("open");
            _game!.CurrentReward.Value += core.chestBoosterCoins;
            _data!.Money.AddCapped(core.chestBoosterCoins);
        }
    }

    /// <summary>
    /// The pull depends on magnetCollider reporting the coin; magnetBooster is not checked here.
    /// The flight aims at where the roll was when the coin was reached and does not follow it.
    /// </summary>
    private void OnMagnetReach(Player player, Collider contact)
    {
        var coin = contact.SceneObject;
        if (coin.Layer == RunnerLayers.Obstacle || !_pulled.Add(coin))
            return;
        VibrationHelper.PlayVibra(_vibra, 0);
        var game = _game!;
        var data = _data!;
        // The tween ends with the coin: one the roll rolls over first is counted there, once.
        coin.Transform.MoveTo(player.Transform.Position, MagnetPullSeconds)
            .OnComplete(() =>
            {
                _pulled.Remove(coin);
                SceneObject.Destroy(coin);
                data.Money.Value++;
                game.CurrentReward.Value++;
            });
    }
}
