using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// Where paint lands: a bullet's first touch paints the enemy limb or box it met, splashes in
/// the skin's colour, bursts into fragments when it is explosive, and goes back to the pool.
/// </summary>
public sealed class SBullet : BaseSystem<BulletInfo>
{
    /// <summary>How hard a burst throws each fragment, at most, along each axis.</summary>
    public const float FragmentPush = 5;

    /// <summary>A fragment that meets nothing goes back to the pool after this time.</summary>
    public static readonly TimeSpan FragmentLife = TimeSpan.FromSeconds(2);

    /// <summary>Fragments start this far off the surface, so that they fly before they paint.</summary>
    public const float FragmentClearance = 0.2f;

    private CConfig? _config;
    private ObjectPool? _pool;
    private CGame? _game;
    private CSound? _sound;
    private CVibrationsManager? _vibro;
    private CCollection? _collection;

    protected override async Task OnSystemEnable()
    {
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _pool = SharedPool.Find();
        _sound = _game is null ? null : await common.ResolveWhileAlive<CSound>(this);
        _vibro = _sound is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        _collection = _vibro is null ? null : await common.ResolveWhileAlive<CCollection>(this);
    }

    protected override void OnSystemDisable() { }

    protected override void OnInfoRegistered(BulletInfo info)
    {
        if (_collection?.SelectedItem.Value is { } skin && info.view is { } view)
            view.Material = skin.BulletMaterial;
        if (info.mainCollider is not { } collider)
            return;
        var flight = new Flight();
        Own(
            info,
            CollisionContacts
                .Of(collider)
                .Entered.Where(c => c.ThisCollider == collider && c.Contacts.Count > 0)
                .Subscribe(c => Impact(info, flight, c.Contacts))
        );
        if (info.rb is { } body)
            Own(info, PhysicsSteps.Every().Subscribe(_ => Sweep(info, flight, body, collider)));
    }

    /// <summary>What the impact of one flight knows between steps.</summary>
    private sealed class Flight
    {
        public bool Landed;

        /// <summary>Whether the body has made a step since it was placed at the muzzle.</summary>
        public bool Flown;
        public Vector3 Heading;
        public float Speed;
    }

    /// <summary>
    /// Looks along the bullet's way over the coming step. The body's own sweep stops a fast
    /// bullet just short of a thin limb, where no contact is told, and a bullet may land
    /// between two steps; either way the surface ahead is where the paint goes.
    /// </summary>
    private void Sweep(BulletInfo info, Flight flight, Rigidbody body, Collider collider)
    {
        if (flight.Landed || !collider.Enabled)
            return;
        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed > MovingSpeed)
        {
            flight.Heading = velocity / speed;
            flight.Speed = speed;
        }
        if (flight.Speed == 0)
            return;
        float radius = collider is SphereCollider sphere ? sphere.Radius * MaxScale(info.Transform) : 0;
        float reach = flight.Speed * Clock.FixedStep + radius + ContactSkin;
        // Until its first step the body may still be where it last was; the spawn placed the object.
        var from = flight.Flown ? body.Position : info.Transform.Position;
        flight.Flown = true;
        foreach (var hit in Physics.RaycastAll(new Ray(from, flight.Heading), reach, s_solid.Value))
        {
            if (hit.Collider.IsTrigger || hit.Collider == collider)
                continue;
            Impact(info, flight, new[] { new ContactPoint(hit.Point, hit.Normal, collider, hit.Collider) });
            return;
        }
    }

    private static float MaxScale(Transform t)
    {
        var s = t.LossyScale;
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    /// <summary>Below this a bullet has come to rest and keeps the heading it last had.</summary>
    private const float MovingSpeed = 0.5f;

    /// <summary>How near ahead a surface counts as met.</summary>
    private const float ContactSkin = 0.05f;

    /// <summary>The layers that stop paint, as the collision matrix has them.</summary>
    private static readonly RunLocal<int> s_solid = new(() =>
    {
        int mask = 0;
        for (int layer = 0; layer < 32; layer++)
            if (layer != Layers.IgnoreRaycast && Physics.GetLayerCollision(ShooterLayers.Bullet, layer))
                mask |= 1 << layer;
        return mask;
    });

    private void Impact(BulletInfo bullet, Flight flight, IReadOnlyList<ContactPoint> contacts)
    {
        if (flight.Landed)
            return;
        flight.Landed = true;
        var point = contacts[0].Point;
        var skin = _collection!.SelectedItem.Value;
        var parts = new List<EnemyPaintablePart>();
        foreach (var contact in contacts)
            if (
                contact.OtherCollider.SceneObject.Layer == ShooterLayers.EnemyPart
                && contact.OtherCollider.GetComponent<EnemyPaintablePart>() is { } part
            )
                parts.Add(part);
        if (parts.Count == 0)
        {
            var first = contacts[0].OtherCollider;
            if (first.SceneObject.Layer == ShooterLayers.Box && skin is not null)
                Repaint(first, skin.BoxMaterial);
        }
        else
        {
            _sound!.PlaySound.Execute(SoundType.HitEnemy);
            if (parts.FirstOrDefault(p => !p.IsColored) is { } fresh)
                fresh.FirstShot.Execute(true);
            else
                parts[0].Shot.Execute(Unit.Default);
        }
        if (skin is not null)
            SpawnFx(_config!.Core.spotFx, point, skin.PaintColor);
        if (bullet.explosion)
            Burst(point + contacts[0].Normal * FragmentClearance);
        _pool?.Despawn(bullet.SceneObject);
    }

    private void Own(BulletInfo info, IDisposable subscription)
    {
        info.LifetimeDisposables.Add(subscription);
        LifetimeDisposables.Add(subscription);
    }

    /// <summary>Gives a box's renderer another material.</summary>
    internal static void Repaint(Collider box, Material? material)
    {
        if (material is not null && box.GetComponent<MeshRenderer>() is { } view)
            view.Material = material;
    }

    /// <summary>Fragments of an explosive bullet, thrown up and out from where it burst; each paints on its own.</summary>
    private void Burst(Vector3 point)
    {
        if (_pool is not { } pool || _config!.Core.bulletTemplate is not { } template)
            return;
        var gun = _game!.Player.Value?.gun;
        int count = gun?.explosionBulletsAmount ?? 0;
        float scale = gun?.bulletScale ?? 1;
        var random = GameEngine.Current.Random;
        for (int i = 0; i < count; i++)
        {
            var obj = PoolSpawns.Spawn(pool, template);
            obj.Transform.Position = point;
            obj.Transform.Rotation = Quaternion.Identity;
            obj.Transform.LocalScale = new Vector3(scale);
            if (obj.GetComponent<BulletInfo>() is not { } fragment)
                continue;
            fragment.explosion = false;
            if (fragment.rb is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                body.UseGravity = true;
                var spray = new Vector3(random.Range(-1f, 1f), random.Value, random.Range(-1f, 1f));
                body.AddImpulse(FragmentPush * spray);
            }
            fragment.LifetimeDisposables.Add(
                Observable.Timer(FragmentLife).Subscribe(_ => pool.Despawn(obj))
            );
        }
    }

    public void SpawnFx(global::Glowdeck.Engine.Template? template, Vector3 position, Color color) =>
        PaintFx.Spawn(_pool, template, position, color);
}
