using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Template.Infos;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The three enemies: the normal runner, the fast one that any paint fells, and the big slow
/// one. Each limb of the body takes paint on its own and rides a kinematic body that drops as a
/// ragdoll when the enemy falls.
/// </summary>
public static class ZMEnemies
{
    public const float ReachRadius = 0.35f;

    public static Template<EnemyMainInfo> Normal() =>
        Enemy(
            "Runner",
            scale: 1,
            speed: 1.7f,
            radius: 0.4f,
            oneShot: false,
            Color.Hex("#F2F0FF"),
            Color.Hex("#4B4A7A")
        );

    public static Template<EnemyMainInfo> Fast() =>
        Enemy(
            "Sprinter",
            scale: 0.85f,
            speed: 3f,
            radius: 0.35f,
            oneShot: true,
            Color.Hex("#E8FFF6"),
            Color.Hex("#2F7A6B")
        );

    public static Template<EnemyMainInfo> Big() =>
        Enemy(
            "Brute",
            scale: 1.45f,
            speed: 1.2f,
            radius: 0.6f,
            oneShot: false,
            Color.Hex("#FFF1E6"),
            Color.Hex("#7A4B4B")
        );

    private static Template<EnemyMainInfo> Enemy(
        string name,
        float scale,
        float speed,
        float radius,
        bool oneShot,
        Color skin,
        Color cloth
    ) =>
        new(
            name,
            () =>
            {
                var root = new SceneObject(name);
                var agent = root.AddComponent<NavigationAgent>();
                agent.Speed = speed;
                agent.Radius = radius;
                agent.StoppingDistance = 0.1f;
                var reach = new SceneObject("Reach", root.Transform) { Layer = ShooterLayers.EnemyReach }.At(
                    new Vector3(0, 0.9f * scale, 0)
                );
                reach.AddComponent<SphereCollider>().Radius = ReachRadius * scale;

                var figure = ZMFigure.Build(root.Transform, scale, skin, cloth);
                var info = root.AddComponent<EnemyMainInfo>();
                info.oneShotKill = oneShot;
                info.agent = agent;
                info.animator = figure.Animator;
                info.originalSkin = figure.Body;
                info.runningAnimations = figure.RunClips;
                foreach (var limb in figure.Limbs)
                {
                    var part = limb.Collider.SceneObject.AddComponent<EnemyPaintablePart>();
                    part.owner = info;
                    part.animator = figure.Animator;
                    part.materialIndex = limb.Slot;
                    part.headShot = limb.IsHead;
                    part.head = figure.Head;
                    part.headShotFx = limb.IsHead ? ZMEffects.HeadShot() : null;
                    part.linkedParts = new[] { part };
                }
                return root;
            }
        );
}
