namespace Kestrune.Common;

/// <summary>
/// The whole interface between a manager and its users: a plain object that belongs to an owner,
/// told apart from its siblings of one class on that owner by an identifier.
/// </summary>
public abstract class Contract : IDisposable
{
    public object? Target { get; internal set; }
    public string? Identifier { get; internal set; }

    protected virtual void Initialize() { }

    public virtual void Dispose() { }

    /// <summary>Documents a contract member; changes nothing at run time.</summary>
    [AttributeUsage(AttributeTargets.All)]
    public class DescriptionAttribute(string description = "") : Attribute
    {
        public string Description { get; } = description;
    }

    /// <summary>Marks what users feed into a contract.</summary>
    public sealed class InputAttribute(string description = "") : DescriptionAttribute(description);

    /// <summary>Marks what a contract reports to its users.</summary>
    public sealed class OutputAttribute(string description = "") : DescriptionAttribute(description);

    /// <summary>Marks a member meant only for the contract's manager.</summary>
    public sealed class InternalAttribute(string description = "") : DescriptionAttribute(description);
}
