/*
 * Declares component, contract and enum types for accounts, leaderboards and statistics, with no
 * methods of their own. The public fields are references to be filled from outside, so each may be
 * null when read.
 */
using Glowdeck.Engine;
using R3;

// The cloud module's parts as scenes carry them; its service client is not part of this game.

namespace Kestrune.Common.Modules.Cloud
{
    /// <summary>
    /// Passes itself as the base's type argument, so it is a contract type of its own though it
    /// adds no members.
    /// </summary>
    public sealed class CCloudManager : Contract<CCloudManager> { }

    public sealed class CloudManager : Component { }

    public sealed class AccountController : Component
    {
        public CCloudManager? _cloudManager;
        private readonly CompositeDisposable _lifetimeDisposables = new();
    }

    public sealed class LeaderboardController : Component { }

    public sealed class StatisticController : Component { }

    public enum CloudLoginState
    {
        /// <summary>
        /// Values follow declaration order from 0, so inserting a member shifts those after it: one
        /// placed before Error would turn its 2 into 3.
        /// </summary>
        None,
        Logged,
        Error,
        NotReachable,
    }

    public enum CloudTitleType
    {
        /// <summary>
        /// Value 0, so an unset field of this type reads as Development.
        /// </summary>
        Development,
        Release,
    }
}

namespace Kestrune.Common.Modules.Cloud.Example
{
    /// <summary>One row of a leaderboard: place, player and score.</summary>
    public sealed class LeaderboardEntryView : Component
    {
        public Text? _positionText;
        public Text? _idText;
        public Text? _valueText;
    }

    public sealed class CloudServiceExample : Component
    {
        public Button? _loginButton;
        public Button? _updateDisplayNameButton;
        public Button? _leaderboardExampleButton;

        /// <summary>The object of the field where the player types a display name.</summary>
        public SceneObject? _displayNameInputField;
        public Text? _displayNameText;
        public Text? _playerIdText;
    }

    public sealed class CloudLeaderboardExample : Component
    {
        public Template? _leaderboardEntryViewTemplate;
        public Button? _getDailyLeadersButton;
        public Button? _getWeeklyLeadersButton;
        public Button? _getMonthlyLeadersButton;
        public Button? _getAllTimeLeaderboardButton;
        public Button? _postRandomStatsButton;
        public SceneObject? _loadingPopupGo;
        public RectTransform? _content;
    }

    public enum StatisticNameEnum
    {
        /// <summary>
        /// ToString gives these names with the underscore, so renaming a member changes any text
        /// built from it.
        /// </summary>
        Daily_Points,
        Weekly_Points,
        Monthly_Points,
        AllTime_Points,
    }
}
