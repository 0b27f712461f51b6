using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace._Components;

/// <summary>A coin on the course: it spins once play starts and leaves with a sparkle when taken or passed.</summary>
public sealed class Coin : Component
{
    public Template? coinfFX;
    public float RotateSpeed = 200;

    /// <summary>
    /// What spins, about the coin's upright axis: the coin's look, so that its pickup sphere,
    /// which that spin leaves where it is, is not moved in the physics world every step.
    /// </summary>
    public Transform? face;

    private readonly CompositeDisposable lifetimeDisposables = new();
    private ObjectPool? _pool;
    private Camera? camera;
    private bool _active;

    protected override void OnLifecycleCreate()
    {
        _active = false;
        camera = Camera.Main;
        WaitForPlay();
    }

    private async void WaitForPlay()
    {
        var game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (game is null || IsDestroyed)
            return;
        lifetimeDisposables.Add(game.StartGameplay.Take(1).Subscribe(_ => _active = true));
    }

    protected override void OnFrameUpdate()
    {
        if (!_active)
            return;
        var spin = new Vector3(0, RotateSpeed * Time.DeltaTime, 0);
        if (face is null)
            Transform.Rotate(spin);
        else
            face.LocalRotation = Mathx.FromEuler(spin) * face.LocalRotation;
        camera ??= Camera.Main;
        if (camera is not null && Transform.Position.Z < camera.Transform.Position.Z)
            SceneObject.Destroy(SceneObject);
    }

    protected override void OnLifecycleDestroy()
    {
        _active = false;
        lifetimeDisposables.Clear();
        _pool ??= SharedPool.Find();
        if (_pool is not null && coinfFX is not null && !_pool.IsDestroyed)
        {
            var sparkle = _pool.Spawn(coinfFX);
            sparkle.Transform.Position = Transform.Position;
            sparkle.Transform.Rotation = Quaternion.Identity;
        }
    }
}
