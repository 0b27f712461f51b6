using System.Globalization;
using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>A set of numbers kept as ordered closed intervals, from which intervals can be cut.</summary>
public sealed class NumberSet
{
    private readonly List<(float low, float high)> _includedIntervals = new();

    public NumberSet(float lowLimit, float highLimit) =>
        _includedIntervals.Add((Math.Min(lowLimit, highLimit), Math.Max(lowLimit, highLimit)));

    public IReadOnlyList<(float low, float high)> IncludedIntervals => _includedIntervals;

    public void ExcludeInterval(float from, float to)
    {
        float lo = Math.Min(from, to);
        float hi = Math.Max(from, to);
        int count = _includedIntervals.Count;
        for (int i = 0; i < count; i++)
        {
            var (a, b) = _includedIntervals[i];
            if (hi < a || lo > b)
                continue;
            if (lo > a && hi < b)
            {
                _includedIntervals[i] = (a, lo);
                _includedIntervals.Add((hi, b));
            }
            else if (lo <= a && hi >= b)
                _includedIntervals[i] = (0, 0);
            else if (lo > a)
                // The cut covers the upper end (hi >= b).
                _includedIntervals[i] = (a, lo);
            else
                // The cut covers the lower end (lo <= a, hi < b).
                _includedIntervals[i] = (hi, b);
        }
        _includedIntervals.RemoveAll(r => r.low == r.high);
    }

    /// <summary>The first of the longest intervals; none when every interval is empty or none is left.</summary>
    public (float low, float high)? GetLargestInterval()
    {
        if (_includedIntervals.Count == 0)
            return null;
        float longest = _includedIntervals.Max(r => r.high - r.low);
        if (longest == 0)
            return null;
        return _includedIntervals.First(r => r.high - r.low == longest);
    }

    public void LogNumberSet()
    {
        GameLog.Info("--- NumberSet current state ---");
        foreach (var (low, high) in _includedIntervals)
            GameLog.Info(" ---> " + string.Format(CultureInfo.InvariantCulture, "({0}, {1})", low, high));
        GameLog.Info("-------------------------------");
    }
}
