/*
 * Tracks which barriers the roll's collectCollider is touching, and keeps shake, damage and
 * effects on until the last one is left. OnSystemEnable gathers its managers one after another,
 * then hooks up the player's death and the trigger contacts; these drive OnBarrierEnter and
 * OnBarrierExit, which share the appliedBarriers list. A barrier tag mapped to no effect object
 * starts PaperFlyRoutine instead, which throws a sheet per period through StartPaperFly, and
 * MoveOnCurve then carries each sheet segment by segment until it goes back to the pool. Death
 * clears the contacts and stops the throwing.
 */
using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Physics;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Utils;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.Systems;

/// <summary>
/// Barriers: while the roll rubs against one it loses extra size every frame, the camera shakes,
/// and the barrier's effect shows on the roll or paper sheets fly off it.
/// </summary>
public sealed class SBarriersHandler : BaseSystem
{
    public int curveRes = 20;
    public int rotationsCount = 3;
    public float paperThrowPeriod = 0.05f;
    public float paperScaleCoef = 0.33f;

    /// <summary>How long one sheet takes to fly over the roll.</summary>
    public const float SheetFlightSeconds = 1;

    private ObjectPool? _pool;
    private CConfig? _config;
    private CGame? _game;
    private CVibrationsManager? _vibra;
    private CData? _data;
    private CCamera? _camera;
    /// <summary>
    /// Barriers touched and not yet left; OnBarrierExit keeps damage and shake going until it is
    /// empty.
    /// </summary>
    private List<Collider> appliedBarriers = new();
    private Routine? _paperFlyRoutine;
    private Player? _player;

    protected override async Task OnSystemEnable()
    {
        _pool = SharedPool.Find();
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _vibra = _config is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        _game = _vibra is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await common.ResolveWhileAlive<CData>(this);
        _camera = _data is null ? null : await common.ResolveWhileAlive<CCamera>(this);
        // Each manager is asked for only if the one before it was found, so a camera here means
        // config, vibrations, game and data are set too. The system may have been switched off
        // during the waits.
        if (_camera is null || !IsActiveAndEnabled)
            return;
        if (_game!.Player.Value is not { IsDestroyed: false } player)
            return;
        _player = player;
        appliedBarriers = new List<Collider>();
        LifetimeDisposables.Add(player.OnDeath.Subscribe(_ => OnDeath(player)));
        if (player.collectCollider is { } collect)
        {
            var contacts = TriggerContacts.Of(collect);
            player.LifetimeDisposables.Add(contacts.Entered.Subscribe(c => OnBarrierEnter(player, c)));
            player.LifetimeDisposables.Add(contacts.Exited.Subscribe(c => OnBarrierExit(player, c)));
        }
    }

    protected override void OnSystemDisable()
    {
        StopPaperFly();
        _player = null;
    }

    private void OnDeath(Player player)
    {
        // With immortal set, OnBarrierEnter ignores barriers touched from now on, so nothing
        // cleared below is switched on again.
        player.immortal = true;
        _camera!.Shake.Execute(false);
        player.barrierDamage = 0;
        HideEffects(player);
        appliedBarriers.Clear();
        StopPaperFly();
    }

    private void OnBarrierEnter(Player player, Collider barrier)
    {
        string tag = barrier.SceneObject.Tag;
        // The tag map decides what counts as a barrier: an unknown tag is ignored, while a known
        // tag with a null effect is a barrier that sheds paper.
        if (player.immortal || !player.barriersTagsMap.TryGetValue(tag, out var effect))
            return;
        VibrationHelper.PlayVibra(_vibra, 3);
        if (effect is not null)
            effect.SetActive(true);
        else
        {
            // Stopping the old routine first keeps a single stream of sheets when two paper
            // barriers overlap.
            StopPaperFly();
            _paperFlyRoutine = StartRoutine(PaperFlyRoutine());
        }
        appliedBarriers.Add(barrier);
        _camera!.Shake.Execute(true);
        player.barrierDamage = _config!.Core.sawTimeDamage;
        AnalyticsTracker.Barrier(tag, _data!.CurrentLevelNumber.Value);
    }

    private void OnBarrierExit(Player player, Collider barrier)
    {
        if (!player.barriersTagsMap.ContainsKey(barrier.SceneObject.Tag))
            return;
        appliedBarriers.Remove(barrier);
        if (appliedBarriers.Count > 0)
            return;
        _camera!.Shake.Execute(false);
        player.barrierDamage = 0;
        // Overlapping barriers of different kinds each switched their own effect on; the last exit ends them all.
        HideEffects(player);
        StopPaperFly();
    }

    private static void HideEffects(Player player)
    {
        foreach (var effect in player.barriersTagsMap.Values)
            effect?.SetActive(false);
    }

    private void StopPaperFly()
    {
        _paperFlyRoutine?.Stop();
        _paperFlyRoutine = null;
    }

    /// <summary>A sheet every throw period, for as long as the routine runs.</summary>
    public IEnumerator PaperFlyRoutine()
    {
        while (true)
        {
            StartPaperFly();
            yield return Wait.Seconds(paperThrowPeriod);
        }
    }

    /// <summary>Throws one sheet from the top of the roll backwards over it.</summary>
    public void StartPaperFly()
    {
        if (
            _player is not { IsDestroyed: false } player
            || _config?.Core.FlyingPaperTemplate is not { } template
        )
            return;
        var p = player.Transform.Position;
        var p0 = p + new Vector3(0, 1, 0);
        var p2 = p + new Vector3(0, 0, -5);
        var v = p2 - p0;
        // The middle control point lifts the flight into an arc: from 1 above the roll to 5 behind
        // it, v is (0, -1, -5) with length about 5.1, so p1 lies about 3.05 up and 2.5 back.
        var p1 = p0 + v * 0.5f + new Vector3(0, v.Length() * 0.5f, 0);
        var curve = new BezierCurve(p0, p1, p2, curveRes);

        SceneObject sheet;
        if (_pool is { IsDestroyed: false } pool)
            sheet = pool.Spawn(template, player.Transform.Parent);
        else
            sheet = template.Instantiate(player.Transform.Parent);
        // A pooled sheet can still hold the placement of its last flight, so position, rotation
        // and scale are all set anew.
        sheet.Transform.Position = p0;
        sheet.Transform.Rotation = Quaternion.Identity;
        sheet.Transform.LocalScale = new Vector3(paperScaleCoef);
        MoveOnCurve(curve, sheet, SheetFlightSeconds);
    }

    /// <summary>Flies the sheet from point to point of the curve, turning over as it goes, then puts it back.</summary>
    public void MoveOnCurve(BezierCurve curve, SceneObject go, float flyTime)
    {
        if (!go.IsAlive())
            return;
        // The curve itself counts the points flown, so each sheet needs its own curve. The size is
        // restored before the sheet goes back, since others may take it from the shared pool.
        if (curve.CurrentPointIndex == curve.PointsCount)
        {
            if (_pool is { IsDestroyed: false } pool)
            {
                go.Transform.LocalScale = Vector3.One;
                pool.Despawn(go);
            }
            else
                SceneObject.Destroy(go);
            return;
        }
        float segment = flyTime / curveRes;
        go.Transform.MoveTo(curve.TakeNext(), segment)
            .SetEase(Ease.Linear)
            .OnComplete(() => MoveOnCurve(curve, go, flyTime));
        // Degrees for one segment: 3 turns over 20 segments give -54, added to the rotation the
        // segment started with.
        float turn = -(rotationsCount * 360f / curveRes);
        var start = go.Transform.LocalRotation;
        Tweens
            .Value(
                0,
                turn,
                segment,
                angle =>
                    go.Transform.LocalRotation =
                        start * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathF.PI / 180),
                go
            )
            .SetEase(Ease.Linear);
    }
}
