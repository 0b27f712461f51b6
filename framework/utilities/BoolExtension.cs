using Glowdeck.Engine;

namespace Tesselkit.Core.Extensions;

/// <summary>A random yes with a given chance.</summary>
public static class BoolExtension
{
    /// <summary>True when a draw from [0, 1], both ends included, is at most the clamped probability.</summary>
    public static bool RandomBool(this float probability) =>
        GameEngine.Current.Random.Value <= Math.Clamp(probability, 0f, 1f);
}
