/*
 * Creates the settings objects the shell runs on, combining values written here with those from
 * the economy, chat, tutorial and scene classes. ShellScenes calls these methods while it builds
 * the main scene and gives each result to the manager that holds it. Each call makes a new config,
 * and GamesOrder and the chat lines are copied with ToList, so editing a config's list leaves the
 * source list as it was.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using Tesselkit.Utilities;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The shell's configuration assets.</summary>
public static class ShellConfigs
{
    /// <summary>The order of the games in the rotation.</summary>
    public static readonly GameType[] GamesOrder =
    {
        GameType.Hopvault,
        GameType.Quiltrace,
        GameType.Binvora,
        GameType.Zestmark,
    };

    /// <summary>
    /// Each game in GamesOrder has an entry in GamesParameters, and the two must be kept in step
    /// when a game is added. The scene index is separate from the place in the rotation: Quiltrace
    /// is played second but has scene 4, while Binvora is third and has scene 3. Take the index
    /// from ShellScenes, never from the position in the list.
    /// </summary>
    public static CoreConfig Core() =>
        new()
        {
            EnableDevPanel = false,
            GamesParameters = new GamesScenesDictionary
            {
                [GameType.Hopvault] = new GameSpecificData
                {
                    SceneIndex = ShellScenes.HopvaultIndex,
                    TutorialUI = TutorialPanels.For(GameType.Hopvault),
                },
                [GameType.Quiltrace] = new GameSpecificData
                {
                    SceneIndex = ShellScenes.QuiltraceIndex,
                    TutorialUI = TutorialPanels.For(GameType.Quiltrace),
                },
                [GameType.Binvora] = new GameSpecificData
                {
                    SceneIndex = ShellScenes.BinvoraIndex,
                    TutorialUI = TutorialPanels.For(GameType.Binvora),
                },
                [GameType.Zestmark] = new GameSpecificData
                {
                    SceneIndex = ShellScenes.ZestmarkIndex,
                    TutorialUI = TutorialPanels.For(GameType.Zestmark),
                },
            },
            GamesOrder = GamesOrder.ToList(),
            StreamerItems = ShellEconomy.StreamerItems(),
            OnLoseRewardMutiplier = ShellEconomy.LoseMultiplier,
            RoundMoneyRewards = ShellEconomy.RoundMoneyRewards(),
            RoundNewViewers = ShellEconomy.RoundNewViewers(),
            ViewersOnStart = ShellEconomy.ViewersOnStart,
            OpenShopEveryXLevels = 3,
        };

    /// <summary>The chat's pace, its forty viewers and its four lists of lines.</summary>
    public static ChatConfig Chat() =>
        new()
        {
            UsernamesColor = Palette.Cyan,
            InLobbyMessagesInterval = new Vector2(1.5f, 3.5f),
            PositiveMessagesActionsInterval = 3,
            NegativeMessagesInterval = new Vector2(4, 8),
            NeutralMessagesInterval = new Vector2(2, 5),
            // One a second, so that each donation stays in view for a few seconds.
            RoundEndMessagesApeeranceTime = 6,
            RoundEndMessagesCount = 6,
            Viewers = ChatCast.Viewers(),
            InLobbyMessages = ChatLines.InLobby.ToList(),
            PositiveMessages = ChatLines.Positive.ToList(),
            NeutralMessages = ChatLines.Neutral.ToList(),
            NegativeMessages = ChatLines.Negative.ToList(),
        };

    public static SoundsConfig Sounds()
    {
        // The clips are read from the bank that is current at the time of the call, so a bank set
        // later does not reach a config already made.
        var bank = SoundBank.Current;
        var config = new SoundsConfig();
        config.Music.Add(MusicTypes.DefaultMusic, new AudioClipParameters(bank.ShellLoop, 0.6f));
        config.Sounds.Add(SoundTypes.UIButtonClick, new AudioClipParameters(bank.ButtonClick, 0.8f));
        return config;
    }

    /// <summary>
    /// The Configs qualifier pins the type to the shell's own namespace, whatever the imported
    /// vibrations module declares under that name.
    /// </summary>
    public static Configs.VibrationsConfig Vibrations()
    {
        var config = new Configs.VibrationsConfig();
        config.Vibrations.Add(
            VibrationsTypes.UIButtonClick,
            new VibrationParameters(HapticTypes.Selection, UseCustom: false, Duration: 10, Strength: 10)
        );
        return config;
    }

    /// <summary>The template rounds' one level, a bare stage.</summary>
    public static LevelsConfig Levels() =>
        new()
        {
            WhenAllLevelsCompletedChoose = OnAllCompletedChoose.LoopAll,
            Interval = Int2.zero,
            Levels = new()
            {
                new LevelData
                {
                    // The template gets a delegate instead of a finished object, so it can make
                    // the stage itself when one is needed. As the only entry under LoopAll, this
                    // level comes round again every time.
                    LevelTemplate = new Template("TemplateLevel", () => new SceneObject("Stage")),
                },
            },
        };

    /// <summary>
    /// The limits are uneven on purpose of play: two losses in a row are enough to lower the
    /// difficulty, but raising it takes three wins in a row. A run of win, win, loss, win reaches
    /// neither.
    /// </summary>
    public static DynamicDifficultyConfig Difficulty() =>
        new()
        {
            MatchesCoundStartAfter = 2,
            WinsInARowToIncreaseDifficulty = 3,
            LosesInARowToDecreaseDifficulty = 2,
        };
}
