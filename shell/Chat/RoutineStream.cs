using System.Collections;
using Glowdeck.Engine;
using R3;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Runs a frame-stepped routine for as long as its subscription lasts.</summary>
public static class RoutineStream
{
    /// <summary>
    /// Starts the routine on the owner when subscribed, reports once when it finishes, and stops
    /// it when the subscription is disposed; it also ends with its owner.
    /// </summary>
    public static Observable<Unit> Run(Component owner, Func<IEnumerator> routine) =>
        Observable.Create<Unit>(observer =>
        {
            var running = owner.StartRoutine(Reporting(routine(), observer));
            return Disposable.Create(running.Stop);
        });

    private static IEnumerator Reporting(IEnumerator body, Observer<Unit> observer)
    {
        yield return body;
        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }
}
