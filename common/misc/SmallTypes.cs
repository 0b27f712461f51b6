using System.Numerics;

namespace Kestrune.Common.Misc
{
    /// <summary>A serialisable 2-D vector.</summary>
    public sealed record SerializableVector2(float x, float y)
    {
        public Vector2 ToVector2() => new(x, y);
    }

    /// <summary>A serialisable 3-D vector.</summary>
    public sealed record SerializableVector3(float x, float y, float z)
    {
        public Vector3 ToVector3() => new(x, y, z);
    }

    /// <summary>A placeholder record kept for saved data that names it.</summary>
    public sealed class iOSKeychainData { }
}

namespace Kestrune.Common
{
    /// <summary>Marks a designer-set field as shown but not editable.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ShowOnlyAttribute : Attribute { }

    /// <summary>A step that runs with arguments of type <typeparamref name="T"/>.</summary>
    public abstract class Scenario<T>
    {
        public abstract void Run(T args);
    }
}
