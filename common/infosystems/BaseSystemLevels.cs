/*
 * Extends the one-class system core to two, three, four and five info classes, each level deriving
 * from the one before and adding a single class. Enabling and registry events run down the chain
 * through base calls, so T0 is handled first and the newest class last. The registry subscriptions
 * are made once, at the T0 level, and reach the higher levels through the virtual OnNewInfoAdded
 * and OnInfoRemoved. Updates work differently: the most derived level replaces the dispatch and
 * passes all its lists in one call. A change to the pattern at one level normally has to be
 * repeated at the others.
 */
using Kestrune.Common.InfoSystems.InfoImplementation;

namespace Kestrune.Common.InfoSystems.SystemImplementation
{
    /// <summary>A system over infos of 2 classes, each told in class order.</summary>
    public abstract class BaseSystemCore<T0, T1> : BaseSystemCore<T0>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
    {
        /// <summary>
        /// Already set by the initialiser, so it can be read in OnCreate, which runs before the
        /// assignment in OnLifecycleCreate.
        /// </summary>
        protected Type T1Type { get; private set; } = typeof(T1);

        /// <summary>
        /// Looked up in the registry on each read; without a registry it is a new empty list, not
        /// null.
        /// </summary>
        protected LinkedList<BaseInfoCore> Info1List => ListOf(T1Type);

        protected virtual void OnInfoRegistered(T1 info) { }

        protected virtual void OnInfoRemoved(T1 info) { }

        /// <summary>
        /// The overload a two-class system must override: the shorter ones inherited from lower
        /// levels are not called by this level's dispatch.
        /// </summary>
        protected virtual void OnUpdate(
            float deltaTime,
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1
        ) { }

        protected virtual void OnFixedUpdate(
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1
        ) { }

        /// <summary>
        /// Leaves out the base call on purpose of the pattern: calling it would also run the
        /// one-list OnUpdate in the same frame.
        /// </summary>
        private protected override void DispatchUpdate(float deltaTime) =>
            OnUpdate(deltaTime, Info0List, Info1List);

        private protected override void DispatchFixedUpdate() => OnFixedUpdate(Info0List, Info1List);

        protected override void OnLifecycleCreate()
        {
            // Must come first, since it takes the registry that Info1List reads and runs OnCreate.
            base.OnLifecycleCreate();
            T1Type = typeof(T1);
        }

        private protected override void OfferExisting()
        {
            // Offers the T0 infos and subscribes to the registry before T1 is offered. With infos
            // A of T0 and B of T1 present and a start-up still running, A is held first and so
            // told first.
            base.OfferExisting();
            // The cast relies on the registry filing only T1 infos under T1Type. Offer skips
            // inactive infos and checks again when a held one is finally told.
            Offer(Info1List, info => OnInfoRegistered((T1)info));
        }

        /// <summary>
        /// Reached only once the system is initialised, because the subscription wraps the call in
        /// WhenInitialized; the active test therefore sees the state at telling time, not at
        /// arrival.
        /// </summary>
        protected override void OnNewInfoAdded(Type type, BaseInfoCore info)
        {
            base.OnNewInfoAdded(type, info);
            // Types are compared for equality, so an info filed under another key is ignored here
            // even if its class derives from T1. Unlike the T0 hook, this one runs outside a try
            // block.
            if (type == T1Type && info.SceneObject.ActiveInHierarchy)
                OnInfoRegistered((T1)info);
        }

        protected override void OnInfoRemoved(Type type, BaseInfoCore info)
        {
            base.OnInfoRemoved(type, info);
            // There is no active test, as an info leaves the registry while it is being disabled
            // and such a test could swallow the removal.
            if (type == T1Type)
                OnInfoRemoved((T1)info);
        }
    }

    /// <summary>A system over infos of 3 classes, each told in class order.</summary>
    public abstract class BaseSystemCore<T0, T1, T2> : BaseSystemCore<T0, T1>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
    {
        protected Type T2Type { get; private set; } = typeof(T2);

        protected LinkedList<BaseInfoCore> Info2List => ListOf(T2Type);

        protected virtual void OnInfoRegistered(T2 info) { }

        protected virtual void OnInfoRemoved(T2 info) { }

        protected virtual void OnUpdate(
            float deltaTime,
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2
        ) { }

        protected virtual void OnFixedUpdate(
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2
        ) { }

        /// <summary>
        /// Each list is fetched anew for every call, in the order of the type parameters.
        /// </summary>
        private protected override void DispatchUpdate(float deltaTime) =>
            OnUpdate(deltaTime, Info0List, Info1List, Info2List);

        private protected override void DispatchFixedUpdate() =>
            OnFixedUpdate(Info0List, Info1List, Info2List);

        protected override void OnLifecycleCreate()
        {
            base.OnLifecycleCreate();
            T2Type = typeof(T2);
        }

        private protected override void OfferExisting()
        {
            // By the time this returns, T0 and T1 have been offered, which keeps T2 last among the
            // infos already present.
            base.OfferExisting();
            Offer(Info2List, info => OnInfoRegistered((T2)info));
        }

        protected override void OnNewInfoAdded(Type type, BaseInfoCore info)
        {
            base.OnNewInfoAdded(type, info);
            if (type == T2Type && info.SceneObject.ActiveInHierarchy)
                OnInfoRegistered((T2)info);
        }

        protected override void OnInfoRemoved(Type type, BaseInfoCore info)
        {
            // Lower classes are tested first; the base subscription drops removals that come
            // before initialisation.
            base.OnInfoRemoved(type, info);
            if (type == T2Type)
                OnInfoRemoved((T2)info);
        }
    }

    /// <summary>A system over infos of 4 classes, each told in class order.</summary>
    public abstract class BaseSystemCore<T0, T1, T2, T3> : BaseSystemCore<T0, T1, T2>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
        where T3 : BaseInfoCore
    {
        protected Type T3Type { get; private set; } = typeof(T3);

        protected LinkedList<BaseInfoCore> Info3List => ListOf(T3Type);

        protected virtual void OnInfoRegistered(T3 info) { }

        protected virtual void OnInfoRemoved(T3 info) { }

        protected virtual void OnUpdate(
            float deltaTime,
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2,
            LinkedList<BaseInfoCore> list3
        ) { }

        protected virtual void OnFixedUpdate(
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2,
            LinkedList<BaseInfoCore> list3
        ) { }

        /// <summary>
        /// Reached from OnProviderUpdate only while Initialized is true, so the hook can count on a
        /// finished OnSystemEnable.
        /// </summary>
        private protected override void DispatchUpdate(float deltaTime) =>
            OnUpdate(deltaTime, Info0List, Info1List, Info2List, Info3List);

        private protected override void DispatchFixedUpdate() =>
            OnFixedUpdate(Info0List, Info1List, Info2List, Info3List);

        protected override void OnLifecycleCreate()
        {
            base.OnLifecycleCreate();
            T3Type = typeof(T3);
        }

        private protected override void OfferExisting()
        {
            base.OfferExisting();
            // The cast to T3 also selects the overload of OnInfoRegistered; without it the
            // BaseInfoCore argument would fit none of the typed hooks.
            Offer(Info3List, info => OnInfoRegistered((T3)info));
        }

        protected override void OnNewInfoAdded(Type type, BaseInfoCore info)
        {
            base.OnNewInfoAdded(type, info);
            if (type == T3Type && info.SceneObject.ActiveInHierarchy)
                OnInfoRegistered((T3)info);
        }

        protected override void OnInfoRemoved(Type type, BaseInfoCore info)
        {
            base.OnInfoRemoved(type, info);
            if (type == T3Type)
                OnInfoRemoved((T3)info);
        }
    }

    /// <summary>A system over infos of 5 classes, each told in class order.</summary>
    public abstract class BaseSystemCore<T0, T1, T2, T3, T4> : BaseSystemCore<T0, T1, T2, T3>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
        where T3 : BaseInfoCore
        where T4 : BaseInfoCore
    {
        protected Type T4Type { get; private set; } = typeof(T4);

        protected LinkedList<BaseInfoCore> Info4List => ListOf(T4Type);

        protected virtual void OnInfoRegistered(T4 info) { }

        protected virtual void OnInfoRemoved(T4 info) { }

        protected virtual void OnUpdate(
            float deltaTime,
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2,
            LinkedList<BaseInfoCore> list3,
            LinkedList<BaseInfoCore> list4
        ) { }

        protected virtual void OnFixedUpdate(
            LinkedList<BaseInfoCore> list0,
            LinkedList<BaseInfoCore> list1,
            LinkedList<BaseInfoCore> list2,
            LinkedList<BaseInfoCore> list3,
            LinkedList<BaseInfoCore> list4
        ) { }

        private protected override void DispatchUpdate(float deltaTime) =>
            OnUpdate(deltaTime, Info0List, Info1List, Info2List, Info3List, Info4List);

        /// <summary>
        /// Takes no time step, unlike DispatchUpdate; the five lists are its only input.
        /// </summary>
        private protected override void DispatchFixedUpdate() =>
            OnFixedUpdate(Info0List, Info1List, Info2List, Info3List, Info4List);

        protected override void OnLifecycleCreate()
        {
            base.OnLifecycleCreate();
            T4Type = typeof(T4);
        }

        private protected override void OfferExisting()
        {
            // Runs four levels of offers, T0 to T3, before T4; no level here may subscribe again,
            // or infos would be told twice.
            base.OfferExisting();
            Offer(Info4List, info => OnInfoRegistered((T4)info));
        }

        protected override void OnNewInfoAdded(Type type, BaseInfoCore info)
        {
            // Dropping this call would cut off T0 to T3, since their tests are reached only
            // through it.
            base.OnNewInfoAdded(type, info);
            if (type == T4Type && info.SceneObject.ActiveInHierarchy)
                OnInfoRegistered((T4)info);
        }

        protected override void OnInfoRemoved(Type type, BaseInfoCore info)
        {
            base.OnInfoRemoved(type, info);
            if (type == T4Type)
                OnInfoRemoved((T4)info);
        }
    }
}
