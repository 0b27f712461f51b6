namespace Glowdeck.Engine;

/// <summary>
/// Counts the changes that alter which components are alive and how the scenes are arranged:
/// a component coming alive or going, an object moved in the hierarchy, an interface rectangle
/// moved, a group, canvas or control that changes who takes the pointer or how the interface
/// looks. A walk over the scenes notes the count it was built at, and is still current while
/// the count stands.
/// </summary>
internal static class SceneChanges
{
    private static int s_count;

    public static int Count => Volatile.Read(ref s_count);

    public static void Note() => Interlocked.Increment(ref s_count);

    /// <summary>Sets a field that decides the arrangement, noting a change when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Note();
    }
}
