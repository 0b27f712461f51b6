using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Arcade.Physics;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Template.Infos;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// The hero's gun: while the finger is held a bullet gun fires paint at the point under it, a
/// laser gun sweeps a paint beam over it. It also fells enemies that are painted enough, and
/// loses the level when one reaches the hero.
/// </summary>
public sealed class SPlayerShooting : BaseSystem<EnemyMainInfo>
{
    /// <summary>The push that a shot gives each bullet; its mass sets how fast it flies.</summary>
    public const float ShotImpulse = 25;

    /// <summary>How far the aim of a bullet gun and of a laser looks for something to hit.</summary>
    public const float BulletAimReach = 50;
    public const float LaserReach = 30;

    /// <summary>Where the aim falls when it meets nothing.</summary>
    public const float MissDistance = 15;

    /// <summary>The gun turns toward the aim over this time before the bullets leave.</summary>
    public const float AimSeconds = 0.1f;

    /// <summary>A bullet that meets nothing goes back to the pool after this time.</summary>
    public static readonly TimeSpan BulletLife = TimeSpan.FromSeconds(1);

    /// <summary>Painted parts beyond which an enemy falls.</summary>
    public const int PartsToFell = 5;

    /// <summary>How often a scatter offset is drawn again before the last draw is taken as it is.</summary>
    public const int MaxScatterDraws = 32;

    /// <summary>The shortest time between shots, whatever the upgrades make of the fire rate.</summary>
    public const float MinFireInterval = 0.05f;

    /// <summary>The laser pushes a box it rests on this hard, every frame, against the face it hits.</summary>
    public const float LaserPush = 5;

    public const int ShotVibration = 1;

    /// <summary>What the aim ray of a bullet gun stops at, and what counts as a laser hit.</summary>
    public int shotObjects = ShooterLayers.ShotObjects;

    private CConfig? _config;
    private MInput? _input;
    private CGame? _game;
    private CData? _data;
    private CCollection? _collection;
    private CSound? _sound;
    private CVibrationsManager? _vibro;
    private ObjectPool? _pool;
    private GunInfo? _gun;
    private int gunId;
    private readonly CompositeDisposable _holdDisposables = new();
    private readonly CompositeDisposable _firstTapDisposables = new();
    private bool _readyToShoot;

    /// <summary>The gun the system fires.</summary>
    public GunInfo? Gun => _gun;

    protected override async Task OnSystemEnable()
    {
        _holdDisposables.Clear();
        _firstTapDisposables.Clear();
        _input = await ShellManagers.ResolveAsync<MInput>();
        if (_input is null || !IsActiveAndEnabled)
            return;
        var common = App.Common;
        _game = await common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await common.ResolveWhileAlive<CConfig>(this);
        _pool = SharedPool.Find();
        _collection = _config is null ? null : await common.ResolveWhileAlive<CCollection>(this);
        _sound = _collection is null ? null : await common.ResolveWhileAlive<CSound>(this);
        _vibro = _sound is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (_vibro is null || !IsActiveAndEnabled)
            return;
        if (_game!.Player.Value is not { IsDestroyed: false } player)
            return;

        gunId = GunIdFor(_data!.SelectedGunId.Value, player.guns.Length);
        _gun = player.guns.Length > 0 ? player.guns[gunId] : player.gun;
        if (_gun is null)
            return;
        _gun.laserFx?.SetActive(false);
        _readyToShoot = true;
        if (_gun.useLaserAnimation)
            PaintLaser(_gun);

        var input = _input;
        LifetimeDisposables.Add(_holdDisposables);
        LifetimeDisposables.Add(
            input.OnHoldStarted.Subscribe(_ =>
            {
                if (_gun.useLaserAnimation)
                    StartLaserHold();
                else
                    StartBulletHold();
            })
        );
        LifetimeDisposables.Add(_firstTapDisposables);
        var pointer = GameEngine.Current.Pointer;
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
        LifetimeDisposables.Add(_game.Player.Where(p => p is not null).Take(1).Subscribe(p => ArmLoss(p!)));
    }

    /// <summary>The stored gun when the hero has it, else his first.</summary>
    public static int GunIdFor(int stored, int gunCount) => stored >= 0 && stored < gunCount ? stored : 0;

    private void PaintLaser(GunInfo gun)
    {
        if (_collection!.SelectedItem.Value is not { } skin || gun.laser is not { } laser)
            return;
        laser.StartColor = skin.PaintColor;
        laser.EndColor = skin.PaintColor;
        foreach (var drops in laser.SceneObject.GetComponentsInChildren<ParticleEffect>(true))
        {
            drops.StartColorA = skin.PaintColor;
            drops.StartColorB = skin.PaintColor;
        }
    }

    private float FireInterval()
    {
        var levels = _data!.UpgradeLevels.Value;
        int level = gunId < levels.Count ? levels[gunId] : 0;
        return MathF.Max(MinFireInterval, _config!.Upgrades.GetGunFireRate(gunId, level));
    }

    private void StartBulletHold()
    {
        if (!_readyToShoot)
            return;
        _readyToShoot = false;
        var interval = TimeSpan.FromSeconds(FireInterval());
        Hit();
        _holdDisposables.Add(Observable.Interval(interval).Subscribe(_ => Hit()));
        _holdDisposables.Add(
            _input!
                .OnHoldReleased.Take(1)
                .Subscribe(_ =>
                {
                    _holdDisposables.Clear();
                    var cooling = TimeSpan.FromSeconds(FireInterval());
                    LifetimeDisposables.Add(Observable.Timer(cooling).Subscribe(_ => _readyToShoot = true));
                })
        );
    }

    private void StartLaserHold()
    {
        var gun = _gun!;
        gun.laserFx?.SetActive(true);
        _holdDisposables.Add(Observable.EveryUpdate().Subscribe(_ => LaserHit()));
        _holdDisposables.Add(
            _input!
                .OnHoldReleased.Take(1)
                .Subscribe(_ =>
                {
                    gun.laserFx?.SetActive(false);
                    _holdDisposables.Clear();
                })
        );
    }

    private Ray PointerRay() => _game!.ActiveCamera!.ScreenPointToRay(GameEngine.Current.Pointer.Position);

    /// <summary>One shot of a bullet gun: aim, turn the gun, and let its bullets go a moment later.</summary>
    public async void Hit()
    {
        var gun = _gun!;
        if (_game!.ActiveCamera is null || gun.bulletSpawnPoint is not { } muzzle)
            return;
        _sound!.PlaySound.Execute(SoundType.Shot);
        _vibro!.PlayVibration.Execute(ShotVibration);
        var ray = PointerRay();
        bool success = Physics.Raycast(ray, out var hit, BulletAimReach, shotObjects);
        var aim = success ? hit.Point : ray.GetPoint(MissDistance);
        var turn = gun.Transform.RotateTo(LookFrom(gun.Transform.Position, aim), AimSeconds);
        await Frames.Delay(AimSeconds, this);
        if (!IsActiveAndEnabled || gun.IsDestroyed)
            return;
        // The bullets leave along the finished turn, so that paint lands where the finger is.
        turn.Kill(complete: true);
        gun.animator?.SetTrigger("Shot");
        var direction = success
            ? Vector3.Normalize(aim - muzzle.Position)
            : muzzle.TransformDirection(new Vector3(0, 0.15f, 1));
        var impulse = direction * ShotImpulse;
        if (gun.useBulletsAngle)
            AngleShot(impulse, success);
        else if (gun.useBulletsRadius)
            RadiusShot(aim, success);
        else
            SimpleShot(impulse, success);
    }

    private static Quaternion LookFrom(Vector3 from, Vector3 to)
    {
        var look = to - from;
        return look.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Mathx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }

    /// <summary>One bullet from the muzzle, pushed by <paramref name="dir"/>; it flies straight when the aim met something.</summary>
    public void SimpleShot(Vector3 dir, bool success)
    {
        var gun = _gun!;
        if (_pool is null || _config!.Core.bulletTemplate is not { } template || gun.bulletSpawnPoint is null)
            return;
        var obj = PoolSpawns.Spawn(_pool, template);
        obj.Transform.Position = gun.bulletSpawnPoint.Position;
        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.LocalScale = new Vector3(gun.bulletScale);
        if (obj.GetComponent<BulletInfo>() is not { } bullet)
            return;
        if (bullet.rb is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.UseGravity = !success;
            body.AddImpulse(dir);
        }
        bullet.explosion = gun.useBulletsExplosion;
        var pool = _pool;
        bullet.LifetimeDisposables.Add(Observable.Timer(BulletLife).Subscribe(_ => pool.Despawn(obj)));
    }

    /// <summary>A fan of bullets about the vertical, centred on the aim.</summary>
    public void AngleShot(Vector3 direction, bool success)
    {
        var gun = _gun!;
        for (int i = 0; i < gun.bulletsAmount; i++)
        {
            float degrees = i * gun.bulletsAngle - (gun.bulletsAmount - 1) * gun.bulletsAngle * 0.5f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
            SimpleShot(Vector3.Transform(direction, turn), success);
        }
    }

    /// <summary>Bullets scattered over a disc round the aim, kept apart from one another.</summary>
    public void RadiusShot(Vector3 point, bool success)
    {
        var gun = _gun!;
        var random = GameEngine.Current.Random;
        var positions = new List<Vector3>();
        for (int i = 0; i < gun.bulletsAmount; i++)
        {
            Vector3 offset;
            int draws = 0;
            do
            {
                var c = random.InsideUnitCircle() * gun.radius;
                offset = new Vector3(c.X, c.Y, 0);
            } while (IsOverlap(offset, positions) && ++draws < MaxScatterDraws);
            positions.Add(offset);
            var toward = point + offset - gun.bulletSpawnPoint!.Position;
            SimpleShot(ShotImpulse * Vector3.Normalize(toward), success);
        }
    }

    public bool IsOverlap(Vector3 newPos, List<Vector3> positions)
    {
        float least = _gun!.minDistanceBetweenBullets;
        foreach (var p in positions)
            if (Vector3.Distance(newPos, p) < least)
                return true;
        return false;
    }

    /// <summary>One frame of a held laser: the gun points at the finger and paints what the beam rests on.</summary>
    public void LaserHit()
    {
        var gun = _gun!;
        if (_game!.ActiveCamera is null)
            return;
        var ray = PointerRay();
        bool hitSomething = Physics.Raycast(ray, out var hit, LaserReach);
        bool accepted = hitSomething && (shotObjects & (1 << hit.SceneObject.Layer)) != 0;
        var aim = accepted ? hit.Point : ray.GetPoint(MissDistance);
        gun.Transform.Rotation = LookFrom(gun.Transform.Position, aim);
        DrawBeam(gun, aim);
        if (!accepted)
            return;
        var collider = hit.Collider;
        switch (hit.SceneObject.Layer)
        {
            case ShooterLayers.Box:
                if (
                    _collection!.SelectedItem.Value is { } skin
                    && collider.GetComponent<MeshRenderer>() is { } view
                )
                    view.Material = skin.BoxMaterial;
                collider.AttachedRigidbody?.AddForce(-LaserPush * hit.Normal);
                break;
            case ShooterLayers.EnemyPart:
                if (collider.GetComponent<EnemyPaintablePart>() is { IsColored: false } part)
                    part.FirstShot.Execute(true);
                break;
            case ShooterLayers.Bonus:
                if (collider.GetComponentInParent<ChestInfo>() is { } chest)
                    chest.LaserShot.Execute(Unit.Default);
                else if (collider.GetComponent<BarrelInfo>() is { } barrel)
                    barrel.LaserShot.Execute(Unit.Default);
                else if (collider.GetComponent<ChainInfo>() is { } chain)
                    chain.LaserShot.Execute(Unit.Default);
                break;
        }
    }

    /// <summary>The beam runs from the muzzle to where it rests.</summary>
    private static void DrawBeam(GunInfo gun, Vector3 aim)
    {
        if (gun.laser is not { } laser)
            return;
        var from = gun.bulletSpawnPoint?.Position ?? gun.Transform.Position;
        laser.PositionCount = 2;
        laser.SetPosition(0, from);
        laser.SetPosition(1, aim);
    }

    private void ArmLoss(PlayerInfo player)
    {
        if (player.loseCollider is not { } lose)
            return;
        var game = _game!;
        var reached = TriggerContacts
            .Of(lose)
            .Entered.Where(c => c.SceneObject.Layer == ShooterLayers.EnemyReach)
            .Take(1)
            .Subscribe(_ => game.OnLevelCompleted.Execute(false));
        LifetimeDisposables.Add(reached);
        player.LifetimeDisposables.Add(reached);
    }

    protected override void OnInfoRegistered(EnemyMainInfo info)
    {
        Own(info, info.OnDied.Subscribe(_ => Fell(info)));
        Own(
            info,
            info.ColoredParts.Where(n => n > PartsToFell).Subscribe(_ => info.OnDied.Execute(Unit.Default))
        );
    }

    /// <summary>The enemy drops as a ragdoll: its limbs stop taking paint and answer to physics alone.</summary>
    private static void Fell(EnemyMainInfo info)
    {
        // The limbs' own bodies, off while the enemy ran, hold the ragdoll up once the shells go.
        foreach (var body in info.SceneObject.GetComponentsInChildren<Rigidbody>(true))
            if (body.SceneObject != info.SceneObject && body.GetComponent<Collider>() is { } limb)
                limb.Enabled = true;
        foreach (var part in info.SceneObject.GetComponentsInChildren<EnemyPaintablePart>(true))
            if (part.GetComponent<Collider>() is { } collider)
                collider.Enabled = false;
        SetLayerRecursively(info.SceneObject, ShooterLayers.DeadEnemy);
        foreach (var body in info.SceneObject.GetComponentsInChildren<Rigidbody>(true))
            if (body.SceneObject != info.SceneObject)
                body.IsKinematic = false;
        info.LifetimeDisposables.Clear();
        if (info.agent is { } agent)
            agent.Enabled = false;
        if (info.animator is { } animator)
            animator.Enabled = false;
    }

    public static void SetLayerRecursively(SceneObject obj, int newLayer) =>
        obj.SetLayerRecursively(newLayer);

    private void Own(EnemyMainInfo info, IDisposable subscription)
    {
        LifetimeDisposables.Add(subscription);
        info.LifetimeDisposables.Add(subscription);
    }
}
