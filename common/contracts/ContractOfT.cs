using Glowdeck.Engine;

namespace Kestrune.Common;

/// <summary>
/// The base of contract class <typeparamref name="T0"/>: one contract per owner and identifier,
/// created on first use. A contract leaves its class's list when disposed or when its owner is
/// destroyed, so rounds that come and go leave nothing behind.
/// </summary>
public abstract class Contract<T0> : Contract
    where T0 : Contract<T0>, new()
{
    private static readonly RunLocal<List<T0>> s_contracts = new(() => new List<T0>());

    protected Contract() { }

    public Contract(object target)
    {
        Target = target;
        Initialize();
        s_contracts.Value.Add((T0)this);
    }

    /// <summary>Every live contract of this class, in creation order.</summary>
    public static IReadOnlyList<T0> Contracts
    {
        get
        {
            Purge();
            return s_contracts.Value;
        }
    }

    public static T0 Get(Component component, string? identifier = "")
    {
        if (component is null || component.IsDestroyed)
            throw new ArgumentNullException(nameof(component));
        return Get((object)component.SceneObject, identifier);
    }

    public static T0 Get(SceneObject sceneObject, string? identifier = "")
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
            throw new ArgumentNullException(nameof(sceneObject));
        return Get((object)sceneObject, identifier);
    }

    public static T0 Get(object obj, string? identifier = "")
    {
        var found = TryGet(obj, identifier);
        if (found is not null)
            return found;
        var contract = new T0 { Target = obj, Identifier = identifier };
        contract.Initialize();
        s_contracts.Value.Add(contract);
        if (obj is SceneObject owner)
            OwnerWatch.On(owner);
        return contract;
    }

    public static T0? TryGet(Component component, string? identifier = "")
    {
        if (component is null || component.IsDestroyed)
            throw new ArgumentNullException(nameof(component));
        return TryGet((object)component.SceneObject, identifier);
    }

    public static T0? TryGet(SceneObject sceneObject, string? identifier = "")
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
            throw new ArgumentNullException(nameof(sceneObject));
        return TryGet((object)sceneObject, identifier);
    }

    public static T0? TryGet(object obj, string? identifier = "")
    {
        ArgumentNullException.ThrowIfNull(obj, "obj");
        Purge();
        foreach (var c in s_contracts.Value)
            if (ReferenceEquals(c.Target, obj) && c.Identifier == identifier)
                return c;
        return null;
    }

    /// <summary>The sibling contract of another class on the same owner.</summary>
    protected T1 GetSub<T1>(string? identifier = "")
        where T1 : Contract<T1>, new() => Contract<T1>.Get(Target!, identifier);

    public override void Dispose()
    {
        s_contracts.Value.Remove((T0)this);
        base.Dispose();
    }

    internal static void ForgetOwner(SceneObject owner) =>
        s_contracts.Value.RemoveAll(c => ReferenceEquals(c.Target, owner));

    // An owner destroyed before its watch came alive (never active) is caught here instead.
    private static void Purge() =>
        s_contracts.Value.RemoveAll(c => c.Target is SceneObject { IsDestroyed: true });

    /// <summary>Drops the owner's contracts of this class when the owner is destroyed.</summary>
    private sealed class OwnerWatch : Component
    {
        public static void On(SceneObject owner)
        {
            if (owner.GetComponent<OwnerWatch>() is null)
                owner.AddComponent<OwnerWatch>();
        }

        protected override void OnLifecycleDestroy() => ForgetOwner(SceneObject);
    }
}
