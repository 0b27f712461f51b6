namespace Vorlane7.Glowdeck.Configs;

/// <summary>The mini-games that the rotation can play.</summary>
public enum GameType
{
    Hopvault = 0,
    Binvora = 1,
    Zestmark = 2,
    Quiltrace = 3,
}
