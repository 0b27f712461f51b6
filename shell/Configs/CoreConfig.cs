namespace Vorlane7.Glowdeck.Configs;

/// <summary>The shell's core configuration: the rotation, the round tables and the streamer items.</summary>
public sealed class CoreConfig
{
    public bool EnableDevPanel;
    public bool ForceSpecificGame;
    public GameType ForcedGame = GameType.Hopvault;
    public GamesScenesDictionary? GamesParameters;

    /// <summary>The rotation: a round plays the entry at the level modulo the count.</summary>
    public List<GameType> GamesOrder = new();

    public StreamerItemsConfig? StreamerItems;
    public float OnLoseRewardMutiplier;

    /// <summary>Money of the round played at each level; a level past the end takes the last entry.</summary>
    public List<int> RoundMoneyRewards = new();

    /// <summary>Viewers won by the round played at each level, indexed like the money.</summary>
    public List<int> RoundNewViewers = new();

    public int ViewersOnStart;
    public int OpenShopEveryXLevels = 3;
}

/// <summary>How one mini-game is launched.</summary>
public sealed class GameSpecificData
{
    /// <summary>The build index of the mini-game's scene.</summary>
    public int SceneIndex;

    /// <summary>The panel type shown over the round as its tutorial; none when the game has no hint.</summary>
    public Type? TutorialUI;
}

/// <summary>Launch data of each mini-game.</summary>
public sealed class GamesScenesDictionary : DesignerMap<GameType, GameSpecificData> { }
