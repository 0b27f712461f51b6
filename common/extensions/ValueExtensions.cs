using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Kestrune.Common.Extensions;

/// <summary>A random yes with a given chance.</summary>
public static class BoolExtension
{
    public static bool RandomBool(this float probability) =>
        GameEngine.Current.Random.Value <= System.Math.Clamp(probability, 0f, 1f);
}

/// <summary>Counting loops and random integers.</summary>
public static class IntExtension
{
    public static void Every(this int count, Action<int> action)
    {
        for (int i = 0; i < count; i++)
            action(i);
    }

    /// <summary>A uniform integer from 0 to <paramref name="max"/>, both included.</summary>
    public static int RandomInRange(this int max) => GameEngine.Current.Random.Range(0, max + 1);
}

/// <summary>Comparisons and random picks with 2-D vectors.</summary>
public static class Vector2Extension
{
    public static bool ApproxEq(this Vector2 a, Vector2 b, float sigma) =>
        System.Math.Abs(a.X - b.X) <= sigma && System.Math.Abs(a.Y - b.Y) <= sigma;

    /// <summary>A uniform float between the range's x and y, both included.</summary>
    public static float RandomInRange(this Vector2 range) =>
        GameEngine.Current.Random.Range(range.X, range.Y);
}

/// <summary>Plane projections and comparisons of 3-D vectors.</summary>
public static class Vector3Extension
{
    public static Vector2 GetXZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 GetX0Z(this Vector3 v) => new(v.X, 0, v.Z);

    public static Vector3 GetXY0(this Vector3 v) => new(v.X, v.Y, 0);

    public static bool ApproxEq(this Vector3 a, Vector3 b, float sigma) =>
        System.Math.Abs(a.X - b.X) <= sigma
        && System.Math.Abs(a.Y - b.Y) <= sigma
        && System.Math.Abs(a.Z - b.Z) <= sigma;
}

/// <summary>An item of a weighted pick.</summary>
public interface IWeighted
{
    int Weight { get; }
}

/// <summary>Picks an item with probability weight / total; callers keep the total positive.</summary>
public static class WeightExtension
{
    public static T GetRandomWeight<T>(this IEnumerable<T> items)
        where T : IWeighted => GetRandomWeight(items.ToArray());

    public static T GetRandomWeight<T>(this T[] items)
        where T : IWeighted
    {
        int total = items.Sum(i => i.Weight);
        int r = GameEngine.Current.Random.Range(0, total);
        int index = -1;
        while (r >= 0)
        {
            index++;
            r -= items[index].Weight;
        }
        return items[index];
    }
}

/// <summary>Lets code await a span of game time.</summary>
public static class TimeSpanExtension
{
    public static SpanAwaiter GetAwaiter(this TimeSpan span) => new(span);
}

/// <summary>Click filters over a button's click stream, and scenarios run by a stream.</summary>
public static class IObservableExtensions
{
    /// <summary>Runs the scenario with each value of the stream, until the subscription is disposed.</summary>
    public static IDisposable SubscribeScenario<T>(this Observable<T> source, Scenario<T> scenario) =>
        source.Subscribe(scenario.Run);

    /// <summary>Passes a click, then drops clicks for 0.5 s of game time.</summary>
    public static Observable<Unit> OnThrottledClickAsObservable(this Observable<Unit> clicks) =>
        clicks.ThrottleFirst(TimeSpan.FromSeconds(0.5));
}
