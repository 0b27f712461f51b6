using Glowdeck.Engine;
using Vorlane7.GameGraphics;

namespace Vorlane7.Quiltrace.Configs;

/// <summary>The designer's numbers for the runner: templates, levels, speeds, boosters, difficulty, prices and pacing.</summary>
public sealed class CoreConfig
{
    public Template<Player>? playerTemplate;
    public Template? DamageText;
    public Template? FlyingPaperTemplate;
    public Texture? bonusPlayerTexture;
    public Texture? bonusTrailTexture;
    public Template? trailTemplate;

    /// <summary>Growth of the roll's target size for each paper pickup.</summary>
    public float paperAdd = 0.1f;
    public float maxPlayerScale = 1.5f;
    public float playerStartScale = 0.4f;

    public QualitySpeedSettings iOSSpeedSettings = new();

    /// <summary>The speed settings in use, one entry for each graphics quality.</summary>
    public QualitySpeedSettings androidSpeedSettings = new();

    /// <summary>The entry of <see cref="androidSpeedSettings"/> that the speed accessors read.</summary>
    public Quality CurrQuality = Quality.Low;

    /// <summary>First level index of the part of <see cref="levels"/> that repeats.</summary>
    public int cyclingLevel;
    public List<Template> levels = new();
    public List<Template> environmentTemplates = new();

    public float magnetBoosterDuration;
    public int chestBoosterCoins;

    /// <summary>Extra size lost every frame while the roll rubs against a barrier.</summary>
    public float sawTimeDamage = 0.01f;

    public float speedUpgradeStep;
    public int[] speedPrices = Array.Empty<int>();
    public float startSizeUpgradeStep;
    public int[] startSizePrices = Array.Empty<int>();

    public Template? buildingLevel;
    public List<Template> buildingTemplates = new();

    public int startLevel;
    public int winsForIncrease = 3;
    public int failsForDecrease = 3;
    public float decreaseValue = 0.0001f;
    public float increaseValue = 0.0001f;

    /// <summary>The starting time damage: the size the roll loses every frame.</summary>
    public float timeDamage = 0.002f;
    public float minTimeDamage = 0.001f;
    public float maxTimeDamage = 0.003f;

    public int rateUsFrequency = 5;

    /// <summary>Every this-many-th level is a bonus level.</summary>
    public int bonusLevelFrequency = 5;
    public int interstitialAdsCounter = 30;
    public int interstitialStartLevel;
    public int collectionAdReward = 100;
    public float noThanksDelay = 1;
    public float reviveTimer = 5;
    public float immortalAfterRevive = 3;
    public int giftSkinStep = 10;
    public int collectionOpenFrequency = 5;
    public int NotificationsPermissionLevel = 1;
    public int minAdReward = 100;
    public int minAdRewardMultiplier = 3;
    public float adMultiplierIncreaseStep = 1;
    public int adRewardMinIncreaseStep = 100;
    public int adRewardIncreaseIterations = 2;

    public float playerSpeed => Speed.PlayerSpeed;
    public float rotationSpeed => Speed.RotationSpeed;

    public float playerMaxSideSpeed
    {
        get => Speed.PlayerMaxSideSpeed;
        set => EditableSpeed.PlayerMaxSideSpeed = value;
    }

    public float playerMaxVisualRotationAngle
    {
        get => Speed.PlayerMaxVisualRotationAngle;
        set => EditableSpeed.PlayerMaxVisualRotationAngle = value;
    }

    public float touchSensivityCoef
    {
        get => Speed.TouchSensivityCoef;
        set => EditableSpeed.TouchSensivityCoef = value;
    }

    private static readonly SpeedConfig s_defaultSpeed = new();

    // Without an entry for the quality the roll still runs, on the defaults of a new entry.
    private SpeedConfig Speed => androidSpeedSettings.GetValueOrDefault(CurrQuality) ?? s_defaultSpeed;

    private SpeedConfig EditableSpeed
    {
        get
        {
            if (!androidSpeedSettings.TryGetValue(CurrQuality, out var entry))
                androidSpeedSettings[CurrQuality] = entry = new SpeedConfig();
            return entry;
        }
    }

    /// <summary>How fast the roll runs and steers at one graphics quality.</summary>
    public sealed class SpeedConfig
    {
        /// <summary>Forward speed, units a second.</summary>
        public float PlayerSpeed = 5;

        /// <summary>Bound of the sideways step in one physics step.</summary>
        public float PlayerMaxSideSpeed = 2.5f;

        /// <summary>Sideways part of the roll's look direction at a full step; the forward part is the speed.</summary>
        public float PlayerMaxVisualRotationAngle = 7.5f;

        /// <summary>Pointer pixels for one unit of sideways step.</summary>
        public float TouchSensivityCoef = 100;

        /// <summary>How fast the roll turns toward its look direction, a second.</summary>
        public float RotationSpeed = 5;
    }

    /// <summary>A speed entry for each graphics quality.</summary>
    public sealed class QualitySpeedSettings : Dictionary<Quality, SpeedConfig>;
}
