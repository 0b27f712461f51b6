using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>
/// Makes its object an entity. Its set of enabled component types is recomputed once after a
/// frame in which a component marked it, so systems see a change only after that frame.
/// </summary>
public sealed class Entity : EntityBase<EntityComponent>
{
    private EntitiesContainer? _entitiesContainer;

    public HashSet<Type> EnabledComponents { get; private set; } = new();

    public bool NeedToUpdateRegistration;

    protected override void OnLifecycleCreate()
    {
        FillComponentTable();
        _entitiesContainer = EntitiesContainer.Instance;
        if (SceneObject.ActiveSelf)
            _entitiesContainer?.RegisterEntity(this);
    }

    protected override void OnLifecycleEnable() => _entitiesContainer?.RegisterEntity(this);

    protected override void OnLifecycleDisable() => _entitiesContainer?.UnregisterEntity(this);

    protected override void OnLateFrameUpdate()
    {
        if (!NeedToUpdateRegistration)
            return;
        NeedToUpdateRegistration = false;
        if (!SceneObject.ActiveSelf)
            return;
        EnabledComponents = CurrentlyEnabledTypes().ToHashSet();
        _entitiesContainer?.UpdateEntityRegistration(this);
    }

    public bool HasComponent<T>()
        where T : EntityComponent => Files(typeof(T));
}
