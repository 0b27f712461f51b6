/*
 * Moves the roll from two per-step physics subscriptions: Cruise runs for the player's whole life,
 * and Steer runs only between a hold's start and its release. OnSystemEnable finds the managers,
 * gives the body its first forward speed and hooks up Cruise and StartHold. StartHold turns
 * pointer movement into a bounded sideways step for Steer, which moves the transform directly
 * while the body's velocity carries the roll forward. They share desiredVel, which Steer and the
 * release set and Cruise reads to turn the roll. Cruise and Steer leave a kinematic body alone.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Arcade.Physics;
using Vorlane7.Quiltrace.Managers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Quiltrace.Systems;

/// <summary>
/// Steers the roll: while the pointer is held its horizontal movement slides the roll sideways
/// within the lane, unless an obstacle is in the way; otherwise the roll cruises forward.
/// </summary>
public sealed class SInputHandler : BaseSystem
{
    /// <summary>Half the lane's width: the roll's x stays within it.</summary>
    public const float LaneHalfWidth = 1.35f;

    /// <summary>Heights above the roll's base at which obstacles are looked for.</summary>
    private static readonly float[] s_rayHeights = { 0, 1.2f, 2.4f };

    private CGame? _game;
    private MInput? _input;
    private CConfig? _config;
    private readonly CompositeDisposable _moveDisposables = new();
    private readonly CompositeDisposable _firstTapDisposables = new();
    /// <summary>
    /// The heading that the roll turns to face, not its real velocity; while it is zero, Cruise
    /// does not turn the roll.
    /// </summary>
    private Vector3 desiredVel;

    protected override async Task OnSystemEnable()
    {
        _moveDisposables.Clear();
        _firstTapDisposables.Clear();
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || IsDestroyed)
            return;
        _input = await ShellManagers.ResolveAsync<MInput>();
        if (_input is null || !IsActiveAndEnabled)
            return;
        if (_game.Player.Value is not { IsDestroyed: false } player || player.rb is not { } body)
            return;
        body.Velocity = new Vector3(0, 0, player.speed);

        var input = _input;
        var pointer = GameEngine.Current.Pointer;
        // Works once: the first pointer release seen in a physics step is passed on as
        // OnHoldReleased, then the subscription drops itself.
        _firstTapDisposables.Add(
            PhysicsSteps
                .Every()
                .Subscribe(_ =>
                {
                    if (!pointer.ReleasedThisFrame)
                        return;
                    input.OnHoldReleased.Execute(0);
                    _firstTapDisposables.Clear();
                })
        );
        player.LifetimeDisposables.Add(PhysicsSteps.Every().Subscribe(_ => Cruise(player, body)));
        player.LifetimeDisposables.Add(input.OnHoldStarted.Subscribe(_ => StartHold(player, body)));
    }

    protected override void OnSystemDisable()
    {
        _moveDisposables.Clear();
        _firstTapDisposables.Clear();
    }

    private void Cruise(Player player, Rigidbody body)
    {
        var core = _config!.Core;
        // A dead roll lies still; its body no longer answers to velocity.
        if (body.IsKinematic)
            return;
        if (!_input!.IsPressed.Value)
        {
            var v = body.Velocity;
            // The configured speed is a floor, so a roll already going faster keeps its speed.
            body.Velocity = v with { Z = MathF.Max(core.playerSpeed, v.Z) };
        }
        if (player.currentScale != 0 && desiredVel != Vector3.Zero)
        {
            var look = Mathx.LookRotation(desiredVel, Vector3.UnitY);
            player.Transform.Rotation = Quaternion.Slerp(
                player.Transform.Rotation,
                look,
                Math.Clamp(Clock.FixedStep * core.rotationSpeed, 0, 1)
            );
        }
    }

    private void StartHold(Player player, Rigidbody body)
    {
        var core = _config!.Core;
        var pointer = GameEngine.Current.Pointer;
        // A limit on the sideways distance of one physics step; it must be above zero, as Steer
        // divides by it.
        float maxDelta = core.playerMaxSideSpeed;
        // Starting from the pointer's present place keeps the first step from jumping.
        var last = pointer.Position;
        var steer = PhysicsSteps
            .Every()
            .Subscribe(_ =>
            {
                float dx = Math.Clamp(
                    (pointer.Position.X - last.X) / core.touchSensivityCoef,
                    -maxDelta,
                    maxDelta
                );
                last = pointer.Position;
                Steer(player, body, dx, maxDelta);
            });
        // Held in two places so that it ends with the release or with the player, whichever comes
        // first.
        _moveDisposables.Add(steer);
        player.LifetimeDisposables.Add(steer);
        player.LifetimeDisposables.Add(
            _input!
                .OnHoldReleased.Take(1)
                .Subscribe(_ =>
                {
                    _moveDisposables.Clear();
                    var forward = new Vector3(0, 0, player.speed);
                    if (!body.IsKinematic)
                        body.Velocity = forward;
                    desiredVel = forward;
                })
        );
    }

    /// <summary>One physics step of a held drag: a sideways slide of <paramref name="dx"/> and the look it gives.</summary>
    private void Steer(Player player, Rigidbody body, float dx, float maxDelta)
    {
        if (body.IsKinematic)
            return;
        var core = _config!.Core;
        var position = player.Transform.Position;
        float x = position.X;
        // Beyond the lane only a push further out is dropped: at x 1.4 a dx of 0.2 becomes 0,
        // while -0.2 moves the roll to 1.2.
        bool pushingOut = MathF.Abs(x) > LaneHalfWidth && MathF.Sign(dx) == MathF.Sign(x);
        var step = new Vector3(pushingOut ? 0 : dx, 0, player.speed);
        // X is the step's share of the limit times the visual angle, so it shapes the look alone;
        // half the limit gives half the angle value.
        desiredVel = new Vector3(
            step.X / maxDelta * core.playerMaxVisualRotationAngle,
            MathF.Min(0.1f, body.Velocity.Y),
            step.Z
        );
        body.Velocity = new Vector3(0, desiredVel.Y, desiredVel.Z);
        var target = position with { X = Math.Clamp(x + step.X, -LaneHalfWidth, LaneHalfWidth) };
        var direction = new Vector3(MathF.Sign(step.X), 0, 0);
        // The rays reach just as far as this step. A hit at any height leaves the roll's position
        // as it was, while the forward velocity and the look set above still stand.
        float reach = MathF.Abs(step.X);
        foreach (float height in s_rayHeights)
            if (
                Physics.Raycast(
                    position + new Vector3(0, height, 0),
                    direction,
                    out _,
                    reach,
                    1 << RunnerLayers.Obstacle
                )
            )
                return;
        player.Transform.Position = target;
    }
}
