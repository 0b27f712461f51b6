using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;

namespace Vorlane7.Zestmark.Configs;

/// <summary>The designer's numbers for the shooter: levels, rewards, templates, head shots, difficulty and pacing.</summary>
public sealed class CoreConfig
{
    /// <summary>First level index of the part of <see cref="levels"/> drawn from once the list is played through.</summary>
    public int cyclingLevel;
    public List<Template<LevelInfo>> levels = new();

    /// <summary>The win screen's base reward for each level index; the last repeats.</summary>
    public List<int> levelRewards = new();

    /// <summary>The hero, created on the start platform.</summary>
    public Template<PlayerInfo>? playerTemplate;

    /// <summary>The paint bullet, also used for the fragments of a burst.</summary>
    public Template<BulletInfo>? bulletTemplate;

    /// <summary>The paint splash at an impact.</summary>
    public Template<ParticleEffect>? spotFx;

    public int headShotPower = 100;
    public int headShotReward = 10;

    /// <summary>Seconds before a result or reward screen offers its continue button.</summary>
    public float continueButtonDelayTime = 1.5f;

    /// <summary>The dynamic difficulty works only from this level index on.</summary>
    public int startLevel;
    public int winsForIncrease = 3;
    public int failsForDecrease = 3;
    public float decreaseValue = 0.1f;
    public float increaseValue = 0.1f;
    public float minEnemySpeedCoef = -0.5f;
    public float maxEnemySpeedCoef = 2;

    public int rateUsFrequency = 5;
    public int NotificationsPermissionLevel = 1;
    public int interstitialStartLevel;
    public int interstitialAdsCounter;

    /// <summary>The least that the tripled reward of the result screens pays.</summary>
    public int minX3Reward;

    /// <summary>Progress toward the gift skin added at each showing.</summary>
    public int giftSkinStep = 10;
    public int collectionAdReward;
    public int collectionOpenFrequency;
}
