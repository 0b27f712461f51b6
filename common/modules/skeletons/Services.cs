using Glowdeck.Engine;
using R3;

// Daily missions, install attribution and reminders as scenes and configuration carry them; the
// services behind them are not part of this game.

namespace Kestrune.Common.Modules.DailyMissions
{
    public enum MissionDifficulty
    {
        Easy,
        Medium,
        Hard,
    }

    public enum MissionCompletionStates
    {
        NotCompleted,
        Completed,
        RewardTaken,
    }

    public enum SpecialMissionTypes
    {
        DailyReward,
        WatchAds,
    }

    /// <summary>The range a mission's target is drawn from at one level.</summary>
    public sealed class DailyMissionLevelTarget
    {
        public int TargetValueMin;
        public int TargetValueMax;
    }

    /// <summary>One kind of daily mission: what counts towards it, what it pays and what breaks it.</summary>
    public sealed class DailyMissionType
    {
        public string ID = "";
        public MissionDifficulty Difficulty;
        public string RewardResourceMark = "";
        public int RewardAmount;
        public string DescriptionLocKey = "";
        public bool IsAmountDisplayedInDescription;
        public string IconName = "";
        public List<DailyMissionLevelTarget> Targets = new();
        public string CounterEventName = "";
        public bool DoesCounterNeedEventParam;
        public int NeededCounterValue;
        public string UnlockerEventName = "";
        public string LockerEventName = "";
        public string TargetSelectorName = "";
        public bool NeedsConditionalEvent;
        public string EnableConditionEventName = "";
        public string DisableConditionEventName = "";
        public bool InARow;
        public string RowBreakerEvent = "";
    }
}

namespace Kestrune.Common.Modules.Networking.CustomControllers
{
    public enum AttributionEnvironment
    {
        Sandbox,
        Production,
    }

    public enum AttributionLogLevel
    {
        Verbose,
        Debug,
        Info,
        Warn,
        Error,
        Assert,
        Suppress,
    }

    /// <summary>One platform's attribution tokens, set per build rather than written into the code.</summary>
    public sealed record PlatformTokenData
    {
        public string AppToken { get; init; } = "";
        public string InAppToken { get; init; } = "";
        public long SecretId { get; init; }
        public long Info1 { get; init; }
        public long Info2 { get; init; }
        public long Info3 { get; init; }
        public long Info4 { get; init; }
    }

    public sealed class CAttributionManualController : Contract<CAttributionManualController> { }

    public sealed class AttributionManualController : Component
    {
        public PlatformTokenData _iosTokenData = new();
        public PlatformTokenData _androidTokenData = new();
        public bool _disableLogic;
        public AttributionEnvironment _environment;
        public AttributionLogLevel _logLevel;
    }
}

namespace Kestrune.Common.Modules.Notifications
{
    /// <summary>A daily reminder to come back, as a scene sets it up.</summary>
    public sealed class NotificationManager : Component
    {
        private const string ScheduledKey = "NotificationScheduled";
        private const string Title = "Your stream is waiting";
        private const string Body = "The chat misses you. Go live again!";
        private const string AndroidIdentifier = "glowdeck_reminder";
        private const string IosIdentifier = "glowdeck.reminder";
        private const string ChannelName = "Reminders";
        private const string ChannelDescription = "A reminder when the stream has been quiet for a while";

        public int hours = 24;
        public int minutesDev;
        public bool isCyclic;
        public bool canScheduleNotification;

        private readonly CompositeDisposable _lifetimeDisposables = new();
    }
}
