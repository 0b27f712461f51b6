using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Utils;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace;

/// <summary>
/// The paper roll. It shrinks every frame by the time damage, grows on paper, collects coins,
/// and ends its life when its size runs out or it touches something deadly; where it ends
/// decides the level's result.
/// </summary>
public sealed class Player : Component
{
    public MeshRenderer? materialRenderer;
    public SceneObject? speedAura;
    public SceneObject? magnetAura;
    public ParticleEffect? upgradeFx;
    public Animator? meshAnimator;

    /// <summary>A child left on the level when play starts, so that it follows without the roll's scale and turns.</summary>
    public FollowPlayer? followPart;
    public BarriersTagsMap barriersTagsMap = new();
    public Template? paperTakeFX;
    public Transform? paperTakeFXSpawnPos;
    public float paperTakeFXFrequency = 0.15f;
    public Rigidbody? rb;
    public Collider? collectCollider;
    public Collider? magnetCollider;
    public Vector3 buildingPos;
    public SceneObject? Root;

    /// <summary>The roll's target size (its y and z scale); 0 after death.</summary>
    public float currentScale;

    /// <summary>Forward speed with the speed upgrade.</summary>
    public float currentZSpeed;

    /// <summary>Forward speed with the upgrade and the active boost.</summary>
    public float speed;

    /// <summary>Extra size lost every frame while touching a barrier.</summary>
    public float barrierDamage;
    public readonly ReactiveProperty<float> speedBooster = new(0);
    public readonly ReactiveProperty<bool> magnetBooster = new(false);
    public bool usedRevive;

    /// <summary>Barriers are ignored while set.</summary>
    public bool immortal;
    public FinishZone? currentFinishZone;

    private CConfig? _config;
    private CGame? _game;
    private CData? _data;
    private CVibrationsManager? _vibra;
    private CCollection? _collection;
    private CCamera? _camera;
    private CDamagePopupInfo? _damagePopupInfo;
    private float xScale;
    private float lastPaperFXSpawnTime = float.NegativeInfinity;
    private LifeState _life;
    private bool _shrinkingToDeath;

    /// <summary>Executed once when a life ends.</summary>
    public ReactiveCommand OnDeath { get; } = new();

    /// <summary>Everything tied to this player; cleared when it is disabled.</summary>
    public CompositeDisposable LifetimeDisposables { get; } = new();

    /// <summary>The per-frame life step; cleared at death.</summary>
    public CompositeDisposable DeathDisposables { get; } = new();

    /// <summary>Whether the roll is on its way: started, and not yet ended.</summary>
    public bool IsAlive => _life == LifeState.Alive;

    public bool IsDead => _life == LifeState.Dead;

    private enum LifeState
    {
        Waiting,
        Alive,
        Dead,
    }

    protected override void OnLifecycleEnable() => SetUp();

    protected override void OnLifecycleDisable()
    {
        LifetimeDisposables.Clear();
        DeathDisposables.Clear();
    }

    private async void SetUp()
    {
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _collection = _game is null ? null : await common.ResolveWhileAlive<CCollection>(this);
        _data = _collection is null ? null : await common.ResolveWhileAlive<CData>(this);
        _damagePopupInfo = _data is null ? null : await common.ResolveWhileAlive<CDamagePopupInfo>(this);
        if (_damagePopupInfo is null || !IsActiveAndEnabled)
            return;
        var core = _config!.Core;
        var game = _game!;
        var data = _data!;
        var life = LifetimeDisposables;

        life.Add(
            _collection!.SelectedItem.Subscribe(item =>
            {
                if (item is not null && !game.BonusLevel.Value)
                    SetRollTexture(item.PlayerTexture);
            })
        );
        life.Add(
            game.BonusLevel.Subscribe(bonus =>
            {
                if (bonus)
                    SetRollTexture(core.bonusPlayerTexture);
                else if (_collection.SelectedItem.Value is { } item)
                    SetRollTexture(item.PlayerTexture);
            })
        );
        xScale = Transform.LocalScale.X;
        life.Add(data.StartSizeUpgradeLvl.Subscribe(_ => ApplyStartSize()));

        _vibra = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        _camera = _vibra is null ? null : await common.ResolveWhileAlive<CCamera>(this);
        if (_camera is null || !IsActiveAndEnabled)
            return;

        if (followPart is not null)
        {
            followPart.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            followPart.Transform.LocalScale = Vector3.One;
        }
        usedRevive = false;
        speedBooster.Value = 0;
        life.Add(
            speedBooster.Subscribe(boost =>
            {
                speed = currentZSpeed + boost;
                speedAura?.SetActive(boost > 0);
                if (rb is not null && !rb.IsKinematic)
                    rb.Velocity = rb.Velocity with { Z = speed };
            })
        );
        life.Add(
            magnetBooster.Subscribe(on =>
            {
                magnetCollider?.SceneObject.SetActive(on);
                magnetAura?.SetActive(on);
            })
        );
        life.Add(
            data.SpeedUpgradeLvl.Subscribe(level =>
                currentZSpeed = speed = core.playerSpeed + core.playerSpeed * core.speedUpgradeStep * level
            )
        );
        if (collectCollider is not null)
            life.Add(TriggerContacts.Of(collectCollider).Entered.Subscribe(OnContact));
        life.Add(game.StartGameplay.Subscribe(_ => LifeCycle()));
        life.Add(game.Revive.Subscribe(_ => Revive()));
    }

    private void SetRollTexture(Texture? texture)
    {
        if (materialRenderer?.Material is { } material)
            material.Texture = texture;
    }

    /// <summary>The start size for the current start-size upgrade, applied at once.</summary>
    private void ApplyStartSize()
    {
        var core = _config!.Core;
        int level = _data!.StartSizeUpgradeLvl.Value;
        currentScale = core.playerStartScale + core.playerStartScale * core.startSizeUpgradeStep * level;
        Transform.LocalScale = new Vector3(xScale, currentScale, currentScale);
    }

    /// <summary>
    /// Starts the per-frame life step. A roll already on its way keeps its one step, and an
    /// ended life is not started again here, so that every life reports one result.
    /// </summary>
    public void LifeCycle()
    {
        if (_life != LifeState.Waiting || _config is null)
            return;
        _life = LifeState.Alive;
        var step = Observable.EveryUpdate().Subscribe(_ => LifeStep());
        LifetimeDisposables.Add(step);
        DeathDisposables.Add(step);
    }

    private void LifeStep()
    {
        var core = _config!.Core;
        float s = MathF.Min(currentScale, core.maxPlayerScale);
        currentScale = s;
        float damage = _data!.CurrentTimeDamage.Value;
        if (!(s >= damage))
        {
            Death();
            return;
        }
        s -= damage + barrierDamage;
        if (currentFinishZone is not null)
            s -= currentFinishZone.timeDamage;
        currentScale = s;
        var target = new Vector3(xScale, s, s);
        Transform.LocalScale = ScaleSlerp.Slerp(Transform.LocalScale, target, 5 * Clock.FixedStep);
    }

    /// <summary>Ends the life and reports the level's result; a life ends once.</summary>
    public void Death()
    {
        if (_life != LifeState.Alive)
            return;
        _life = LifeState.Dead;
        _shrinkingToDeath = false;
        VibrationHelper.PlayVibra(_vibra, 2);
        if (rb is not null)
        {
            rb.IsKinematic = true;
            // A kinematic body here still moves by its velocity; a dead roll stays where it ended.
            rb.Velocity = Vector3.Zero;
        }
        DeathDisposables.Clear();
        currentScale = 0;
        OnDeath.Execute(Unit.Default);
        var game = _game!;
        if (currentFinishZone is { } zone)
        {
            game.CurrentMultiplier.Value = zone.zoneCoef;
            game.OnLevelCompleted.Execute(true);
        }
        else
        {
            game.CurrentMultiplier.Value = 1;
            int frequency = _config!.Core.bonusLevelFrequency;
            bool bonus = frequency != 0 && MGame.IsBonus(_data!.CurrentLevelNumber.Value, frequency);
            game.OnLevelCompleted.Execute(bonus);
        }
    }

    /// <summary>Gives an ended life back: start size, a grace time without barriers, and the run resumes.</summary>
    public void Revive()
    {
        if (_life != LifeState.Dead || _config is null)
            return;
        usedRevive = true;
        immortal = true;
        LifetimeDisposables.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(_config.Core.immortalAfterRevive))
                .Subscribe(_ => immortal = false)
        );
        ApplyStartSize();
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.Velocity = new Vector3(0, 0, speed);
        }
        _life = LifeState.Waiting;
        LifeCycle();
    }

    /// <summary>Plays the effect of a bought upgrade.</summary>
    public void OnUpgrade() => upgradeFx?.Play();

    public void MoveToBuildingPos() => Transform.Position = buildingPos;

    private void OnContact(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(RunnerTags.Death))
        {
            if (_life != LifeState.Alive || _shrinkingToDeath)
                return;
            _shrinkingToDeath = true;
            Transform.ScaleTo(Vector3.Zero, 0.25f).OnComplete(Death);
        }
        else if (obj.Layer == RunnerLayers.Paper)
        {
            VibrationHelper.PlayVibra(_vibra, 0);
            SceneObject.Destroy(obj);
            currentScale += _config!.Core.paperAdd;
            _data!.LevelPaperCollected.Value++;
            StartRoutine(PaperEffect());
        }
        else if (obj.Layer == RunnerLayers.Coin)
        {
            VibrationHelper.PlayVibra(_vibra, 0);
            SceneObject.Destroy(obj);
            _data!.Money.Value++;
            _game!.CurrentReward.Value++;
        }
        else if (obj.CompareTag(RunnerTags.Finish))
        {
            VibrationHelper.PlayVibra(_vibra, 1);
            currentFinishZone = obj.GetComponentInParent<FinishZone>();
        }
    }

    /// <summary>One paper effect for one pickup, at least the effect frequency after the last.</summary>
    private IEnumerator PaperEffect()
    {
        while (Time.TimeSinceStart - lastPaperFXSpawnTime < paperTakeFXFrequency)
            yield return null;
        if (paperTakeFX is not null)
        {
            var at = (paperTakeFXSpawnPos ?? Transform).Position + new Vector3(0, currentScale, 0);
            // Pickups come in runs; the puffs go back to the scene's pool and are used again.
            if (SharedPool.Find() is { } pool)
            {
                var puff = pool.Spawn(paperTakeFX, Transform);
                puff.Transform.Position = at;
                puff.Transform.Rotation = Quaternion.Identity;
            }
            else
                paperTakeFX.Instantiate(Transform, at, Quaternion.Identity);
        }
        lastPaperFXSpawnTime = Time.TimeSinceStart;
    }
}
