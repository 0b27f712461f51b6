/*
 * Makes up the node tree of a scene: each object is paired with one Transform, and walks over
 * ancestors and descendants follow that transform's links. An object is either live or inert.
 * While it is inert, activity changes and added components make no Lifecycle call from here;
 * MakeLive flips the state down a whole tree. Scene must agree with the scene's root list, so the
 * constructor and KeepAcrossLoads change both, and Transform.SetParent edits the roots before
 * calling MoveToScene. Destroy queues an object, while DestroyNow passes it straight to Lifecycle.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A node of a scene: a name, a transform in the hierarchy, a layer, a tag and components.
/// Objects built while a scene or template is being built come alive together once it is whole.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// Kept in the order of adding, which decides the match GetComponent returns. Loops here
    /// enumerate the list itself, so a callback that adds or removes a component on the same object
    /// makes the enumerator throw.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "Object", Transform? parent = null, bool rect = false)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent is not null)
        {
            // Layer, scene and liveness are copied before AttachChild, which runs the parent's
            // OnChildrenChanged, so that hook meets a child already in its final state.
            _layer = parent.SceneObject._layer;
            Scene = parent.SceneObject.Scene;
            IsLive = parent.SceneObject.IsLive;
            parent.AttachChild(Transform);
        }
        else
        {
            // A root made during a build goes to the build scope, with Scene null and IsLive
            // false. Outside a build it joins a scene and is live at once.
            var build = BuildScope.Current;
            if (build is not null)
                build.AddRoot(this);
            else
            {
                Scene = GameEngine.Current.Scenes.SceneForNewObjects;
                Scene.AddRoot(this);
                IsLive = true;
            }
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>False while a scene or template is still being built, and for template prototypes.</summary>
    public bool IsLive { get; private set; }

    internal bool DestroyQueued { get; set; }

    public int Layer
    {
        get => _layer;
        set
        {
            // Valid layers are 0 to 31; 32 throws before anything changes.
            if (value is < 0 or >= 32)
                throw new ArgumentOutOfRangeException(nameof(value));
            if (value == _layer)
                return;
            _layer = value;
            foreach (var c in _components)
                c.OnLayerChanged();
        }
    }

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int layer)
    {
        // Going through the property lets each object's components hear the change. An object
        // already on the layer notifies nobody, but its children are still visited.
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        // Nothing is cached: each read climbs until it meets an inactive object or passes the
        // root.
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf)
                    return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        // Must be read before the field changes, since Lifecycle is given the earlier state. Under
        // an inactive parent it is false and the object stays inactive either way, yet the call is
        // still made.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        LayoutPasses.Note(Transform);
        if (IsLive)
            Lifecycle.HierarchyActivityChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// The type needs a public parameterless constructor; one that is not a Component fails at the
    /// cast, before anything is attached.
    /// </summary>
    public Component AddComponent(Type type) =>
        Attach((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.FullName)));

    private Component Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        // Bind comes first, so the component knows its object before the list or OnAttached
        // exposes it. OnAttached runs on inert objects too.
        component.Bind(this);
        _components.Add(component);
        // Transform skips placement notices while this count is zero. HearsPlacement must give the
        // same answer at removal, or the count drifts.
        if (component.HearsPlacement)
            Transform.PlacementListeners++;
        component.OnAttached();
        if (IsLive)
            Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        // Removing a component that is not in the list leaves the count alone.
        if (_components.Remove(component) && component.HearsPlacement)
            Transform.PlacementListeners--;
    }

    public T? GetComponent<T>()
        where T : class
    {
        // T may be an interface. Destroyed components still in the list are passed over.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren fill one list across a whole tree.
    /// </summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Depth first: the first child's whole subtree is searched before the second child.
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        // Tests the object's own flag, not its ancestors', so a search begun on an active object
        // under an inactive parent still collects matches.
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object and ignores whether anything is active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Keeps this root object when another scene replaces the loaded ones.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null)
        {
            GameEngine.Current.Log.Warning($"Only a root object can be kept across loads: '{Name}'.");
            return;
        }
        var kept = GameEngine.Current.Scenes.KeptScene;
        if (Scene == kept)
            return;
        // The root leaves its old scene before Scene is overwritten, as the old value is needed to
        // reach that list.
        Scene?.RemoveRoot(this);
        SetSceneRecursively(kept);
        kept.AddRoot(this);
    }

    internal void MoveToScene(Scene? scene)
    {
        // Comparing the top object alone is enough while a subtree shares one scene.
        if (Scene != scene)
            SetSceneRecursively(scene);
    }

    private void SetSceneRecursively(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneRecursively(scene);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        // Moving from an active parent to an inactive one gives true against false, so Lifecycle
        // is called. Components hear of the move even when activity is unchanged.
        if (IsLive && wasActive != ActiveInHierarchy)
            Lifecycle.HierarchyActivityChanged(this, wasActive);
        foreach (var c in _components)
            c.OnHierarchyChanged();
    }

    internal void NotifyPlacementChanged()
    {
        // One listener is enough for Transform to call this, and then all components are told, not
        // just those counted.
        foreach (var c in _components)
            c.OnPlacementChanged();
    }

    /// <summary>Brings a finished build to life in the given scene (null keeps it inert).</summary>
    internal void MakeLive(Scene scene)
    {
        // Sets state only, parent before children, with no Lifecycle call and no root added.
        Scene = scene;
        IsLive = true;
        foreach (var child in Transform.Children)
            child.SceneObject.MakeLive(scene);
    }

    internal void MarkDestroyed()
    {
        // Marks this object alone. With IsLive false, a later hierarchy change makes no activity
        // call.
        IsDestroyed = true;
        IsLive = false;
    }

    public static void Destroy(SceneObject? obj, float delaySeconds = 0)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        // A delay of zero still goes through the queue.
        GameEngine.Current.Destroyer.Queue(obj, delaySeconds);
    }

    /// <summary>Destroys at once, running the disable and destroy callbacks inside this call.</summary>
    public static void DestroyNow(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Lifecycle.DestroyObject(obj);
    }

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name)
    {
        // With duplicate names the first match wins, by scene, then root, then depth first.
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
        foreach (var root in scene.Roots)
        {
            var found = FindActive(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        // An inactive object hides its subtree. As the search starts at roots, checking own flags
        // on the way down proves the match active in the hierarchy.
        if (!obj._activeSelf)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindActive(child.SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;

    /// <summary>Convenience for placing a new object.</summary>
    public SceneObject At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }
}

/// <summary>Null-safe liveness checks for engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>
    /// Reads IsDestroyed, not DestroyQueued, so being queued does not by itself make an object
    /// count as dead.
    /// </summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
