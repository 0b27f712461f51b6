using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The hero, seen from his own eyes: an agent that walks him from roof to roof, the reach that
/// loses the level when an enemy gets there, the pickup for keys, and his five toy paint guns
/// held low on the right of the view.
/// </summary>
public static class ZMHero
{
    public const float EyeHeight = 1.55f;

    /// <summary>
    /// With an enemy's reach, farther than the hero's and the biggest enemy's radii together, so
    /// that a charging enemy always gets there: an enemy is there 1.6 units from the hero.
    /// </summary>
    public const float ReachRadius = 1.6f - ZMEnemies.ReachRadius;

    public const float AgentRadius = 0.4f;
    public const float WalkSpeed = 4.5f;

    /// <summary>Where the gun sits in the view, from the eye.</summary>
    public static readonly Vector3 GunHold = new(0.12f, -0.22f, 0.76f);

    public static Template<PlayerInfo> Template() =>
        new(
            "Hero",
            () =>
            {
                var root = new SceneObject("Hero") { Layer = Layers.IgnoreRaycast };
                var agent = root.AddComponent<NavigationAgent>();
                agent.Speed = WalkSpeed;
                agent.Radius = AgentRadius;
                agent.StoppingDistance = 0.15f;
                agent.UpdateRotation = false;

                var reach = new SceneObject("Reach", root.Transform) { Layer = Layers.IgnoreRaycast }.At(
                    new Vector3(0, 0.9f, 0)
                );
                var lose = reach.AddComponent<SphereCollider>();
                lose.Radius = ReachRadius;
                lose.IsTrigger = true;
                var pickup = new SceneObject("Pickup", root.Transform) { Layer = Layers.IgnoreRaycast }.At(
                    new Vector3(0, 0.6f, 0)
                );
                var collect = pickup.AddComponent<SphereCollider>();
                collect.Radius = 0.8f;
                collect.IsTrigger = true;
                collect.Enabled = false;

                var mount = new SceneObject(HeroView.GunMountName, root.Transform).At(
                    new Vector3(0, EyeHeight, 0)
                );
                var guns = ZMGuns.All(mount.Transform);
                for (int i = 1; i < guns.Length; i++)
                    guns[i].SceneObject.SetActive(false);

                var hero = root.AddComponent<PlayerInfo>();
                hero.agent = agent;
                hero.loseCollider = lose;
                hero.collectCollider = collect;
                hero.guns = guns;
                hero.gun = guns[0];
                return root;
            }
        );
}
