/*
 * Names the store keys once for both directions, loading and saving, in MData. Changing a value
 * leaves progress stored under the old key unread.
 */
namespace Vorlane7.Zestmark.Managers;

public sealed partial class MData
{
    /// <summary>The settings-store keys of the shooter's progress; several are shared with the other games.</summary>
    public static class PrefsNames
    {
        public const string CURRENT_LEVEL = "ZMCurrentLevelNumber";
        public const string MONEY = "Money";
        public const string SELECTED_SKIN = "SelectedSkinId";
        public const string SELECTED_GUN = "SelectedGunId";
        /// <summary>
        /// SkinListForm owns this key: MData hands it to Load but gives StoreUnlock none.
        /// </summary>
        public const string SKIN_ITEMS = Arcade.Progress.SkinListForm.Key;
        public const string SOUND = "Sound";
        public const string VIBRATION = "vibroEnabled";
        public const string UPGRADES = "upgradeLevels";
        public const string GIFT_SKIN = "giftSkinProgress";
        public const string KEYS = "keys";
        public const string COLLECT_KEY = "collectKeyAtCurrentLevel";
    }
}
