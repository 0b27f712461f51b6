using Kestrune.Common;
using R3;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The shooter's sound: one-shots by type, and one looped sound that can be started and stopped.</summary>
public sealed class CSound : Contract<CSound>
{
    public ReactiveCommand<SoundType> PlaySound { get; } = new();
    public ReactiveCommand<SoundType> PlayLoopedSound { get; } = new();
    public ReactiveCommand StopLoopedSound { get; } = new();
}
