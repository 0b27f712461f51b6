namespace Glowdeck.Engine;

/// <summary>
/// Counts layout passes and stamps each rectangle, and every rectangle above it, with the pass
/// during or after which something that decides its layout changed: its own placement, its
/// children, what is alive below it, or a setting that a layout or text size reads. A subtree
/// that has changed nothing since a pass that itself changed nothing in it lays out the same again,
/// so the layout passes it by.
/// </summary>
internal static class LayoutPasses
{
    private static int s_pass;

    /// <summary>The pass under way, or the last one; changes from now on are stamped with it.</summary>
    public static int Current => Volatile.Read(ref s_pass);

    public static int Begin() => Interlocked.Increment(ref s_pass);

    /// <summary>Notes a change at a transform: it and its ancestors are laid out again.</summary>
    public static void Note(Transform? t)
    {
        if (t is null)
            return;
        int now = Current;
        if (t is RectTransform self)
            self.LayoutChangedAt = now;
        // Every ancestor of a stamped rectangle carries a stamp at least as late, so the walk
        // ends at the first that is already stamped with this pass.
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p is RectTransform r)
            {
                if (r.LayoutChangedAt >= now)
                    return;
                r.LayoutChangedAt = now;
            }
    }

    /// <summary>Sets a component's field that layout reads, noting a change when the value differs.</summary>
    public static void Set<T>(Component c, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (c.SceneObject is { } obj)
            Note(obj.Transform);
    }
}
