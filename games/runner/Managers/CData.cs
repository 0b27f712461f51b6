using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>The runner's stored progress; each member is written to the settings store as it changes.</summary>
public sealed class CData : Contract<CData>, ISkinProgress
{
    public ReactiveProperty<int> Money { get; } = new();

    /// <summary>Index of the current level, from 0; the player sees it plus one.</summary>
    public ReactiveProperty<int> CurrentLevelNumber { get; } = new();
    public ReactiveProperty<int> SelectedSkinId { get; } = new();

    /// <summary>One entry for each skin, indexed by skin id.</summary>
    public ReactiveProperty<List<SkinItemData>> SkinItemsData { get; } = new(new List<SkinItemData>());

    public bool IsSkinUnlocked(int id) =>
        id < SkinItemsData.Value.Count && SkinItemsData.Value[id].IsUnlocked;

    public ReactiveProperty<bool> VibrationEnabled { get; } = new();
    public ReactiveProperty<bool> SoundEnabled { get; } = new();
    public ReactiveProperty<int> SpeedUpgradeLvl { get; } = new();
    public ReactiveProperty<int> StartSizeUpgradeLvl { get; } = new();

    /// <summary>The size the roll loses every frame: the dynamic difficulty.</summary>
    public ReactiveProperty<float> CurrentTimeDamage { get; } = new();

    /// <summary>A run of wins (positive) or losses (negative).</summary>
    public ReactiveProperty<int> DynamicDifficultyCounter { get; } = new();
    public ReactiveProperty<int> GiftSkinProgress { get; } = new();
    public ReactiveProperty<int> CurrentBuildingId { get; } = new();
    public ReactiveProperty<int> CurrentBuildingPartsCollected { get; } = new();

    /// <summary>Paper taken in the current level.</summary>
    public ReactiveProperty<int> LevelPaperCollected { get; } = new();
    public ReactiveProperty<float> CurrentAdMultiplier { get; } = new();

    /// <summary>Stores a skin's unlock at once, as its payment is; the collection executes it when it sells one.</summary>
    public ReactiveCommand<CollectionItem> StoreSkinUnlock { get; } = new();

    /// <summary>Wipes the whole settings store, the other games' keys too.</summary>
    public ReactiveCommand ResetData { get; } = new();
}
