using System.Reflection;

namespace Tesselkit.Core.Entities;

/// <summary>The base of an attribute that names component types a system's entities must have enabled.</summary>
public abstract class RequiredComponentsAttribute(Type[] requiredComponents) : Attribute
{
    public List<Type> RequiredComponents { get; } = requiredComponents.ToList();
}

/// <summary>The base of an attribute that names component types a system's entities must not have enabled.</summary>
public abstract class ExcludedComponentsAttribute(Type[] excludedComponents) : Attribute
{
    public List<Type> ExcludedComponents { get; } = excludedComponents.ToList();
}

/// <summary>The base of an attribute that names tags by which systems are switched and awaited together.</summary>
public abstract class TagsAttribute(string[] tags) : Attribute
{
    public List<string> Tags { get; } = tags.ToList();
}

/// <summary>The base of an attribute that names systems which must be catalogued when this one starts.</summary>
public abstract class RequiredSystemsAttribute(Type[] requiredSystems) : Attribute
{
    public List<Type> RequiredSystems { get; } = requiredSystems.ToList();
}

/// <summary>The base of a designer's note of a system's order; nothing reads it at run time.</summary>
public abstract class ExecutionOrderAttribute(int executionOrder) : Attribute
{
    public int ExecutionOrder { get; } = Math.Clamp(executionOrder, -50, 50) + 200;
}

/// <summary>
/// The attribute classes one entity system reads. Each system reads only its own kind's, so a
/// system of one kind is deaf to the other kind's attributes.
/// </summary>
public sealed record SystemDeclarations(
    Type RequiredComponents,
    Type ExcludedComponents,
    Type Tags,
    Type RequiredSystems
)
{
    internal IEnumerable<T> Read<T>(Type system, Type attribute)
        where T : Attribute => system.GetCustomAttributes(attribute, true).Cast<T>();
}
