using Glowdeck.Engine;
using Tesselkit.Utilities;

namespace Kestrune.Common.InfoSystems.SystemImplementation;

/// <summary>The common library's scene-component singleton; the instance lives on an object named "{type} (Singleton)".</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    public static T? Instance => SingletonCore<T>.Get(typeof(T).FullName + " (Singleton)");

    public static bool IsAvailable => !SingletonCore<T>.IsShuttingDown;

    protected override void OnLifecycleQuit() => SingletonCore<T>.MarkShuttingDown();

    protected override void OnLifecycleDestroy() => SingletonCore<T>.MarkShuttingDown();
}
