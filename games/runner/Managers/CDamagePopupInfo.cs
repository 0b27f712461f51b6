using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using R3;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>Floating texts over the course: a text, a world point and a colour.</summary>
public sealed class CDamagePopupInfo : Contract<CDamagePopupInfo>
{
    public ReactiveCommand<(string Text, Vector3 Position, Color Color)> CreateFloatingText { get; } = new();
}
