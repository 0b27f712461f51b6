namespace Tesselkit.Core.Entities;

/// <summary>Ties a subscription that a system makes for an entity to that entity's stay in the system.</summary>
public static class EntityDisposables
{
    public static T Add<T, TEntity>(T disposable, EntitySystemBase<TEntity> system, TEntity entity)
        where T : IDisposable
        where TEntity : Glowdeck.Engine.Component
    {
        ArgumentNullException.ThrowIfNull(disposable, "disposable");
        ArgumentNullException.ThrowIfNull(system, "system");
        ArgumentNullException.ThrowIfNull(entity, "entity");
        system.AddToEntityDisposable(entity, disposable);
        return disposable;
    }
}
