using Tesselkit.Core.Entities;

namespace Loomwork.Core;

/// <summary>Component types that a system's entities must have enabled.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class OnEntitiesWithComponents(params Type[] requiredComponents)
    : RequiredComponentsAttribute(requiredComponents);

/// <summary>Component types that a system's entities must not have enabled.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class OnEntitiesWithoutComponents(params Type[] excludedComponents)
    : ExcludedComponentsAttribute(excludedComponents);

/// <summary>Tags by which systems are switched and awaited together.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class SystemTags(params string[] tags) : TagsAttribute(tags);

/// <summary>Systems that must be catalogued when this one starts.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireAnotherSystems(params Type[] requiredSystems)
    : RequiredSystemsAttribute(requiredSystems);

/// <summary>A designer's note of a system's order; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SystemExecutionOrder(int executionOrder) : ExecutionOrderAttribute(executionOrder);

internal static class LoomworkDeclarations
{
    public static readonly SystemDeclarations All = new(
        typeof(OnEntitiesWithComponents),
        typeof(OnEntitiesWithoutComponents),
        typeof(SystemTags),
        typeof(RequireAnotherSystems)
    );
}
