using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>Making, walking and clearing scene objects and their materials.</summary>
public static class SceneObjectExtensions
{
    private const string CloneMark = "(Clone)";
    private const string InstanceMark = "(Instance)";

    /// <summary>
    /// A live copy of the template placed at the parent's origin; with <paramref name="saveOffests"/>
    /// it keeps the template's rectangle edges (both must be rectangles).
    /// </summary>
    public static SceneObject CreateInParent(this Template template, Transform parent, bool saveOffests)
    {
        var copy = template.Instantiate();
        copy.SetActive(true);
        InitializeParent(copy.Transform, parent);
        if (saveOffests)
        {
            var from = (RectTransform)template.Prototype.Transform;
            var to = (RectTransform)copy.Transform;
            to.SetOffsets(from.OffsetMin(), from.OffsetMax());
        }
        return copy;
    }

    public static SceneObject CreateInParent(this Template template, SceneObject parent, bool saveOffests) =>
        CreateInParent(template, parent.Transform, saveOffests);

    public static T? CreateInParent<T>(this Template template, Transform parent, bool saveOffests)
        where T : class => CreateInParent(template, parent, saveOffests).GetComponent<T>();

    public static T? CreateInParent<T>(this Template template, SceneObject parent, bool saveOffests)
        where T : class => CreateInParent(template, parent.Transform, saveOffests).GetComponent<T>();

    /// <summary>Moves the transform under the parent and resets it to the parent's origin.</summary>
    public static void InitializeParent(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent, worldPositionStays: true);
        transform.LocalRotation = Quaternion.Identity;
        // A rectangle's position follows its anchors, so its origin is its anchored position.
        if (transform is RectTransform rect)
            rect.AnchoredPosition = Vector2.Zero;
        else
            transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>A new empty object under the parent (a rectangle under a rectangle); its rotation is kept.</summary>
    public static SceneObject CreateEmptyChild(this Transform parent, string name)
    {
        var child = new SceneObject(name, parent, rect: parent is RectTransform);
        if (child.RectTransform is { } rect)
            rect.AnchoredPosition = Vector2.Zero;
        else
            child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalScale = Vector3.One;
        return child;
    }

    /// <summary>The names from the root down to the object, joined by the separator.</summary>
    public static string? GetFullHierarchyName(this Transform? transform, string separator)
    {
        if (transform is null)
        {
            Vorlane7Log.LogError("Target transrom is null");
            return null;
        }
        var names = new Stack<string>();
        for (var t = transform; t is not null; t = t.Parent)
            names.Push(t.SceneObject.Name);
        return string.Join(separator, names);
    }

    /// <summary>
    /// Calls the action for each direct child that the predicate accepts, from the last to the first,
    /// so the action may take the child away.
    /// </summary>
    public static void GetChildren(
        this Transform? transform,
        Func<SceneObject, bool> predicate,
        Action<SceneObject> action
    )
    {
        if (transform is null)
            return;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            if (i >= transform.ChildCount)
                continue;
            var child = transform.GetChild(i).SceneObject;
            if (child.IsAlive() && predicate(child))
                action(child);
        }
    }

    /// <summary>The same walk over each child's first component of type <typeparamref name="T"/>.</summary>
    public static void GetChildren<T>(this Transform? transform, Func<T, bool> predicate, Action<T> action)
        where T : class =>
        GetChildren(
            transform,
            static _ => true,
            child =>
            {
                if (child.GetComponent<T>() is { } c && predicate(c))
                    action(c);
            }
        );

    public static void RemoveAllChildren(this Transform? transform, Func<SceneObject, bool> predicate) =>
        GetChildren(
            transform,
            predicate,
            static child =>
            {
                child.Transform.SetParent(null);
                SceneObject.Destroy(child);
            }
        );

    public static void RemoveAllChildren(this Transform? transform) =>
        RemoveAllChildren(transform, static _ => true);

    public static RectTransform? RectTransform(this SceneObject obj) => obj.Transform as RectTransform;

    public static T EnsureComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the object or below it; inactive descendants only when asked.</summary>
    public static T? GetComponentInChildren<T>(SceneObject obj, bool includeInactive)
        where T : class => obj.GetComponentInChildren<T>(includeInactive);

    /// <summary>The object's own <typeparamref name="T"/>s, then each child's, depth first, whatever is active.</summary>
    public static List<T> GetComponentsInChildHierarchy<T>(this SceneObject? obj)
        where T : class
    {
        var list = new List<T>();
        if (obj is not null)
            Collect(obj, list);
        return list;

        static void Collect(SceneObject o, List<T> into)
        {
            o.GetComponents(into);
            foreach (var child in o.Transform.Children)
                Collect(child.SceneObject, into);
        }
    }

    public static T FixLocalShaders<T>(T source) => source;

    public static bool GetActive(this SceneObject obj) => obj.ActiveInHierarchy;

    public static void DestroyWithMaterials(this SceneObject obj)
    {
        ClearMaterials(obj);
        SceneObject.Destroy(obj);
    }

    /// <summary>Drops the materials that were made for this object and its active descendants.</summary>
    public static void ClearMaterials(this SceneObject obj) => ClearMaterials(obj, shared: false);

    public static void ClearSharedMaterials(this SceneObject obj) => ClearMaterials(obj, shared: true);

    // Renderers here hold one list of materials, so both kinds of clean-up look at the same
    // slots; only the copies made for one object are dropped, never a material others share.
    private static void ClearMaterials(SceneObject obj, bool shared)
    {
        _ = shared;
        Clear(obj.GetComponent<MeshRenderer>());
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>())
            Clear(renderer);
    }

    private static void Clear(MeshRenderer? renderer)
    {
        if (renderer is not null)
            renderer.Materials = renderer.Materials.Where(m => !checkMaterialIsCloneOrInstance(m)).ToArray();
    }

    public static bool checkMaterialIsCloneOrInstance(Material? material) =>
        material is not null && (material.Name.Contains(CloneMark) || material.Name.Contains(InstanceMark));

    /// <summary>The rectangle's lower-left edge offset from its anchors.</summary>
    public static Vector2 OffsetMin(this RectTransform rect) =>
        rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;

    /// <summary>The rectangle's upper-right edge offset from its anchors.</summary>
    public static Vector2 OffsetMax(this RectTransform rect) =>
        rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);

    /// <summary>Places the rectangle's edges at these offsets from its anchors.</summary>
    public static void SetOffsets(this RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min + rect.SizeDelta * rect.Pivot;
    }
}
