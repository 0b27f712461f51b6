using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>The stored skin state that a collection's cells follow: the worn skin and each skin's lock.</summary>
public interface ISkinProgress
{
    ReactiveProperty<int> SelectedSkinId { get; }

    /// <summary>Whether the stored list unlocks skin <paramref name="id"/>; a skin beyond its end is locked.</summary>
    bool IsSkinUnlocked(int id);
}
