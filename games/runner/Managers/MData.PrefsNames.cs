/*
 * Holds the keys that MData both loads and saves by, so changing a string here leaves progress
 * stored under the old key unread and the value starts from its default.
 */
namespace Vorlane7.Quiltrace.Managers;

public sealed partial class MData
{
    /// <summary>The settings-store keys of the runner's progress; several are shared with the other games.</summary>
    public static class PrefsNames
    {
        public const string CURRENT_LEVEL = "QTCurrentLevelNumber";
        public const string MONEY = "Money";
        public const string SPEED_UPGRADE_LVL = "SpeedUpgradeLvl";
        public const string START_SIZE_UPGRADE_LVL = "StartSizeUpgradeLvl";
        public const string SELECTED_SKIN = "SelectedSkinId";
        public const string VIBRATION = "vibroEnabled";
        public const string SOUND = "Sound";
        /// <summary>
        /// Taken from the shared skin list form, so the key can't drift from the one used by the
        /// code that reads and writes that form.
        /// </summary>
        public const string SKIN_ITEMS = Arcade.Progress.SkinListForm.Key;
        public const string DYNAMIC_DIFFICULTY = "DynamicDifficultyCounter";
        public const string TIME_DAMAGE = "CurrentTimeDamage";
        public const string GIFT_SKIN_PROGRESS = "GiftSkinProgress";
        public const string CURRECT_BUILDING_ID = "CurrentBuildingId";
        public const string CURRENT_BUILDING_PARTS_COLLECTED = "CurrentBuildingPartsCollected";
        public const string LEVEL_PAPER_COLLECTED = "LevelPaperCollected";
        public const string CURRENT_AD_MULTIPLIER = "CurrentAdMultiplier";
    }
}
