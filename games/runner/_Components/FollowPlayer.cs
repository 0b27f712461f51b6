/*
 * Copies a target's position onto this object every frame, from the moment the game raises
 * StartGameplay until the component is disabled or the player's bindings are cleared.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace._Components;

/// <summary>Once play starts, keeps its object on its target's position every frame, without its turns or scale.</summary>
public sealed class FollowPlayer : Component
{
    public Transform? target;

    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var game = await App.Common.ResolveWhileAlive<CGame>(this);
        // Disabling during the wait has already cleared the bindings, so one added now would
        // outlast it.
        if (game is null || !IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(game.StartGameplay.Subscribe(_ => Follow(game.Player.Value)));
    }

    private void Follow(Player? player)
    {
        var follow = Observable
            .EveryUpdate()
            .Subscribe(_ =>
            {
                if (target is not null && !target.SceneObject.IsDestroyed)
                    Transform.Position = target.Position;
            });
        _lifetimeDisposables.Add(follow);
        // The player shares ownership of the subscription; without a player, only this component
        // ends it.
        player?.LifetimeDisposables.Add(follow);
    }
}
