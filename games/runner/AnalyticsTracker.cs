namespace Vorlane7.Quiltrace;

// The runner sends no analytics events: the hooks are kept for their call sites, and do nothing.
public static partial class AnalyticsTracker
{
    public static void Interstitial() { }

    public static void AdX3() { }

    public static void AdShop() { }

    public static void AdSpeed() { }

    public static void AdMass() { }

    public static void AdRevive() { }

    public static void AdSkipLevel() { }

    public static void AdSkin() { }

    public static void LevelStart(int level) { }

    public static void FailMass(int level) { }

    public static void BuySkin(int level) { }

    public static void UpgradeMass(int level) { }

    public static void UpgradeSpeed(int level) { }
}

/// <summary>The names of the runner's analytics events, each equal to its constant's name.</summary>
public static class AnalyticsEventNames
{
    public const string AD_X3 = nameof(AD_X3);
    public const string AD_SHOP = nameof(AD_SHOP);
    public const string AD_SPEED = nameof(AD_SPEED);
    public const string AD_MASS = nameof(AD_MASS);
    public const string FAIL_MASS = nameof(FAIL_MASS);
    public const string BUY_SKIN = nameof(BUY_SKIN);
    public const string UPGRADE_MASS = nameof(UPGRADE_MASS);
    public const string UPGRADE_SPEED = nameof(UPGRADE_SPEED);
    public const string INTESTITIAL_OK = nameof(INTESTITIAL_OK);
    public const string AD_REVIE = nameof(AD_REVIE);
    public const string AD_SKIN = nameof(AD_SKIN);
    public const string LEVEL_START = nameof(LEVEL_START);
    public const string SKIP_LEVEL = nameof(SKIP_LEVEL);
}
