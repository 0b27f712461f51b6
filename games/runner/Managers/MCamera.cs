using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using R3;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>Publishes the game camera and drives the camera's shake, for as long as it is enabled.</summary>
public sealed class MCamera : Component
{
    /// <summary>The animator's bool parameter that holds the view shaking.</summary>
    public const string ShakeParameter = "Shake";

    public Animator? cameraAnimator;
    public Camera? _gameCamera;

    private CCamera? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CCamera>();
        _contract.GameCamera = _gameCamera;
        _lifetimeDisposables.Add(
            _contract.Shake.Subscribe(shake => cameraAnimator?.SetBool(ShakeParameter, shake))
        );
        _lifetimeDisposables.Add(App.Common.Register(_contract));
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();
}
