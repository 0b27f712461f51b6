namespace Loomwork.Core;

/// <summary>Component types that a system's entities must have enabled.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class OnEntitiesWithComponents(params Type[] requiredComponents) : Attribute
{
    public List<Type> RequiredComponents { get; } = requiredComponents.ToList();
}

/// <summary>Component types that a system's entities must not have enabled.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class OnEntitiesWithoutComponents(params Type[] excludedComponents) : Attribute
{
    public List<Type> ExcludedComponents { get; } = excludedComponents.ToList();
}

/// <summary>Tags by which systems are switched and awaited together.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class SystemTags(params string[] tags) : Attribute
{
    public List<string> Tags { get; } = tags.ToList();
}

/// <summary>Systems that must be catalogued when this one starts.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireAnotherSystems(params Type[] requiredSystems) : Attribute
{
    public List<Type> RequiredSystems { get; } = requiredSystems.ToList();
}

/// <summary>A designer's note of a system's order; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SystemExecutionOrder(int executionOrder) : Attribute
{
    public int ExecutionOrder { get; } = Math.Clamp(executionOrder, -50, 50) + 200;
}
