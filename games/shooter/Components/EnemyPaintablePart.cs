using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Template.Infos;
using Vorlane7.Utils;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Jostlejam.Components;

/// <summary>
/// A limb of an enemy that takes paint. Its first paint request colours the limb (and the limbs
/// linked with it) and counts it; a painted head colours the whole body, fells it and, for a
/// shot, throws the head and pays the head-shot reward.
/// </summary>
public sealed class EnemyPaintablePart : Component
{
    /// <summary>Painted parts that make an enemy fully painted.</summary>
    public const int FullyPainted = 6;

    /// <summary>The slot of the enemy's body materials that this part repaints.</summary>
    public int materialIndex;

    /// <summary>Animator layer switched on when the part is painted; 0 or less for none.</summary>
    public int animatorLayer;

    /// <summary>Parts counted as painted together with this one; it may name itself.</summary>
    public EnemyPaintablePart[] linkedParts = Array.Empty<EnemyPaintablePart>();

    public EnemyMainInfo? owner;
    public Animator? animator;
    public bool headShot;
    public global::Glowdeck.Engine.Template? headShotFx;

    /// <summary>Receives the push of a head shot.</summary>
    public Rigidbody? head;

    private CConfig? _config;
    private CGame? _game;
    private CCollection? _collection;
    private ObjectPool? _pool;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    public bool IsColored;

    /// <summary>Paint request: true for a bullet or the laser, false for a blast.</summary>
    public ReactiveCommand<bool> FirstShot { get; } = new();

    /// <summary>A bullet met only painted parts.</summary>
    public ReactiveCommand Shot { get; } = new();

    protected override async void OnLifecycleEnable()
    {
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _collection = _game is null ? null : await common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        _pool = SharedPool.Find();
        _lifetimeDisposables.Add(FirstShot.Take(1).Subscribe(Paint));
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    /// <summary>
    /// Pushes the head once the body it is jointed to has turned to a ragdoll: in the step of the
    /// fall the limbs still follow their pose, and would swallow the push.
    /// </summary>
    private void Throw(Rigidbody target, Vector3 impulse)
    {
        var push = PhysicsSteps.Every().Skip(1).Take(1).Subscribe(_ => target.AddImpulse(impulse));
        _lifetimeDisposables.Add(push);
    }

    private void Paint(bool bullet)
    {
        if (owner is null || _collection!.SelectedItem.Value is not { } skin)
            return;
        var body = owner.originalSkin;
        if (headShot)
        {
            var impulse = Vector3.Zero;
            if (bullet)
            {
                var core = _config!.Core;
                var random = GameEngine.Current.Random;
                impulse = new Vector3(0, random.Range(1.5f, 3f) * core.headShotPower, -random.Range(1f, 2f));
                _game!.CurrentReward.Value += core.headShotReward;
                if (headShotFx is not null && _pool is not null)
                {
                    var fx = PoolSpawns.Spawn(_pool, headShotFx);
                    fx.Transform.Position = Transform.Position;
                    fx.Transform.Rotation = Quaternion.Identity;
                }
            }
            owner.ColoredParts.Value = FullyPainted;
            if (body is not null && skin.EnemyMaterial is { } paint)
                body.SharedMaterials = Enumerable.Repeat(paint, body.SharedMaterials.Length).ToArray();
            if (head is not null && impulse != Vector3.Zero)
                Throw(head, owner.Transform.InverseTransformDirection(impulse));
        }
        else if (owner.oneShotKill)
        {
            if (body is not null)
                body.SharedMaterial = skin.EnemyMaterial;
            owner.ColoredParts.Value = FullyPainted;
        }
        else
        {
            foreach (var part in linkedParts)
                if (part is not null)
                    part.IsColored = true;
            if (
                body is not null
                && skin.EnemyMaterial is { } paint
                && materialIndex >= 0
                && materialIndex < body.LimbCount
            )
            {
                var materials = body.SharedMaterials;
                if (materialIndex < materials.Length)
                {
                    materials[materialIndex] = paint;
                    body.SharedMaterials = materials;
                }
            }
            if (animatorLayer > 0 && animator is not null && animatorLayer < animator.LayerCount)
            {
                animator.SetLayerWeight(animatorLayer, 1);
                animator.SetInteger("Layer", animatorLayer);
            }
            owner.ColoredParts.Value++;
        }
    }
}
