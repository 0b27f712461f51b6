using R3;
using Tesselkit.Utilities;

namespace Tesselkit.Core.ManagersCore;

/// <summary>
/// A manager that catalogues itself when created, initialises itself on every enabling and
/// becomes findable under <typeparamref name="T"/> when that initialisation ends.
/// </summary>
public abstract class Manager<T> : Manager
    where T : Manager<T>
{
    private bool _skipRegistrationOnEnable;

    protected Manager()
    {
        LifetimeDisposables = new CompositeDisposable();
        ProhibitedMethods.Report(
            typeof(T),
            ProhibitedMethods.LifecycleFive,
            "[Manager]: Prohibited method declared! Manager = {0}; methodName = {1}"
        );
    }

    /// <summary>The pending registration and the manager's subscriptions; cleared on disable and abort.</summary>
    protected CompositeDisposable LifetimeDisposables { get; }

    protected virtual Task ManagerInitialization() => Task.CompletedTask;

    protected virtual void OnManagerDisable() { }

    protected sealed override void OnLifecycleCreate() =>
        ManagersContainer.Instance?.AddManagerToCatalog(GetType());

    protected sealed override void OnLifecycleStart() { }

    protected sealed override void OnLifecycleEnable()
    {
        _skipRegistrationOnEnable = false;
        var pending = new PendingRegistration();
        LifetimeDisposables.Add(pending);
        Task initialization;
        try
        {
            initialization = ManagerInitialization();
        }
        catch (Exception e)
        {
            initialization = Task.FromException(e);
        }
        RegisterWhenDone(initialization, pending);
    }

    private async void RegisterWhenDone(Task initialization, PendingRegistration pending)
    {
        try
        {
            await initialization;
        }
        catch (Exception e)
        {
            Glowdeck.Engine.GameLog.Exception(e);
            return;
        }
        if (pending.Dropped || _skipRegistrationOnEnable)
            return;
        ManagersContainer.Instance?.RegisterManager((T)this);
    }

    protected sealed override void OnLifecycleDisable()
    {
        if (ManagersContainer.IsAvailable)
            ManagersContainer.Instance?.UnregisterManager((T)this);
        LifetimeDisposables.Clear();
        OnManagerDisable();
    }

    protected sealed override void OnLifecycleDestroy()
    {
        if (ManagersContainer.IsAvailable)
            ManagersContainer.Instance?.RemoveManagerFromCatalog(GetType());
    }

    /// <summary>Makes the manager findable now, so that managers it awaits can await it in turn.</summary>
    protected void ForceRegistration()
    {
        _skipRegistrationOnEnable = true;
        var container = ManagersContainer.Instance;
        if (container is null)
            return;
        var registered = container.Resolve<T>();
        if (registered is not null && !registered.IsDestroyed)
        {
            Glowdeck.Engine.GameLog.Info($"[Manager]: Manager {typeof(T).FullName} is already registered.");
            return;
        }
        container.RegisterManager((T)this);
    }

    /// <summary>Keeps the manager unfindable until its next enabling and drops what it subscribed so far.</summary>
    protected void AbortRegistration()
    {
        _skipRegistrationOnEnable = true;
        LifetimeDisposables.Clear();
        if (ManagersContainer.IsAvailable)
            ManagersContainer.Instance?.UnregisterManager((T)this);
    }

    private sealed class PendingRegistration : IDisposable
    {
        public bool Dropped;

        public void Dispose() => Dropped = true;
    }
}
