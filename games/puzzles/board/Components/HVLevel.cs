using System.Collections;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Hopvault.Managers;
using Vorlane7.Hopvault.Reach;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Hopvault.Components;

/// <summary>The root of a level: watches its tiles, and rolls the ball out once every tile is powered and true.</summary>
public sealed class HVLevel : Component
{
    private const float WhiteSquareFade = 0.5f;

    internal bool _isSixBySixLvl;
    internal Transform? _ballTransform;

    /// <summary>The tile that the shell's tutorial points at; none on most levels.</summary>
    public HVRotatingObject? TutorTarget;

    private CVibrationsManager? _vibrations;
    private CHVConfig? _config;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private HVBallPath? _tweenPath;
    private MeshRenderer? _whiteSquare;
    private bool _ballMoving;
    private bool _solved;
    private int _rotateObjectsCount;
    private readonly List<HVRotatingObject> _tiles = new();

    /// <summary>Executed with true when the ball's path ends.</summary>
    public readonly ReactiveCommand<bool> LevelCompleted = new();

    /// <summary>Executed once, when the puzzle is solved.</summary>
    public readonly ReactiveCommand DoBallTween = new();

    /// <summary>True once the level watches its tiles.</summary>
    public readonly ReactiveProperty<bool> IsActive = new();

    /// <summary>How connectors find each other; the physics world unless a test says otherwise.</summary>
    internal IHVConnectorReach ConnectorReach { get; set; } = HVPhysicsReach.Instance;

    internal IReadOnlyList<HVRotatingObject> Tiles => _tiles;
    internal bool IsSixBySix => _isSixBySixLvl;
    internal Transform? Ball => _ballTransform;

    protected override void OnLifecycleEnable() => StartUp();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void StartUp()
    {
        TakeBallParts();
        _config = await HVApp.Common.ResolveWhileAlive<CHVConfig>(this);
        var gameplay = _config is null ? null : await HVApp.Common.ResolveWhileAlive<CHVGameplay>(this);
        if (gameplay is null)
            return;
        if (gameplay.GameCam is { } camera)
            PlaceCamera(camera);
        await Frames.Count(2, this);
        if (!IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(DoBallTween.Subscribe(_ => StartBallTween()));
        IsActive.Value = true;
        _tiles.Clear();
        _tiles.AddRange(SceneObject.GetComponentsInChildren<HVRotatingObject>());
        _rotateObjectsCount = _tiles.Count;
        foreach (var tile in _tiles)
            Watch(tile);
        _vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
    }

    private void TakeBallParts()
    {
        if (_ballTransform is null)
            return;
        var ball = _ballTransform.SceneObject;
        if (ball.GetComponentInChildren<MeshCollider>(includeInactive: true) is { } collider)
            collider.SceneObject.SetActive(false);
        _tweenPath = ball.GetComponent<HVBallPath>();
        _whiteSquare = ball.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .FirstOrDefault(r => r.Material is { Blend: not BlendMode.Opaque });
        _whiteSquare?.SceneObject.SetActive(false);
    }

    private async void Watch(HVRotatingObject tile)
    {
        if (_solved)
            return;
        _lifetimeDisposables.Add(
            tile.IsPowered.Subscribe(powered =>
            {
                if (powered)
                    CheckWin();
            })
        );
        _lifetimeDisposables.Add(tile.OnRotated.Subscribe(_ => CheckAll()));
        // Two neighbours turned together both cast while shrunk, and then their points may not
        // meet; checking again once each is back at full size settles what the first check missed.
        _lifetimeDisposables.Add(tile.Settled.Subscribe(_ => CheckAll()));
        await Frames.Count(2, this);
        CheckObject(tile);
    }

    /// <summary>Re-checks every tile in the same three frames as <see cref="CheckObject"/>, as one wait instead of one a tile.</summary>
    private async void CheckAll()
    {
        var tiles = _tiles.ToArray();
        foreach (var tile in tiles)
            tile.TurnOff();
        await Frames.NextFrame(this);
        foreach (var tile in tiles)
            if (!tile.IsDestroyed)
                tile.CheckConnectors();
        await Frames.NextFrame(this);
        foreach (var tile in tiles)
            if (!tile.IsDestroyed)
                tile.PostCheck();
    }

    /// <summary>Re-checks one tile over three frames: off, cast, looks.</summary>
    public async void CheckObject(HVRotatingObject obj)
    {
        obj.TurnOff();
        await Frames.NextFrame(obj);
        obj.CheckConnectors();
        await Frames.NextFrame(obj);
        obj.PostCheck();
    }

    // A tile still turning counts as untrue: it may be on its way out of the solved arrangement,
    // and the ball must not set off over it. Its own turn's end checks again.
    private void CheckWin()
    {
        if (_solved)
            return;
        foreach (var tile in _tiles)
            if (!tile.IsPowered.Value || !tile.TrueAngle.Value || tile.IsRotating)
                return;
        _solved = true;
        DoBallTween.Execute(Unit.Default);
        _lifetimeDisposables.Clear();
    }

    public void PlaceCamera(Camera cam)
    {
        if (_config?.CoreConfig.Value is not { } core)
            return;
        cam.Transform.Position = _isSixBySixLvl ? core.camAdvancedPos : core.camDefaultPos;
        cam.Transform.EulerAngles = _isSixBySixLvl ? core.camAdvancedEulerAngles : core.camDefaultEulerAngels;
    }

    public void StartBallTween()
    {
        _ballMoving = true;
        if (_tweenPath is null)
        {
            BallFinish();
            return;
        }
        _tweenPath.Play().OnComplete(BallFinish);
        StartRoutine(BallVibrations());
        if (_whiteSquare?.Material is { } flash)
        {
            _whiteSquare.Transform.SetParent(Transform, worldPositionStays: true);
            _whiteSquare.SceneObject.SetActive(true);
            Tweens
                .To(
                    () => flash.Color.A,
                    a => flash.Color = flash.Color with { A = a },
                    1,
                    WhiteSquareFade,
                    this
                )
                .SetEase(Ease.Linear);
        }
    }

    public IEnumerator BallVibrations()
    {
        float interval = (_tweenPath?.Duration ?? 0) / Math.Max(1, _rotateObjectsCount);
        while (_ballMoving)
        {
            _vibrations?.PlayVibration.Execute(1);
            yield return Wait.Seconds(interval);
        }
    }

    public void BallFinish()
    {
        _ballMoving = false;
        LevelCompleted.Execute(true);
    }
}
