using Glowdeck.Engine;

namespace Tesselkit.Core.Entities;

/// <summary>
/// What both kinds of entity share: the table of entity components on the entity's own object,
/// filed by concrete type, and the operations that find, add and switch them.
/// </summary>
public abstract class EntityBase<TComponent> : Component
    where TComponent : Component
{
    private readonly Dictionary<Type, TComponent> _allComponents = new();

    private protected void FillComponentTable()
    {
        foreach (var c in SceneObject.GetComponents<TComponent>())
            _allComponents.TryAdd(c.GetType(), c);
    }

    /// <summary>The types of the table's components that are enabled now, in the table's order.</summary>
    private protected IEnumerable<Type> CurrentlyEnabledTypes() =>
        _allComponents.Where(p => p.Value.Enabled).Select(p => p.Key);

    private protected bool Files(Type type) => _allComponents.ContainsKey(type);

    /// <summary>The component filed under exactly <typeparamref name="T"/>, or null.</summary>
    public T? EComponent<T>()
        where T : TComponent => _allComponents.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public T AddEComponent<T>()
        where T : TComponent, new()
    {
        var existing = EComponent<T>();
        if (existing is not null)
            return existing;
        var added = SceneObject.AddComponent<T>();
        _allComponents[added.GetType()] = added;
        return added;
    }

    public void EnableComponent<T>()
        where T : TComponent, new() => AddEComponent<T>().Enabled = true;

    public void DisableComponent<T>()
        where T : TComponent
    {
        if (EComponent<T>() is { } component)
            component.Enabled = false;
    }
}
