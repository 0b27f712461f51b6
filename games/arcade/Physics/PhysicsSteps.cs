using Kestrune.Common;
using R3;

namespace Vorlane7.Arcade.Physics;

/// <summary>A stream that ticks at every physics step, before the bodies move.</summary>
public static class PhysicsSteps
{
    public static Observable<Unit> Every() =>
        Observable.Create<Unit>(observer =>
        {
            Action tick = () => observer.OnNext(Unit.Default);
            UpdateProvider.Instance.SubscribeFixedUpdate(tick);
            return Disposable.Create(() =>
            {
                if (UpdateProvider.IsAlive)
                    UpdateProvider.Instance.UnSubscribeFixedUpdate(tick);
            });
        });
}
