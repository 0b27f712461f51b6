using Glowdeck.Engine;
using Kestrune.Common;
using R3;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>The runner's camera: the shake that barriers switch on and off, and the game camera.</summary>
public sealed class CCamera : Contract<CCamera>
{
    public ReactiveCommand<bool> Shake { get; } = new();
    public Camera? GameCamera;
}
