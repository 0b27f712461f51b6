/*
 * Serves requests for floating text once the configuration and the camera contract have been
 * resolved. Each request runs through Show, which has CreateFloatingText take a popup from the
 * pool, place it and write its text, then waits out the popup's life and returns it. Both methods
 * share the pool field, while each call of Show holds its own popup, so requests may overlap.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Gui.Canvases;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Shows floating texts over points of the course: each comes from the shared pool onto the free
/// canvas above its point, lives one popup's life and goes back.
/// </summary>
public sealed class MDamagePopupInfo : Component
{
    private CDamagePopupInfo? _contract;
    private CConfig? _config;
    private CCamera? _mCamera;
    private ObjectPool? _pool;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _mCamera = _config is null ? null : await common.ResolveWhileAlive<CCamera>(this);
        if (_mCamera is null || !IsActiveAndEnabled)
            return;
        _contract = this.Get<CDamagePopupInfo>();
        _pool = SharedPool.Find();
        _lifetimeDisposables.Add(
            _contract.CreateFloatingText.Subscribe(request =>
                Show(request.Text, request.Position, request.Color)
            )
        );
        _lifetimeDisposables.Add(common.Register(_contract));
    }

    /// <summary>Spawns a popup over the world point, fully opaque in the colour given, and returns it.</summary>
    public DamagePopup? CreateFloatingText(string text, Vector3 position, Color col)
    {
        // A pool destroyed since the last popup is replaced by a fresh lookup, which also updates
        // the field that Show reads after its wait.
        var pool = _pool is { IsDestroyed: false } ? _pool : _pool = SharedPool.Find();
        var template = _config?.Core?.DamageText;
        var canvas = DynamicCanvas.Instance;
        if (pool is null || template is null || canvas?.CanvasRectTransform is not { } area)
            return null;
        var obj = pool.Spawn(template, canvas.Transform);
        // A pooled object can carry over the offset and rotation of its last use, so both are
        // reset under the new parent.
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        var popup = obj.GetComponent<DamagePopup>();
        if (popup?.textMesh is not { } label)
            return popup;
        popup.SetColor(col with { A = 1 });
        if (
            _mCamera?.GameCamera is { IsDestroyed: false } camera
            && label.SceneObject.RectTransform is { } rect
        )
        {
            // Viewport coordinates run from 0 to 1 across the view, and taking off half the canvas
            // size puts 0.5 at zero: x = 0.75 on a canvas 1000 wide gives 750 - 500 = 250.
            var view = camera.WorldToViewportPoint(position);
            var size = area.Size;
            rect.AnchoredPosition = new Vector2(view.X * size.X - size.X / 2, view.Y * size.Y - size.Y / 2);
        }
        label.Value = text;
        return popup;
    }

    private async void Show(string text, Vector3 position, Color col)
    {
        var popup = CreateFloatingText(text, position, col);
        if (popup is null)
            return;
        await Frames.Delay(popup.DISAPPEAR_TIMER_MAX, this);
        var pool = _pool;
        // During the wait the popup may have been destroyed or already despawned, or the pool may
        // have gone; there is then nothing to give back.
        if (!popup.IsAlive() || !popup.IsSpawned || pool is null || pool.IsDestroyed)
            return;
        popup.Transform.SetParent(pool.Transform, worldPositionStays: false);
        pool.Despawn(popup.SceneObject);
    }
}
