namespace Vorlane7.Quiltrace.Managers;

/// <summary>The runner's short sounds.</summary>
public enum SoundType
{
    LevelComplete = 0,
    LevelFailed = 1,
    ButtonClick = 2,
}

/// <summary>The runner's music.</summary>
public enum MusicType
{
    Default = 0,
}
