using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The shooter's progress; the stored members are written to the settings store as they change.</summary>
public sealed class CData : Contract<CData>, ISkinProgress
{
    public ReactiveProperty<int> Money { get; } = new();

    /// <summary>Index of the current level, from 0; the player sees it plus one.</summary>
    public ReactiveProperty<int> CurrentLevelNumber { get; } = new();
    public ReactiveProperty<int> SelectedSkinId { get; } = new();

    /// <summary>Index of the equipped gun in the hero's gun list.</summary>
    public ReactiveProperty<int> SelectedGunId { get; } = new();

    /// <summary>One entry for each skin, indexed by skin id.</summary>
    public ReactiveProperty<List<SkinItemData>> SkinItemsData { get; } = new(new List<SkinItemData>());

    public bool IsSkinUnlocked(int id) =>
        id < SkinItemsData.Value.Count && SkinItemsData.Value[id].IsUnlocked;

    /// <summary>Loaded with the rest; the game itself follows the shared vibrations switch.</summary>
    public ReactiveProperty<bool> VibrationEnabled { get; } = new();
    public ReactiveProperty<bool> SoundEnabled { get; } = new();

    /// <summary>Added to every enemy's base speed: the dynamic difficulty.</summary>
    public ReactiveProperty<float> CurrentEnemySpeedCoef { get; } = new();

    /// <summary>A run of wins (positive) or losses (negative).</summary>
    public ReactiveProperty<int> DynamicDifficultyCounter { get; } = new();
    public ReactiveProperty<int> GiftSkinProgress { get; } = new();

    /// <summary>Keys collected for the chest room.</summary>
    public ReactiveProperty<int> Keys { get; } = new();

    /// <summary>The key of the current level number has been taken; a new level number clears it.</summary>
    public ReactiveProperty<bool> CollectKeyAtCurrentLvl { get; } = new();

    /// <summary>The upgrade level of each gun, by gun id.</summary>
    public ReactiveProperty<List<int>> UpgradeLevels { get; } = new(new List<int>());

    /// <summary>Wipes the whole settings store, the other games' keys too.</summary>
    public ReactiveCommand ResetData { get; } = new();

    /// <summary>Executed after a gun upgrade changed <see cref="UpgradeLevels"/>; stores the list.</summary>
    public ReactiveCommand OnGunUpgrade { get; } = new();

    /// <summary>Stores a skin's unlock at once, as its payment is; the collection executes it when it sells one.</summary>
    public ReactiveCommand<CollectionItem> StoreSkinUnlock { get; } = new();
}
