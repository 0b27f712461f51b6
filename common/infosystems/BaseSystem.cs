/*
 * Closes off the plumbing of the system cores, so that a game system does its work in hooks such
 * as OnCreate, OnSystemEnable, the typed OnInfoRegistered and OnInfoRemoved, and OnUpdate. A
 * system derives from the variant with as many type parameters as it has info classes, and each
 * override here only forwards to the core of the same arity. Disabling is absent because
 * BaseSystemCore already seals it.
 */
using Kestrune.Common.InfoSystems.InfoImplementation;
using Kestrune.Common.InfoSystems.SystemImplementation;

namespace Kestrune.Common.InfoSystems
{
    /// <summary>The base of a game system without info classes.</summary>
    public abstract class BaseSystem : BaseSystemCore
    {
        /// <summary>
        /// The core subscribes to updates by marker interface before it calls OnCreate; an override
        /// that skipped base would leave the system without either.
        /// </summary>
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        /// <summary>
        /// No info class means OfferExisting stays empty, so enabling only resets Initialized and
        /// runs OnSystemEnable.
        /// </summary>
        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();
    }

    /// <summary>The base of a game system over 1 info class.</summary>
    public abstract class BaseSystem<T0> : BaseSystemCore<T0>
        where T0 : BaseInfoCore
    {
        /// <summary>
        /// InfosContainer is filled after OnCreate returns, so on first creation Info0List is still
        /// empty inside that hook.
        /// </summary>
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        /// <summary>
        /// If OnSystemEnable completes at once, infos already in the registry are told before this
        /// call returns; otherwise they wait for it.
        /// </summary>
        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        protected sealed override void OnNewInfoAdded(Type type, BaseInfoCore info) =>
            base.OnNewInfoAdded(type, info);

        /// <summary>
        /// Shares its name with the typed OnInfoRemoved(T0), which stays open to override; only
        /// this two-argument overload is sealed.
        /// </summary>
        protected sealed override void OnInfoRemoved(Type type, BaseInfoCore info) =>
            base.OnInfoRemoved(type, info);
    }

    /// <summary>The base of a game system over 2 info classes.</summary>
    public abstract class BaseSystem<T0, T1> : BaseSystemCore<T0, T1>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
    {
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        /// <summary>
        /// The call climbs to the T0 level first, then T1 tests the type for itself.
        /// </summary>
        protected sealed override void OnNewInfoAdded(Type type, BaseInfoCore info) =>
            base.OnNewInfoAdded(type, info);

        protected sealed override void OnInfoRemoved(Type type, BaseInfoCore info) =>
            base.OnInfoRemoved(type, info);
    }

    /// <summary>The base of a game system over 3 info classes.</summary>
    public abstract class BaseSystem<T0, T1, T2> : BaseSystemCore<T0, T1, T2>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
    {
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        protected sealed override void OnNewInfoAdded(Type type, BaseInfoCore info) =>
            base.OnNewInfoAdded(type, info);

        protected sealed override void OnInfoRemoved(Type type, BaseInfoCore info) =>
            base.OnInfoRemoved(type, info);
    }

    /// <summary>The base of a game system over 4 info classes.</summary>
    public abstract class BaseSystem<T0, T1, T2, T3> : BaseSystemCore<T0, T1, T2, T3>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
        where T3 : BaseInfoCore
    {
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        /// <summary>
        /// Sealing keeps the chain of four type tests whole, as a skipped base call would silence
        /// the classes below.
        /// </summary>
        protected sealed override void OnNewInfoAdded(Type type, BaseInfoCore info) =>
            base.OnNewInfoAdded(type, info);

        protected sealed override void OnInfoRemoved(Type type, BaseInfoCore info) =>
            base.OnInfoRemoved(type, info);
    }

    /// <summary>The base of a game system over 5 info classes.</summary>
    public abstract class BaseSystem<T0, T1, T2, T3, T4> : BaseSystemCore<T0, T1, T2, T3, T4>
        where T0 : BaseInfoCore
        where T1 : BaseInfoCore
        where T2 : BaseInfoCore
        where T3 : BaseInfoCore
        where T4 : BaseInfoCore
    {
        protected sealed override void OnLifecycleCreate() => base.OnLifecycleCreate();

        protected sealed override void OnLifecycleEnable() => base.OnLifecycleEnable();

        /// <summary>
        /// With five different classes at most one level matches the type, so an info reaches a
        /// single typed hook.
        /// </summary>
        protected sealed override void OnNewInfoAdded(Type type, BaseInfoCore info) =>
            base.OnNewInfoAdded(type, info);

        protected sealed override void OnInfoRemoved(Type type, BaseInfoCore info) =>
            base.OnInfoRemoved(type, info);
    }
}
