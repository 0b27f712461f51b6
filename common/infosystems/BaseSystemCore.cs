using Glowdeck.Engine;
using Kestrune.Common.InfoSystems.InfoImplementation;
using R3;
using Tesselkit.Utilities;

namespace Kestrune.Common.InfoSystems
{
    /// <summary>Marks a system that the update provider calls every frame while it is initialised.</summary>
    public interface ISystemWithUpdate;

    /// <summary>Marks a system that the update provider calls every physics step while it is initialised.</summary>
    public interface ISystemWithFixedUpdate;

    /// <summary>Marks a system that the update provider calls after every frame while it is initialised.</summary>
    public interface ISystemWithLateUpdate;
}

namespace Kestrune.Common.InfoSystems.SystemImplementation
{
    /// <summary>
    /// The life of an info system: an asynchronous start-up on every enable, after which it is
    /// told of infos; until then arrivals are held by the infos themselves and removals are dropped.
    /// </summary>
    public abstract class BaseSystemCore : UpdatableBehaviour
    {
        protected BaseSystemCore() =>
            ProhibitedMethods.Report(
                GetType(),
                ProhibitedMethods.AllButLate,
                "[BaseSystem]: Prohibited method declared! BaseSystem = {0}; methodName = {1}"
            );

        public CompositeDisposable LifetimeDisposables { get; } = new();

        protected ReactiveProperty<bool> Initialized { get; } = new(false);

        protected virtual Task OnSystemEnable() => Task.CompletedTask;

        protected virtual void OnCreate() { }

        protected virtual void OnSystemDisable() { }

        protected virtual void OnUpdate(float deltaTime) { }

        protected virtual void OnFixedUpdate() { }

        protected virtual void OnLateUpdate() { }

        public override void OnProviderUpdate(float deltaTime)
        {
            if (Initialized.Value)
                DispatchUpdate(deltaTime);
        }

        public override void OnProviderFixedUpdate()
        {
            if (Initialized.Value)
                DispatchFixedUpdate();
        }

        public sealed override void OnProviderLateUpdate()
        {
            if (Initialized.Value)
                OnLateUpdate();
        }

        private protected virtual void DispatchUpdate(float deltaTime) => OnUpdate(deltaTime);

        private protected virtual void DispatchFixedUpdate() => OnFixedUpdate();

        protected override void OnLifecycleCreate()
        {
            if (this is ISystemWithUpdate)
                SubscribeUpdate();
            if (this is ISystemWithFixedUpdate)
                SubscribeFixedUpdate();
            if (this is ISystemWithLateUpdate)
                SubscribeLateUpdate();
            OnCreate();
        }

        protected override void OnLifecycleEnable()
        {
            Initialized.Value = false;
            StartUp();
            OfferExisting();
        }

        private protected virtual void OfferExisting() { }

        private async void StartUp()
        {
            try
            {
                await OnSystemEnable();
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
                return;
            }
            // Infos held for the start-up are told inside this step, in the order they were held.
            Initialized.Value = true;
        }

        protected sealed override void OnLifecycleDisable()
        {
            OnSystemDisable();
            LifetimeDisposables.Clear();
        }

        /// <summary>Calls <paramref name="then"/> now when initialised, else once initialised, for as long as the info stays enabled.</summary>
        private protected void WhenInitialized(BaseInfoCore info, Action then)
        {
            if (Initialized.Value)
            {
                then();
                return;
            }
            info.LifetimeDisposables.Add(Initialized.Where(x => x).Take(1).Subscribe(_ => then()));
        }
    }

    /// <summary>A system over infos of <typeparamref name="T0"/>.</summary>
    public abstract class BaseSystemCore<T0> : BaseSystemCore
        where T0 : BaseInfoCore
    {
        protected Infos? InfosContainer { get; private set; }
        protected Type T0Type { get; private set; } = typeof(T0);

        protected LinkedList<BaseInfoCore> Info0List => ListOf(T0Type);

        protected virtual void OnInfoRegistered(T0 info) { }

        protected virtual void OnInfoRemoved(T0 info) { }

        protected virtual void OnUpdate(float deltaTime, LinkedList<BaseInfoCore> list0) { }

        protected virtual void OnFixedUpdate(LinkedList<BaseInfoCore> list0) { }

        private protected override void DispatchUpdate(float deltaTime) => OnUpdate(deltaTime, Info0List);

        private protected override void DispatchFixedUpdate() => OnFixedUpdate(Info0List);

        private protected LinkedList<BaseInfoCore> ListOf(Type type) =>
            InfosContainer?.GetInfosOfType(type) ?? new LinkedList<BaseInfoCore>();

        protected override void OnLifecycleCreate()
        {
            base.OnLifecycleCreate();
            InfosContainer = Infos.Instance;
            T0Type = typeof(T0);
        }

        private protected override void OfferExisting()
        {
            Offer(Info0List, info => OnInfoRegistered((T0)info));
            if (InfosContainer is not { } infos)
                return;
            LifetimeDisposables.Add(
                infos.NewInfoAdded.Subscribe(pair =>
                    WhenInitialized(pair.info, () => OnNewInfoAdded(pair.type, pair.info))
                )
            );
            LifetimeDisposables.Add(
                infos.InfoRemoved.Subscribe(pair =>
                {
                    if (Initialized.Value)
                        OnInfoRemoved(pair.type, pair.info);
                })
            );
        }

        private protected void Offer(LinkedList<BaseInfoCore> list, Action<BaseInfoCore> registered)
        {
            foreach (var info in list)
            {
                if (!info.SceneObject.ActiveInHierarchy)
                    continue;
                WhenInitialized(
                    info,
                    () =>
                    {
                        if (info.SceneObject.ActiveInHierarchy)
                            registered(info);
                    }
                );
            }
        }

        protected virtual void OnNewInfoAdded(Type type, BaseInfoCore info)
        {
            if (type != T0Type || !info.SceneObject.ActiveInHierarchy)
                return;
            // This hook's errors are reported, not passed to the code that changed the registry.
            try
            {
                OnInfoRegistered((T0)info);
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
            }
        }

        protected virtual void OnInfoRemoved(Type type, BaseInfoCore info)
        {
            if (type == T0Type)
                OnInfoRemoved((T0)info);
        }
    }
}
