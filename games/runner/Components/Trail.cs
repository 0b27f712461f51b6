/*
 * Sets the texture of the paper trail and the spacing of its points. Enabling waits for the game,
 * the config and the collection in turn, then subscribes to the start of play and to the physics
 * steps. When play starts, OnStart notes the roll's height and begins to watch the selected skin
 * and the bonus flag; Space compares the roll with that height at each step.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// Dresses the roll's paper trail in the selected skin, and lays its points closer while the
/// roll is in the air, so that a jump draws a smooth arc.
/// </summary>
public sealed class Trail : Component
{
    public List<TrailRenderer> materialRenderers = new();

    private readonly CompositeDisposable _lifetimeDisposables = new();
    /// <summary>
    /// The roll's height when play starts, and 0 until then.
    /// </summary>
    private float _defaultPlayerPosY;
    private CGame? _game;

    private const float AirborneVertexDistance = 0.2f;
    private const float GroundVertexDistance = 0.8f;

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var common = App.Common;
        _game = await common.ResolveWhileAlive<CGame>(this);
        var config = _game is null ? null : await common.ResolveWhileAlive<CConfig>(this);
        var collection = config is null ? null : await common.ResolveWhileAlive<CCollection>(this);
        if (collection is null || !IsActiveAndEnabled)
            return;
        // A collection is only looked up after a config, and a config after a game, so neither is
        // null here.
        var game = _game!;
        _lifetimeDisposables.Add(game.StartGameplay.Subscribe(_ => OnStart(game, config!, collection)));
        _lifetimeDisposables.Add(PhysicsSteps.Every().Subscribe(_ => Space()));
    }

    private void OnStart(CGame game, CConfig config, CCollection collection)
    {
        var player = game.Player.Value;
        if (player is not null)
            _defaultPlayerPosY = player.Transform.Position.Y;
        var skin = collection.SelectedItem.Subscribe(item =>
        {
            // A skin chosen during a bonus level is not shown at once; the bonus handler below
            // applies it when the flag drops.
            if (item is not null && !game.BonusLevel.Value)
                SetTexture(item.TrailTexture);
        });
        var bonus = game.BonusLevel.Subscribe(on =>
        {
            if (on)
                SetTexture(config.Core.bonusTrailTexture);
            else if (collection.SelectedItem.Value is { } item)
                SetTexture(item.TrailTexture);
        });
        _lifetimeDisposables.Add(skin);
        _lifetimeDisposables.Add(bonus);
        player?.LifetimeDisposables.Add(skin);
        player?.LifetimeDisposables.Add(bonus);
    }

    private void SetTexture(Texture? texture)
    {
        // Only the first renderer's material is written, so the others change only if they share
        // it.
        if (materialRenderers.Count > 0 && materialRenderers[0].Material is { } material)
            material.Texture = texture;
    }

    private void Space()
    {
        if (_game?.Player.Value is not { IsDestroyed: false } player)
            return;
        // With a starting height of 0.4, a roll at 0.4 gets 0.8 between points and one at 0.5 gets
        // 0.2.
        float distance =
            player.Transform.Position.Y > _defaultPlayerPosY ? AirborneVertexDistance : GroundVertexDistance;
        foreach (var trail in materialRenderers)
            trail.MinVertexDistance = distance;
    }
}
