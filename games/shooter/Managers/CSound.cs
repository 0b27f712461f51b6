using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Sound;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The shooter's sound: one-shots by type, and one looped sound that can be started and stopped.</summary>
public sealed class CSound : Contract<CSound>, ISoundContract<SoundType>
{
    public ReactiveCommand<SoundType> PlaySound { get; } = new();
    public ReactiveCommand<SoundType> PlayLoopedSound { get; } = new();
    public ReactiveCommand StopLoopedSound { get; } = new();
}
