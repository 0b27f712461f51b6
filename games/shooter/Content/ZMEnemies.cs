using System.Numerics;
using Glowdeck.Art.Figures;
using Glowdeck.Engine;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Template.Infos;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The three enemies: the normal runner, the fast one that any paint fells, and the big slow
/// one. Each limb's hit collider takes paint on its own; under them the limbs ride kinematic
/// bodies, jointed, that drop as a ragdoll when the enemy falls.
/// </summary>
public static class ZMEnemies
{
    /// <summary>
    /// The enemy's reach that loses the level when it touches the hero's. It is small enough to
    /// lie within every figure's chest, so that a shot or the laser's beam meets the limbs around
    /// it first; the hero's reach makes up the distance at which an enemy gets there.
    /// </summary>
    public const float ReachRadius = 0.05f;

    public static Template<EnemyMainInfo> Normal() => s_normal.Value;

    public static Template<EnemyMainInfo> Fast() => s_fast.Value;

    public static Template<EnemyMainInfo> Big() => s_big.Value;

    private static readonly RunLocal<Template<EnemyMainInfo>> s_normal = new(() =>
        Enemy("Runner", FigureKind.Normal, speed: 1.5f, radius: 0.4f, oneShot: false)
    );
    private static readonly RunLocal<Template<EnemyMainInfo>> s_fast = new(() =>
        Enemy("Sprinter", FigureKind.Fast, speed: 2.6f, radius: 0.35f, oneShot: true)
    );
    private static readonly RunLocal<Template<EnemyMainInfo>> s_big = new(() =>
        Enemy("Brute", FigureKind.Big, speed: 1.1f, radius: 0.6f, oneShot: false)
    );

    private static Template<EnemyMainInfo> Enemy(
        string name,
        FigureKind kind,
        float speed,
        float radius,
        bool oneShot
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
                // The limbs themselves answer only to the roof; paint meets their shells.
                var figure = FigureBuilder.Build(
                    kind,
                    root.Transform,
                    bodyLayer: ShooterLayers.DeadEnemy,
                    hitLayer: ShooterLayers.EnemyPart
                );
                figure.Skin.CastsBlobShadow = true;
                // Most of a level's enemies wait on the roofs still to come, out of view; their
                // idle sway would cost as much as the fight in view.
                figure.Animator.PausesUnseen = true;
                // A running enemy meets the world through its shells alone; the bodies, twins of
                // the shells, would stand in the laser's beam and double the physics' work. They
                // take over when the enemy falls.
                foreach (var limb in figure.Limbs)
                    limb.Collider.Enabled = false;
                var chest = figure[FigurePart.Torso].Object.Transform.Position;
                var reach = new SceneObject("Reach", root.Transform) { Layer = ShooterLayers.EnemyReach }.At(
                    new Vector3(0, chest.Y, 0)
                );
                reach.AddComponent<SphereCollider>().Radius = ReachRadius;

                var info = root.AddComponent<EnemyMainInfo>();
                info.oneShotKill = oneShot;
                info.agent = agent;
                info.animator = figure.Animator;
                info.originalSkin = figure.Skin;
                info.runningAnimations = figure.RunningClips.ToArray();
                foreach (var limb in figure.Limbs)
                {
                    var part = limb.HitCollider.SceneObject.AddComponent<EnemyPaintablePart>();
                    part.owner = info;
                    part.animator = figure.Animator;
                    part.materialIndex = limb.Slot;
                    part.headShot = limb.Part == FigurePart.Head;
                    part.head = figure.Head.Body;
                    part.headShotFx = part.headShot ? ZMEffects.HeadShot() : null;
                    part.linkedParts = new[] { part };
                }
                return root;
            }
        );
}
