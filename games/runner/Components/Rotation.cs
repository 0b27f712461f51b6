using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Components;

/// <summary>A decoration that spins about its own x axis, a turn every two seconds, once play starts.</summary>
public sealed class Rotation : Component
{
    public const float TurnSeconds = 2;

    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    // The spin belongs to the object and keeps going when the component is switched off.
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (game is null || !IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(game.StartGameplay.Subscribe(_ => Spin()));
    }

    private void Spin()
    {
        var start = Transform.LocalRotation;
        Tweens
            .Value(
                0,
                360,
                TurnSeconds,
                angle =>
                    Transform.LocalRotation =
                        start
                        * System.Numerics.Quaternion.CreateFromAxisAngle(
                            System.Numerics.Vector3.UnitX,
                            angle * MathF.PI / 180
                        ),
                SceneObject
            )
            .SetEase(Ease.Linear)
            .SetLoops(-1);
    }
}
