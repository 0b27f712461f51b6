using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>The framework's scene-component singleton; the instance lives on an object named after the type.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    public static T? Instance => SingletonCore<T>.Get(typeof(T).Name);

    /// <summary>False once shutdown has begun for this type; asking never warns.</summary>
    public static bool IsAvailable => !SingletonCore<T>.IsShuttingDown;

    protected override void OnLifecycleQuit() => SingletonCore<T>.MarkShuttingDown();

    protected override void OnLifecycleDestroy() => SingletonCore<T>.MarkShuttingDown();
}
