namespace Vorlane7.Zestmark.Managers;

/// <summary>The shooter's short sounds.</summary>
public enum SoundType
{
    LevelComplete = 0,
    LevelFailed = 1,
    ButtonClick = 2,
    Shot = 3,
    HitEnemy = 4,
    OpenChest = 5,
    Barrel = 6,
    Upgrade = 7,
}

/// <summary>The shooter's music.</summary>
public enum MusicType
{
    Default = 0,
}
