using System.Runtime.CompilerServices;
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Extensions;

/// <summary>How a manager obtains the contract of its own scene object.</summary>
public static class ContractExtension
{
    public static T Get<T>(this Component component, string? identifier = "")
        where T : Contract<T>, new() => Contract<T>.Get(component, identifier);

    public static T Get<T>(this SceneObject sceneObject, string? identifier = "")
        where T : Contract<T>, new() => Contract<T>.Get(sceneObject, identifier);

    public static T? TryGet<T>(this Component component, string? identifier = "")
        where T : Contract<T>, new() => Contract<T>.TryGet(component, identifier);

    public static T? TryGet<T>(this SceneObject sceneObject, string? identifier = "")
        where T : Contract<T>, new() => Contract<T>.TryGet(sceneObject, identifier);
}

/// <summary>Ties a disposable to the life of a contract's owner.</summary>
public static class IDisposableExtension
{
    /// <summary>Disposed when the owner's scene object is destroyed; at once when there is no such owner.</summary>
    public static T AddTo<T>(this T disposable, Contract? contract)
        where T : IDisposable
    {
        if (contract?.Target is SceneObject { IsDestroyed: false } owner)
            disposable.AddTo(owner.AddComponent<DisposeOnDestroy>().Group);
        else
            disposable.Dispose();
        return disposable;
    }

    private sealed class DisposeOnDestroy : Component
    {
        public readonly CompositeDisposable Group = new();

        protected override void OnLifecycleDestroy() => Group.Dispose();
    }
}

/// <summary>Lets code await the one value of a stream such as a container's await-resolve.</summary>
public static class ObservableAwaitExtension
{
    public static TaskAwaiter<T> GetAwaiter<T>(this Observable<T> source) => source.FirstAsync().GetAwaiter();
}
