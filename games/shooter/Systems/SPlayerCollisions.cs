/*
 * Once the managers resolve, listens on the hero's collect collider for the first contact tagged
 * as a key, then counts it and destroys its object. The hero is read once, so he must be set by
 * then or no pickup is armed.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>Picks up the level's key when the hero walks onto it.</summary>
public sealed class SPlayerCollisions : BaseSystem
{
    private CGame? _game;
    private CData? _data;

    protected override async Task OnSystemEnable()
    {
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is null || !IsActiveAndEnabled)
            return;
        if (
            _game!.Player.Value is not { IsDestroyed: false } player
            || player.collectCollider is not { } collect
        )
            return;
        collect.Enabled = true;
        var data = _data;
        // Filtering by tag comes before Take(1), so other contacts don't use up the single pickup.
        var pickup = TriggerContacts
            .Of(collect)
            .Entered.Where(c => c.SceneObject.CompareTag(ShooterTags.Key))
            .Take(1)
            .Subscribe(key =>
            {
                collect.Enabled = false;
                data.Keys.Value++;
                data.CollectKeyAtCurrentLvl.Value = true;
                SceneObject.Destroy(key.SceneObject);
            });
        // Held by both lifetimes, so the subscription ends with the system or the hero, whichever
        // goes first.
        LifetimeDisposables.Add(pickup);
        player.LifetimeDisposables.Add(pickup);
    }
}
