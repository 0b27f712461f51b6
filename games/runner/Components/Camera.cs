/*
 * Moves the rig along z with the current roll and snaps the camera between two poses on the game's
 * signals. Enabling waits for CGame, then subscribes to the player, the start of building and the
 * loading of the next level. Each player that arrives starts a follow loop of its own, and
 * disabling drops the loops and the signals together through _lifetimeDisposables.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Managers;
using EngineCamera = Glowdeck.Engine.Camera;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// The camera rig: it keeps level with the roll along the course (never sideways or up and down)
/// and puts the camera in its fixed poses for the course and the building phase.
/// </summary>
public sealed class Camera : Component
{
    public EngineCamera? cam;
    public Transform? defaultPos;
    public Transform? buildingPos;

    private readonly CompositeDisposable _lifetimeDisposables = new();
    private Transform? _transform;

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        _transform = Transform;
        var game = await App.Common.ResolveWhileAlive<CGame>(this);
        // The component may have been switched off during the wait, after its disable step had
        // already emptied the list.
        if (game is null || !IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(game.Player.Where(p => p is not null).Subscribe(p => Follow(p!)));
        _lifetimeDisposables.Add(game.StartBuilding.Subscribe(_ => MoveToBuildingPos()));
        _lifetimeDisposables.Add(game.LoadNextLevel.Subscribe(_ => MoveToDefaultPos()));
    }

    private void Follow(Player player)
    {
        var follow = Observable
            .EveryUpdate()
            .Subscribe(_ =>
            {
                if (_transform is null || !player.IsAlive())
                    return;
                var own = _transform.Position;
                _transform.Position = new Vector3(own.X, own.Y, player.Transform.Position.Z);
            });
        // Held on both sides, so the loop ends with whichever is cleared first, the rig's list or
        // the roll's.
        _lifetimeDisposables.Add(follow);
        player.LifetimeDisposables.Add(follow);
    }

    public void MoveToBuildingPos() => MoveTo(buildingPos);

    public void MoveToDefaultPos() => MoveTo(defaultPos);

    private void MoveTo(Transform? pose)
    {
        if (cam is null || pose is null)
            return;
        cam.Transform.Position = pose.Position;
        cam.Transform.Rotation = pose.Rotation;
    }
}
