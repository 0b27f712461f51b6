using R3;

namespace Vorlane7.Arcade.Sound;

/// <summary>What an arcade game's sound contract offers: one-shots by type, and one looped sound.</summary>
public interface ISoundContract<TType>
{
    ReactiveCommand<TType> PlaySound { get; }
    ReactiveCommand<TType> PlayLoopedSound { get; }
    ReactiveCommand StopLoopedSound { get; }
}
