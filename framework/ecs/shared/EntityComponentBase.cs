using Glowdeck.Engine;
using R3;
using Tesselkit.Utilities;

namespace Tesselkit.Core.Entities;

/// <summary>
/// What both kinds of entity component share: the component finds or adds its entity before its
/// first frame and tells it of every start, enabling and disabling; how the entity takes that
/// news is the kind's own.
/// </summary>
public abstract class EntityComponentBase<TEntity> : Component
    where TEntity : Component, new()
{
    private protected EntityComponentBase() =>
        ProhibitedMethods.Report(
            GetType(),
            ProhibitedMethods.AllEight,
            "[EntityComponent]: Prohibited method declared! EntityComponent = {0}; methodName = {1}"
        );

    public CompositeDisposable LifetimeDisposables { get; } = new();

    public TEntity? Entity { get; private set; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    protected virtual void OnComponentCreation() { }

    protected virtual void OnComponentEnable() { }

    protected virtual void OnComponentDisable() { }

    /// <summary>Called with a live entity after each start, enabling and disabling of this component.</summary>
    private protected abstract void ComponentsChanged(TEntity entity);

    protected sealed override void OnLifecycleCreate() => OnComponentCreation();

    protected sealed override void OnLifecycleEnable()
    {
        OnComponentEnable();
        TellEntity();
    }

    protected sealed override void OnLifecycleStart()
    {
        Entity = SceneObject.GetComponent<TEntity>() ?? SceneObject.AddComponent<TEntity>();
        TellEntity();
    }

    protected sealed override void OnLifecycleDisable()
    {
        LifetimeDisposables.Clear();
        TellEntity();
        OnComponentDisable();
    }

    private void TellEntity()
    {
        if (Entity is { IsDestroyed: false } entity)
            ComponentsChanged(entity);
    }
}
