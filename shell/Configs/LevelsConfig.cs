using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Utilities;

namespace Vorlane7.Glowdeck.Configs;

/// <summary>The template rounds' levels and how an index past the list is mapped.</summary>
public sealed class LevelsConfig
{
    public OnAllCompletedChoose WhenAllLevelsCompletedChoose;

    /// <summary>The index interval of the two interval modes.</summary>
    public Int2 Interval;

    public Vector3 LevelSpawnPosition;
    public List<LevelData> Levels = new();

    public bool showInterval =>
        WhenAllLevelsCompletedChoose
            is OnAllCompletedChoose.RandomFromInterval
                or OnAllCompletedChoose.LoopInterval;

    /// <summary>The editor's check: both ends of the interval lie within the list.</summary>
    public void Validate()
    {
        int last = Math.Max(Levels.Count - 1, 0);
        Interval = new Int2(Math.Clamp(Interval.x, 0, last), Math.Clamp(Interval.y, 0, last));
    }

    public LevelData GetLevel(int levelIndex)
    {
        int count = Levels.Count;
        if (levelIndex < 0)
        {
            GameLog.Error("[LevelsConfig]: level index is less than 0!");
            throw new ArgumentOutOfRangeException(nameof(levelIndex));
        }
        if (levelIndex < count)
            return Levels[levelIndex];
        return WhenAllLevelsCompletedChoose switch
        {
            OnAllCompletedChoose.RandomFromAll => Levels[GameEngine.Current.Random.Range(0, count)],
            OnAllCompletedChoose.LoopAll => Levels[levelIndex % count],
            OnAllCompletedChoose.RandomFromInterval => Levels[
                GameEngine.Current.Random.Range(Interval.x, Interval.y + 1)
            ],
            OnAllCompletedChoose.LoopInterval => Levels[LoopIntervalIndex(levelIndex, count)],
            _ => throw new ArgumentOutOfRangeException(nameof(WhenAllLevelsCompletedChoose)),
        };
    }

    // The loop runs from x up to y - 1; an interval of one level (x equal to y) keeps that level.
    private int LoopIntervalIndex(int levelIndex, int count)
    {
        int span = Interval.y - Interval.x;
        return span <= 0 ? Interval.x : Interval.x + (levelIndex - count) % span;
    }
}

/// <summary>One template level.</summary>
public sealed class LevelData
{
    public Template? LevelTemplate;
}

/// <summary>How a level index past the list chooses a level.</summary>
public enum OnAllCompletedChoose
{
    RandomFromAll = 0,
    LoopAll = 1,
    RandomFromInterval = 2,
    LoopInterval = 3,
}
