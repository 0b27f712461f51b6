using R3;

namespace Tesselkit.Core.Extensions;

/// <summary>Ties disposables to one or more disposable groups.</summary>
public static class DisposableExtension
{
    public static T AddTo<T>(
        this T disposable,
        CompositeDisposable container,
        params CompositeDisposable[] more
    )
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposable, "disposable");
        ArgumentNullException.ThrowIfNull(container, "container");
        container.Add(disposable);
        foreach (var group in more)
            group.Add(disposable);
        return disposable;
    }
}

/// <summary>Clears a disposable group later.</summary>
public static class DisposableGroupExtension
{
    /// <summary>Clears the group after that much game time; clearing it earlier cancels the timer too.</summary>
    public static void ClearWithDelay(this CompositeDisposable container, TimeSpan clearDelay)
    {
        ArgumentNullException.ThrowIfNull(container, "container");
        container.Add(Observable.Timer(clearDelay).Subscribe(_ => container.Clear()));
    }
}
