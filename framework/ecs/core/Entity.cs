using Tesselkit.Core.Entities;

namespace Tesselkit.Core.ECS;

/// <summary>
/// Makes its object an entity, registered while this component is enabled. Its components
/// recompute its enabled types at once, so systems see each change before the component's
/// callback returns.
/// </summary>
public sealed class Entity : EntityBase<EntityComponent>
{
    private EntitiesContainer? _entitiesContainer;
    private List<Type> _enabledComponents = new();

    public IReadOnlyList<Type> EnabledComponents => _enabledComponents.AsReadOnly();

    protected override void OnLifecycleCreate()
    {
        FillComponentTable();
        _entitiesContainer = EntitiesContainer.Instance;
    }

    protected override void OnLifecycleEnable() => _entitiesContainer?.RegisterEntity(this);

    protected override void OnLifecycleDisable() => _entitiesContainer?.UnregisterEntity(this);

    /// <summary>Recomputes the enabled types and tells the systems; nothing happens while the object is inactive.</summary>
    public void UpdateRegistration()
    {
        if (!SceneObject.ActiveSelf)
            return;
        _enabledComponents = CurrentlyEnabledTypes().ToList();
        _entitiesContainer?.UpdateEntityRegistration(this);
    }
}
