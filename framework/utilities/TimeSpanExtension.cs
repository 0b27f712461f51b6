using Tesselkit.Utilities;

namespace Tesselkit.Core.Extensions;

/// <summary>Lets code await a span of game time.</summary>
public static class TimeSpanExtension
{
    public static SpanAwaiter GetAwaiter(this TimeSpan span) => new(span);
}
