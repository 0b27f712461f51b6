using Glowdeck.Engine;
using Kestrune.Common.InfoSystems.SystemImplementation;
using R3;
using Tesselkit.Utilities;

namespace Kestrune.Common.InfoSystems.InfoImplementation
{
    /// <summary>A data component of a level object; systems learn of it through the registry.</summary>
    public abstract class BaseInfoCore : Component
    {
        /// <summary>The info's own subscriptions and the waits systems hold for it; cleared on disable.</summary>
        public CompositeDisposable LifetimeDisposables { get; } = new();
    }

    /// <summary>An info filed in the registry under <typeparamref name="T"/> while it is enabled.</summary>
    public abstract class BaseInfoCore<T> : BaseInfoCore
        where T : BaseInfoCore
    {
        protected Infos? infos;
        private LinkedListNode<BaseInfoCore>? _nodeInContainer;

        protected BaseInfoCore() =>
            ProhibitedMethods.Report(
                typeof(T),
                ProhibitedMethods.AllButLate,
                "[BaseInfo]: Prohibited method declared! BaseInfo = {0}; methodName = {1}"
            );

        public static LinkedList<BaseInfoCore> GetAllInfos() =>
            Infos.Instance?.GetInfosOfType(typeof(T)) ?? new LinkedList<BaseInfoCore>();

        protected virtual Task OnInfoEnable() => Task.CompletedTask;

        protected virtual void OnCreate() { }

        protected override void OnLifecycleCreate()
        {
            infos = Infos.Instance;
            OnCreate();
        }

        protected override void OnLifecycleStart() { }

        protected override void OnLifecycleEnable()
        {
            var pending = new Pending();
            LifetimeDisposables.Add(pending);
            Task enable;
            try
            {
                enable = OnInfoEnable();
            }
            catch (Exception e)
            {
                enable = Task.FromException(e);
            }
            if (enable.IsCompletedSuccessfully)
                // Joining inside the enabling lets a failing registry handler reach whoever enabled the info.
                infos?.AddInfo<T>(this, ref _nodeInContainer);
            else
                JoinWhenDone(enable, pending);
        }

        private async void JoinWhenDone(Task enable, Pending pending)
        {
            try
            {
                await enable;
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
                return;
            }
            if (!pending.Dropped)
                infos?.AddInfo<T>(this, ref _nodeInContainer);
        }

        protected override void OnLifecycleDisable()
        {
            LifetimeDisposables.Clear();
            infos?.RemoveInfo<T>(this, _nodeInContainer);
        }

        protected override void OnLifecycleDestroy() { }

        private sealed class Pending : IDisposable
        {
            public bool Dropped;

            public void Dispose() => Dropped = true;
        }
    }
}

namespace Kestrune.Common.InfoSystems
{
    using Kestrune.Common.InfoSystems.InfoImplementation;

    /// <summary>The base of a game's info class <typeparamref name="T"/>; it overrides only the info hooks.</summary>
    public abstract class BaseInfo<T> : BaseInfoCore<T>
        where T : BaseInfoCore
    {
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        protected sealed override void OnLifecycleStart() => base.OnLifecycleStart();

        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        protected sealed override void OnLifecycleDisable() => base.OnLifecycleDisable();

        protected sealed override void OnLifecycleDestroy() => base.OnLifecycleDestroy();
    }

    /// <summary>An info without a class of its own; nothing derives from it.</summary>
    public abstract class BaseInfo : BaseInfoCore { }
}
