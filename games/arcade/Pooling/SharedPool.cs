using Glowdeck.Engine;

namespace Vorlane7.Arcade.Pooling;

/// <summary>The one named pool of an arcade game's scene, for sheets, bullets, texts and effects.</summary>
public static class SharedPool
{
    public const string Name = "Pool";

    public static ObjectPool? Find() => ObjectPool.Find(Name);
}
