/*
 * Turns hits on the level's bonus objects into paint, rewards and falling links. As each object
 * registers, its bullet contacts and, platforms aside, its laser signal are subscribed to one
 * handler for its kind, so both ways of shooting end in the same method. A barrel's blast calls
 * the chest handler and signals enemy parts itself, while platforms react to whatever lands on
 * them. The handlers rely on the contracts that enabling resolves, and every subscription is tied
 * to both the system and the object.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.InfoSystems.InfoImplementation;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// The level's bonus objects: barrels that burst and splash around them, chests that open after
/// a few hits and pay, chains that drop when hit, and barrier platforms that paint what lands on them.
/// </summary>
public sealed class SBonuses : BaseSystem<BarrelInfo, ChestInfo, ChainInfo, BarrierPlatformInfo>
{
    private CConfig? _config;
    private ObjectPool? _pool;
    private CGame? _game;
    private CSound? _sound;
    private CVibrationsManager? _vibro;
    private CCollection? _collection;
    /// <summary>
    /// Barrels burst since the system was last enabled. Adding to the set is the test for a first
    /// burst, so the entry must be made before any effect of the burst.
    /// </summary>
    private readonly HashSet<BarrelInfo> _burst = new();

    /// <summary>
    /// Each contract is resolved only when the one before it was found, so a collection that is not
    /// null means that config, game, sound and vibrations are there too. The pool stands outside
    /// this chain and may be null on its own, which its users allow for.
    /// </summary>
    protected override async Task OnSystemEnable()
    {
        _burst.Clear();
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _pool = SharedPool.Find();
        _sound = _game is null ? null : await common.ResolveWhileAlive<CSound>(this);
        _vibro = _sound is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        _collection = _vibro is null ? null : await common.ResolveWhileAlive<CCollection>(this);
    }

    protected override void OnSystemDisable() { }

    /// <summary>
    /// Read afresh at each use, so it follows the selected item; white when none is selected.
    /// </summary>
    private Color PaintColor => _collection!.SelectedItem.Value?.PaintColor ?? Color.White;

    protected override void OnInfoRegistered(BarrelInfo barrel)
    {
        // The blast collider's object is switched off, as it only lends its centre and radius to
        // the query in BarrelShot.
        barrel.boomCollider?.SceneObject.SetActive(false);
        if (barrel.mainCollider is { } body)
            Own(
                barrel,
                BulletsEntering(body)
                    .Subscribe(bullet =>
                    {
                        BarrelShot(barrel);
                        SplashAndReturn(bullet);
                    })
            );
        Own(barrel, barrel.LaserShot.Subscribe(_ => BarrelShot(barrel)));
    }

    protected override void OnInfoRegistered(ChestInfo chest)
    {
        if (chest.collider is { } body)
            Own(
                chest,
                BulletsEntering(body)
                    .Subscribe(bullet =>
                    {
                        ChestShot(chest);
                        SplashAndReturn(bullet);
                    })
            );
        Own(chest, chest.LaserShot.Subscribe(_ => ChestShot(chest)));
    }

    protected override void OnInfoRegistered(ChainInfo chain)
    {
        // The bullet goes on to its own impact.
        if (chain.shotTrigger is { } trigger)
            Own(chain, BulletsEntering(trigger).Subscribe(_ => ChainShot(chain)));
        Own(chain, chain.LaserShot.Subscribe(_ => ChainShot(chain)));
    }

    protected override void OnInfoRegistered(BarrierPlatformInfo platform)
    {
        if (platform.mainCollider is not { } surface)
            return;
        Own(
            platform,
            CollisionContacts
                .Of(surface)
                .Entered.Where(c => c.ThisCollider == surface)
                .Subscribe(c => OnLanded(c.Collider))
        );
    }

    private static Observable<Collider> BulletsEntering(Collider collider) =>
        TriggerContacts.Of(collider).Entered.Where(c => c.SceneObject.Layer == ShooterLayers.Bullet);

    /// <summary>
    /// The splash comes first because it needs the bullet's position before the pool takes the
    /// bullet back. The object returned is the one that carries the rigidbody, since the collider
    /// may sit on a child of it.
    /// </summary>
    private void SplashAndReturn(Collider bullet)
    {
        SpawnFx(_config!.Core.spotFx, bullet.Transform.Position, PaintColor);
        _pool?.Despawn(bullet.AttachedRigidbody?.SceneObject ?? bullet.SceneObject);
    }

    /// <summary>Bursts the barrel: everything in its blast takes paint, and the barrel is gone.</summary>
    public void BarrelShot(BarrelInfo barrel)
    {
        // Two bullets in one step, or a laser resting on it, burst it once.
        if (!_burst.Add(barrel))
            return;
        if (barrel.mainCollider is { } body)
            body.Enabled = false;
        // Taken once, so that the boxes and the burst effect share one colour.
        var color = PaintColor;
        // Without a blast collider nothing around is painted, yet the sound, the effect and the
        // removal still follow. No branch bursts another barrel, so bursts do not chain. Hits are
        // counted by collider: a chest with two matching child colliders in range takes two hits
        // from one blast.
        if (barrel.boomCollider is { } blast)
            foreach (
                var hit in Physics.OverlapSphere(blast.Transform.Position, blast.Radius, barrel.collisionMask)
            )
            {
                int layer = hit.SceneObject.Layer;
                if (layer == ShooterLayers.Box)
                {
                    // The box's own copy takes the colour, not every box that shares its material.
                    if (hit.GetComponent<MeshRenderer>() is { Material: { } shared } view)
                    {
                        var own = shared.Clone();
                        own.Color = color;
                        view.Material = own;
                    }
                }
                else if (
                    layer == ShooterLayers.Bonus
                    && hit.Transform.Parent?.SceneObject is { } parent
                    && parent.CompareTag(ShooterTags.ChestBoost)
                    && parent.GetComponent<ChestInfo>() is { } chest
                )
                    ChestShot(chest);
                else if (
                    layer == ShooterLayers.EnemyPart
                    && hit.GetComponent<EnemyPaintablePart>() is { IsColored: false } part
                )
                    part.FirstShot.Execute(false);
            }
        _sound!.PlaySound.Execute(SoundType.Barrel);
        SpawnFx(barrel.boomFx, barrel.Transform.Position, color);
        SceneObject.Destroy(barrel.SceneObject);
    }

    /// <summary>One hit on the chest; the hit that brings it to nothing opens it and pays its reward.</summary>
    public void ChestShot(ChestInfo chest)
    {
        // Testing for exactly 1 makes the chest open and pay once. With health 3 the hits see 3, 2
        // and 1, and the third opens it; a later laser hit or blast sees 0 and stops at the test,
        // though the count goes on falling.
        int before = chest.health;
        chest.health--;
        if (before != 1)
            return;
        chest.animator?.SetTrigger("open");
        // Added to the running reward of the level, which MGame sets back to 0 at each load.
        _game!.CurrentReward.Value += chest.reward;
        if (chest.collider is { } body)
            body.Enabled = false;
    }

    /// <summary>Drops the chain: its links fall under physics.</summary>
    public void ChainShot(ChainInfo chain)
    {
        // Repeated laser hits need no guard here, since a second pass only sets the same values
        // again.
        if (chain.shotTrigger is { } trigger)
            trigger.Enabled = false;
        if (chain.chainsParent is not { } links)
            return;
        foreach (var link in links.Children)
            if (link.SceneObject.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = false;
    }

    /// <summary>
    /// Unlike a blast, which tints a copy of the box's material, landing gives the box the selected
    /// item's own material; with none selected the box stays as it is. Enemy parts already coloured
    /// are passed over. The signal carries false, where a bullet's direct hit in SBullet sends
    /// true.
    /// </summary>
    private void OnLanded(Collider other)
    {
        int layer = other.SceneObject.Layer;
        if (layer == ShooterLayers.Box)
            SBullet.Repaint(other, _collection!.SelectedItem.Value?.BoxMaterial);
        else if (
            layer == ShooterLayers.EnemyPart
            && other.GetComponent<EnemyPaintablePart>() is { IsColored: false } part
        )
            part.FirstShot.Execute(false);
    }

    /// <summary>
    /// A missing pool or template simply yields no effect, so callers pass optional templates
    /// unchecked.
    /// </summary>
    public void SpawnFx(
        global::Glowdeck.Engine.Template? template,
        System.Numerics.Vector3 position,
        Color color
    ) => PaintFx.Spawn(_pool, template, position, color);

    /// <summary>
    /// Held by both lists, the subscription ends with whichever is disposed first, and disposing it
    /// again does nothing.
    /// </summary>
    private void Own(BaseInfoCore info, IDisposable subscription)
    {
        LifetimeDisposables.Add(subscription);
        info.LifetimeDisposables.Add(subscription);
    }
}
