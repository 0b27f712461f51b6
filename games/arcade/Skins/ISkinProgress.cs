using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>The stored progress a collection shows and sells from: the money, the worn skin and each skin's lock.</summary>
public interface ISkinProgress
{
    ReactiveProperty<int> Money { get; }

    ReactiveProperty<int> SelectedSkinId { get; }

    /// <summary>Whether the stored list unlocks skin <paramref name="id"/>; a skin beyond its end is locked.</summary>
    bool IsSkinUnlocked(int id);
}
