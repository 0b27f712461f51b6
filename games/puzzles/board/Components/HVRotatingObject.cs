using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Hopvault.Configs;
using Vorlane7.Hopvault.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Hopvault.Components;

/// <summary>A tile of a level that turns by a fixed step when tapped and carries power to its neighbours.</summary>
public sealed partial class HVRotatingObject : Component, IPointerClickHandler
{
    internal bool _isStartObject;
    internal int _stepAngle = 90;
    internal bool _canZenith;
    internal bool _excludeTrueAngle;
    internal bool _anyAngle;
    internal MeshRenderer[] _renderers = Array.Empty<MeshRenderer>();

    private bool _isRotating;
    private bool _blockRotate;
    private int _targetAngle;
    private Vector3 _scaleTarget = Vector3.One;
    private HVConnector[] _connectors = Array.Empty<HVConnector>();
    private HVLevel? _level;
    private CHVGameplay? _gameplay;
    private CHVConfig? _config;
    private CVibrationsManager? _vibrations;
    private Tween? _scaleTween;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private readonly CompositeDisposable _connectorLinks = new();

    /// <summary>The tile is at a correct orientation.</summary>
    public readonly ReactiveProperty<bool> TrueAngle = new();

    public readonly ReactiveProperty<bool> IsPowered = new();

    /// <summary>Executed once after each completed tap rotation.</summary>
    public readonly ReactiveCommand OnRotated = new();

    /// <summary>Executed when a turned tile is back at full size, unless a new tap cut its regrowth short.</summary>
    internal readonly ReactiveCommand Settled = new();

    /// <summary>The z angle of the local rotation in degrees, from 0 up to 360.</summary>
    public float EulerAnglesZ => Transform.LocalEulerAngles.Z;

    public bool IsStartObject => _isStartObject;

    internal bool IsRotating => _isRotating;
    internal int TargetAngle => _targetAngle;
    internal HVLevel? Level => _level;
    internal IReadOnlyList<HVConnector> Connectors => _connectors;

    protected override void OnLifecycleCreate() => StartUp();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    protected override void OnLifecycleDestroy() => _connectorLinks.Dispose();

    private async void StartUp()
    {
        _config = await HVApp.Common.ResolveWhileAlive<CHVConfig>(this);
        if (_config is null)
            return;
        _gameplay = await HVApp.Common.ResolveWhileAlive<CHVGameplay>(this);
        if (_gameplay is null)
            return;
        _targetAngle = (int)EulerAnglesZ;
        if (_isStartObject)
        {
            IsPowered.Value = true;
            TrueAngle.Value = true;
        }
        else
        {
            Transform.LocalEulerAngles = new Vector3(0, 0, GetRandomAngle(_targetAngle, _stepAngle));
            TrueAngle.Value = CompareCurrentAngle(EulerAnglesZ, _targetAngle);
            float f = _config.Core.scaleFactorAtRotate;
            _scaleTarget = new Vector3(f, 1, f);
            _connectors = SceneObject.GetComponentsInChildren<HVConnector>(includeInactive: true).ToArray();
            foreach (var connector in _connectors)
                _connectorLinks.Add(connector.IsConnected.Subscribe(_ => IsPowered.Value = AnyConnected()));
        }
        _level = Transform.Parent?.SceneObject.GetComponent<HVLevel>();
        if (_level is not null)
            _lifetimeDisposables.Add(_level.DoBallTween.Subscribe(_ => _blockRotate = true));
        _vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
    }

    private bool AnyConnected()
    {
        foreach (var connector in _connectors)
            if (connector.IsConnected.Value)
                return true;
        return false;
    }

    public void OnPointerClick(UiPointerEvent e) => Turn();

    /// <summary>Turns the tile by one step: shrink, turn, grow back.</summary>
    internal void Turn()
    {
        if (_isRotating || _isStartObject || _blockRotate || _config is null)
            return;
        var core = _config.Core;
        float nextAngle = ClampAngle(EulerAnglesZ + _stepAngle, 0, 360);
        _isRotating = true;
        ScaleTo(_scaleTarget, core).OnComplete(() => TurnTo(nextAngle, core));
        _vibrations?.PlayVibration.Execute(0);
    }

    private void TurnTo(float angle, HVCoreConfig core) =>
        Transform
            .RotateLocalEulerTo(new Vector3(0, 0, angle), core.rotateDuration)
            .SetEase(core.rotateEase)
            .OnComplete(() =>
            {
                ScaleTo(Vector3.One, core).OnComplete(() => Settled.Execute(Unit.Default));
                _isRotating = false;
                TrueAngle.Value = CompareCurrentAngle(EulerAnglesZ, _targetAngle);
                OnRotated.Execute(Unit.Default);
            });

    // A tap during the scale-back starts a new shrink; the two must not pull against each other.
    private Tween ScaleTo(Vector3 scale, HVCoreConfig core)
    {
        _scaleTween?.Kill();
        return _scaleTween = Transform.ScaleTo(scale, core.scaleDuration).SetEase(core.scaleEase);
    }

    /// <summary>First phase of a re-check: power off, every connector loose.</summary>
    internal void TurnOff()
    {
        if (_isStartObject)
            return;
        // Connectors first: while one is still connected the tile stays powered without a fresh
        // notice, so no passing "powered" reaches its neighbours or the win check.
        foreach (var connector in _connectors)
            connector.IsConnected.Value = false;
        IsPowered.Value = false;
    }

    /// <summary>Second phase: every connector casts again.</summary>
    internal void CheckConnectors()
    {
        if (_isStartObject)
            return;
        foreach (var connector in _connectors)
            connector.Check();
    }

    /// <summary>Third phase: the looks follow the power.</summary>
    internal void PostCheck()
    {
        if (_config?.CoreConfig.Value is not { } core)
            return;
        var materials = IsPowered.Value ? core.activatedMaterials : core.inactiveMaterials;
        foreach (var renderer in _renderers)
            renderer.Materials = materials;
    }
}
