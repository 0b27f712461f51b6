using Glowdeck.Engine;
using Tesselkit.Utilities;

namespace Loomwork.Utilities
{
    /// <summary>The entity-component-system's scene-component singleton; the instance lives on an object named after the type.</summary>
    public abstract class Singleton<T> : Component
        where T : Singleton<T>, new()
    {
        public static T? Instance => SingletonCore<T>.Get(typeof(T).Name);

        public static bool IsAvailable => !SingletonCore<T>.IsShuttingDown;

        protected override void OnLifecycleQuit() => SingletonCore<T>.MarkShuttingDown();

        protected override void OnLifecycleDestroy() => SingletonCore<T>.MarkShuttingDown();
    }
}

namespace Loomwork.Extensions
{
    /// <summary>Walks, random picks and containment tests over sequences.</summary>
    public static class IEnumerableExtension
    {
        public static void ForEach<T>(this IEnumerable<T> source, Action<T> action) =>
            SequenceHelpers.ForEach(source, action);

        public static T GetRandomElement<T>(this IEnumerable<T> source) =>
            SequenceHelpers.GetRandomElement(source);

        public static bool ContainsAllItems<T>(this IEnumerable<T> source, IEnumerable<T> target) =>
            SequenceHelpers.ContainsAllItems(source, target);

        public static bool ContainsAnyItems<T>(this IEnumerable<T> source, IEnumerable<T> target) =>
            SequenceHelpers.ContainsAnyItems(source, target);
    }

    /// <summary>Lets code await a span of game time.</summary>
    public static class TimeSpanExtension
    {
        public static SpanAwaiter GetAwaiter(this TimeSpan span) => new(span);
    }
}
