using System.Numerics;
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.FX;

/// <summary>One reward icon of a <see cref="RewardAnimator"/>'s pool.</summary>
public sealed class RewardFX : Component
{
    /// <summary>In flight; a free icon may be sent again.</summary>
    public bool isActive;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectangle;

    /// <summary>Hides the icon and lets taps through it until it is sent.</summary>
    public void Init()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksPointer = false;
        rectangle = SceneObject.RectTransform;
        if (rectangle is null)
            GameLog.Error($"A reward icon must have an interface rectangle: '{SceneObject.Name}' has none.");
    }
}

/// <summary>
/// Pops reward icons (coins, gems) one after another around a point, lets each float up a little
/// and flies it into a target such as a currency counter, where it shrinks and fades. Icons are
/// kept in a pool that only grows, so repeated rewards make nothing new.
/// </summary>
public sealed class RewardAnimator : Component
{
    /// <summary>Runs every timer and tween on real time, so a paused game still shows the flight.</summary>
    public bool ignoreTimeScale;

    /// <summary>Icons per spawn when the caller names no number.</summary>
    public int rewardNumber;
    public Template? rewardTemplate;
    public RectTransform? rewardParent;
    public Transform? target;
    public float spawnRadius = 0.5f;

    /// <summary>The icons' pops are spread over this many seconds.</summary>
    public float spawnTime = 1.0f;
    public float startScale = 1.8f;

    /// <summary>Each further icon pops this much smaller than the one before.</summary>
    public float scaleStep = 0.1f;
    public float scaleTime = 0.3f;
    public float floatDistance = 0.2f;
    public float floatTime = 0.3f;
    public float moveToTargetTime = 0.8f;
    public float fadeOutTime = 0.1f;
    public float finalScale = 0.5f;

    /// <summary>Added to the destination of a flight to a given target.</summary>
    public Vector3 targetOffset;

    /// <summary>The ease of the shrinking on the way; the tweens' own default when unset.</summary>
    public Ease? scaleEasing;

    /// <summary>Raised as each icon arrives.</summary>
    public event Action OnTargetHit = delegate { };

    /// <summary>Once the last icon of a spawn has had time to arrive.</summary>
    public ReactiveCommand OnComplete { get; } = new();

    /// <summary>Once the pops are over and the first icons head for the target.</summary>
    public ReactiveCommand OnMoveAnimationStarted { get; } = new();

    private readonly CompositeDisposable _lifetimeDisposables = new();
    private readonly List<RewardFX> pool = new();

    // Chosen when the component is created, as the time-scale switch then stands.
    private TimeProvider? scheduler;

    public IReadOnlyList<RewardFX> Pool => pool;

    protected override void OnLifecycleCreate()
    {
        var engine = GameEngine.Current;
        scheduler = ignoreTimeScale ? engine.RealTimeProvider : engine.ScaledTimeProvider;
    }

    // Icons already on their way finish; only the pending completion signals are dropped.
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    /// <summary>Icons around <paramref name="originOffset"/> in the parent's anchored coordinates, flying to <see cref="target"/>.</summary>
    public void SpawnReward(int? rewardNumber = null, Vector2? originOffset = null)
    {
        if (target is null)
        {
            GameLog.Error("[RewardAnimator]: target is not stated");
            return;
        }
        var origin = originOffset ?? Vector2.Zero;
        Spawn(
            rewardNumber ?? this.rewardNumber,
            icon =>
            {
                var at = origin + Scatter();
                if (icon.rectangle is { } rect)
                    rect.AnchoredPosition = at;
                else
                    icon.Transform.LocalPosition = new Vector3(at, 0);
            },
            RiseInWorld,
            () => ParentSpace(target.Position)
        );
    }

    /// <summary>Icons around a world position, flying to <paramref name="target"/> plus <see cref="targetOffset"/>.</summary>
    public void SpawnReward(int rewardNumber, Vector3 spawnPosition, Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Spawn(
            rewardNumber,
            icon =>
            {
                var scatter = Scatter();
                SetLocal(icon, ParentSpace(spawnPosition + new Vector3(scatter.X, scatter.Y, 0)));
            },
            icon => LocalOf(icon) + new Vector3(0, floatDistance, 0),
            () => ParentSpace(target.Position) + targetOffset
        );
    }

    private void Spawn(
        int n,
        Action<RewardFX> place,
        Func<RewardFX, Vector3> risen,
        Func<Vector3> destination
    )
    {
        if (rewardTemplate is null || rewardParent is null)
        {
            GameLog.Error("[RewardAnimator]: the icon template or its parent is not stated");
            return;
        }
        After(scaleTime + spawnTime + floatTime + moveToTargetTime, OnComplete);
        After(scaleTime + spawnTime, OnMoveAnimationStarted);

        var free = pool.Where(icon => !icon.isActive).ToList();
        for (int i = free.Count; i < n; i++)
        {
            var icon = NewIcon();
            pool.Add(icon);
            free.Add(icon);
        }
        for (int k = 0; k < n; k++)
        {
            var icon = free[k];
            icon.isActive = true;
            icon.Transform.LocalScale = Vector3.Zero;
            icon.canvasGroup!.Alpha = 1;
            place(icon);
            float pop = startScale - k * scaleStep;
            Timed(icon.Transform.ScaleTo(new Vector3(pop, pop, 0), scaleTime))
                .SetDelay(spawnTime * k / n)
                .OnComplete(() =>
                    Timed(MoveLocal(icon, risen(icon), floatTime))
                        .OnComplete(() => MoveRewardToTarget(icon, destination()))
                );
        }
    }

    /// <summary>Flies the icon to a point of the parent's space, shrinking and fading at the end, then frees it.</summary>
    public void MoveRewardToTarget(RewardFX icon, Vector3 targetPosition)
    {
        var scale = Timed(icon.Transform.ScaleTo(new Vector3(finalScale), moveToTargetTime));
        if (scaleEasing is { } ease)
            scale.SetEase(ease);
        if (icon.canvasGroup is { } group)
            Timed(group.FadeTo(0, fadeOutTime)).SetEase(Ease.InSine).SetDelay(moveToTargetTime - fadeOutTime);
        Timed(MoveLocal(icon, targetPosition, moveToTargetTime))
            .SetEase(Ease.InCubic)
            .OnComplete(() => DeactivateFX(icon));
    }

    /// <summary>Returns the icon to the pool, hidden.</summary>
    public void DeactivateFX(RewardFX icon)
    {
        OnTargetHit();
        Tweens.KillAll(icon.SceneObject);
        icon.isActive = false;
        if (icon.canvasGroup is { } group)
            group.Alpha = 0;
    }

    private RewardFX NewIcon()
    {
        var obj = rewardTemplate!.Instantiate(rewardParent);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.SetActive(true);
        var icon = obj.AddComponent<RewardFX>();
        icon.Init();
        return icon;
    }

    private void After(float seconds, ReactiveCommand signal) =>
        _lifetimeDisposables.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(seconds), scheduler ?? GameEngine.Current.ScaledTimeProvider)
                .Subscribe(_ => signal.Execute(Unit.Default))
        );

    private Tween Timed(Tween tween) => tween.SetUnscaled(ignoreTimeScale);

    private Vector2 Scatter() => GameEngine.Current.Random.InsideUnitCircle() * spawnRadius;

    private Vector3 ParentSpace(Vector3 world) => rewardParent!.InverseTransformPoint(world);

    private Vector3 RiseInWorld(RewardFX icon)
    {
        var world = rewardParent!.TransformPoint(LocalOf(icon));
        return ParentSpace(world + new Vector3(0, floatDistance, 0));
    }

    private static Tween MoveLocal(RewardFX icon, Vector3 to, float seconds) =>
        Tweens.To(() => LocalOf(icon), v => SetLocal(icon, v), to, seconds, icon.SceneObject);

    // An interface rectangle is placed through its anchors, which would put a plain move back.
    private static Vector3 LocalOf(RewardFX icon) =>
        icon.rectangle is { } rect
            ? new Vector3(rect.PivotInParent, icon.Transform.LocalPosition.Z)
            : icon.Transform.LocalPosition;

    private static void SetLocal(RewardFX icon, Vector3 local)
    {
        if (icon.rectangle is not { } rect)
        {
            icon.Transform.LocalPosition = local;
            return;
        }
        rect.AnchoredPosition += new Vector2(local.X, local.Y) - rect.PivotInParent;
        var now = icon.Transform.LocalPosition;
        icon.Transform.LocalPosition = new Vector3(now.X, now.Y, local.Z);
    }
}
