using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Managers;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// Shoots as a steady player would: keeps the finger on an unpainted limb of the enemy nearest the
/// hero on the platform he stands on, going for the head once the enemy is close, and lifts it
/// while the hero walks or nobody is left to shoot.
/// </summary>
public sealed class ZestmarkStrategy : IGameStrategy
{
    /// <summary>Nearer than this the head is the target.</summary>
    public const float HeadShotRange = 6;

    /// <summary>
    /// A press while the gun cools after the last hold fires nothing until it is let go, so a new
    /// hold waits this long after a lift.
    /// </summary>
    public const float RepressWait = 0.75f;

    private double _liftedAt = double.NegativeInfinity;

    public void Step(GameSession session)
    {
        var game = ZMApp.Common.Resolve<CGame>();
        var aim =
            game?.ActiveCamera is { } camera && AimTarget(game) is { } target
                ? session.Pointer.ScreenPointOf(target, camera)
                : null;
        if (aim is { } at)
        {
            if (!session.Pointer.Held && session.Seconds - _liftedAt < RepressWait)
                return;
            session.Pointer.Follow(at);
        }
        else if (session.Pointer.Held)
        {
            session.Pointer.Lift();
            _liftedAt = session.Seconds;
        }
    }

    /// <summary>The point of the limb to shoot now, in the world, or none while no enemy is in reach.</summary>
    public static Vector3? AimTarget(CGame game)
    {
        if (
            game.Player.Value is not { IsDestroyed: false } hero
            || hero.IsWalking.Value
            || hero.ActivePlatform.Value is not { } platform
            || game.ActiveCamera is not { } camera
        )
            return null;
        var from = hero.Transform.Position;
        var enemy = platform
            .Enemies.Where(e => e.ColoredParts.Value <= 5)
            .OrderBy(e => Vector3.Distance(from, e.Transform.Position))
            .FirstOrDefault();
        if (enemy is null)
            return null;
        var parts = enemy.SceneObject.GetComponentsInChildren<EnemyPaintablePart>();
        var head = parts.FirstOrDefault(p => p.headShot);
        if (head is not null && Vector3.Distance(from, enemy.Transform.Position) < HeadShotRange)
            return Centre(head);
        // Limb by limb while there is time, the biggest the eye sees first.
        var eye = camera.Transform.Position;
        foreach (var part in parts.Where(p => !p.IsColored && !p.headShot).OrderByDescending(Size))
        {
            var centre = Centre(part);
            if (
                Physics.Raycast(
                    eye,
                    Vector3.Normalize(centre - eye),
                    out var hit,
                    60,
                    Layers.Mask(ShooterLayers.EnemyPart)
                ) && hit.Collider.GetComponent<EnemyPaintablePart>() is { IsColored: false }
            )
                return centre;
        }
        return head is null ? enemy.Transform.Position + Vector3.UnitY : Centre(head);
    }

    private static float Size(EnemyPaintablePart part) =>
        part.GetComponent<CapsuleCollider>() is { } c ? c.Radius * c.Height : 0;

    private static Vector3 Centre(Component part) =>
        part.GetComponent<Collider>() is { } c
            ? c.Transform.TransformPoint(c.Center)
            : part.Transform.Position;
}
