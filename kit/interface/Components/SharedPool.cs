using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// The one named pool of a mini-game's scene from which bullets, sheets, texts and effects are
/// spawned, and to which finished effects return.
/// </summary>
public static class SharedPool
{
    public const string Name = "SharedPool";

    /// <summary>The scene's enabled shared pool, or null when there is none.</summary>
    public static ObjectPool? Find() => ObjectPool.Find(Name);
}
