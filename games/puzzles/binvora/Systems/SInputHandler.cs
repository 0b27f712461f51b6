/*
 * Tells three gestures apart and passes them to the pressed object. Each press casts a ray from
 * the game camera to find an IClickableObject, then either counts as a second tap or begins a
 * hold. The release decides whether that hold was a tap, which arms _waitingForSecondTap for the
 * next press, or a drag, which ends at once. Presses are heard only after both the shell's input
 * and the game contract have been resolved.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Binvora.Managers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Binvora.Systems;

/// <summary>Turns the shell's presses into holds, taps and second taps on the pressed item or platform.</summary>
public sealed class SInputHandler : BaseSystem
{
    /// <summary>A press released within this distance and time is a tap.</summary>
    public const float TapPixels = 100;

    public const double TapSeconds = 0.3;

    private bool _waitingForSecondTap;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    /// <summary>
    /// Holds the real time of the latest press, whatever that press turns out to be.
    /// </summary>
    private double lastTap;
    private MInput? _input;
    private CBinvoraGame? _game;

    protected override async Task OnSystemEnable()
    {
        _input = await ShellManagers.ResolveAsync<MInput>();
        _game = await BinvoraApp.Common.ResolveWhileAlive<CBinvoraGame>(this);
        if (_input is null || _game is null || IsDestroyed)
            return;
        _lifetimeDisposables.Add(_input.OnHoldStarted.Subscribe(_ => OnPress()));
    }

    protected override void OnSystemDisable() => _lifetimeDisposables.Clear();

    private void OnPress()
    {
        lastTap = Time.RealTime;
        var pointer = GameEngine.Current.Pointer;
        var pressedAt = pointer.Position;
        if (Pressed(pressedAt) is not { } pressed)
            return;
        // An item left hovering by a refused drop still waits for the press that sends it.
        if (_waitingForSecondTap || _game!.CarriedItem.Value is not null)
        {
            _waitingForSecondTap = false;
            pressed.OnSecondTap();
            return;
        }
        pressed.OnHoldBegin();
        // Take(1) ties this handler to the release of this one press, so older presses don't
        // answer later releases.
        _lifetimeDisposables.Add(
            _input!
                .OnHoldReleased.Take(1)
                .Subscribe(_ =>
                {
                    // Both limits must hold: a release 40 pixels away after 0.2 seconds is a tap,
                    // but after 0.5 seconds, or 150 pixels away, it ends the hold.
                    bool near = Vector2.Distance(pointer.Position, pressedAt) <= TapPixels;
                    if (near && Time.RealTime - lastTap <= TapSeconds)
                    {
                        pressed.ReleaseInput();
                        _waitingForSecondTap = true;
                    }
                    else
                        pressed.OnHoldEnd();
                })
        );
    }

    private IClickableObject? Pressed(Vector2 screen)
    {
        if (_game?.GameCamera is not { } camera)
            return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, float.PositiveInfinity))
            return null;
        // The collider that was hit may belong to a child model, so the search climbs towards the
        // root and stops at the nearest object with a clickable component.
        for (var t = hit.Transform; t is not null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is IClickableObject clickable)
                    return clickable;
        return null;
    }
}
