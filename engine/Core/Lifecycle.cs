/*
 * Moves components through created, running, started and destroyed, keeping those flags in step
 * with the update lists and listener counts. The static entry points react to adding, switching
 * and destroying, and lead into Create, Enable, Disable and DestroyCallback, which return early
 * when their transition has already happened. Enable files a component under the updates it
 * overrides and queues its first start; the frame loop then calls RunPendingStarts and the Run
 * methods. Callbacks can re-enter this code and change the hierarchy, so flags are set before
 * callbacks run and checked again afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Glowdeck.Engine;

/// <summary>
/// Drives the component callbacks: creation, enabling, disabling and destruction as objects come
/// alive, switch and die, and the start and update lists that the frame loop walks.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// These three numbers index _updates, a component's UpdateSlots and the flags from OverridesOf
    /// alike, so the three orders must agree.
    /// </summary>
    private const int FrameList = 0;
    private const int LateList = 1;
    private const int FixedList = 2;

    private static readonly ConcurrentDictionary<Type, bool[]> s_overrides = new();

    private readonly SlotList[] _updates = { new(FrameList), new(LateList), new(FixedList) };
    private List<Component> _pendingStarts = new();
    private List<Component> _spareStarts = new();
    private readonly Log _log;

    public Lifecycle(Log log) => _log = log;

    public int RunningCount { get; private set; }

    /// <summary>Running components that listen for every step of a trigger overlap; most runs have none.</summary>
    public int RunningStayListeners { get; private set; }

    /// <summary>Running components that hear contacts start, go on or end.</summary>
    public int RunningContactListeners { get; private set; }

    private static bool HearsContacts(Component c) =>
        c is ICollisionEnterHandler or ICollisionStayHandler or ICollisionExitHandler;

    private static Lifecycle Current => GameEngine.Current.Lifecycle;

    // ---- reacting to changes -------------------------------------------------------------

    public static void ComponentAdded(Component c)
    {
        // On an inactive object the component stays uncreated; Activate creates it once the object
        // becomes active.
        if (!c.SceneObject.ActiveInHierarchy)
            return;
        var life = Current;
        life.Create(c);
        // Read after Create, because the create callback may have switched the component off or
        // destroyed it.
        if (c.Enabled && !c.IsDestroyed)
            life.Enable(c);
    }

    public static void ComponentEnabledChanged(Component c)
    {
        if (!c.Created || !c.SceneObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Current.Enable(c);
        else
            Current.Disable(c);
    }

    public static void HierarchyActivityChanged(SceneObject obj, bool wasActive)
    {
        // The caller passes the state from before its change. Switching an object under an
        // inactive parent leaves both values false, so nothing runs.
        bool nowActive = obj.ActiveInHierarchy;
        if (wasActive == nowActive)
            return;
        var life = Current;
        var subtree = new List<SceneObject>();
        CollectActiveSubtree(obj, subtree);
        if (nowActive)
            life.Activate(subtree);
        else
            foreach (var o in subtree)
            {
                foreach (var c in o.Components)
                    if (c.Running)
                        life.Disable(c);
                // Routines end when the object goes inactive; switching off a single component, in
                // ComponentEnabledChanged, does not stop them here.
                GameEngine.Current.Routines.StopAllOn(o);
            }
    }

    /// <summary>The object and the descendants reached through active objects only.</summary>
    private static void CollectActiveSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf)
                CollectActiveSubtree(child.SceneObject, into);
    }

    /// <summary>Brings built roots to life: every component created, then every one enabled.</summary>
    public static void ActivateBuild(IReadOnlyList<SceneObject> roots, Scene scene)
    {
        // The roots are all made live and collected before the first create callback runs, so that
        // callback can already meet the other roots.
        var all = new List<SceneObject>();
        foreach (var root in roots)
        {
            root.MakeLive(scene);
            if (root.ActiveSelf && root.ActiveInHierarchy)
                CollectActiveSubtree(root, all);
        }
        Current.Activate(all);
    }

    private void Activate(List<SceneObject> objects)
    {
        // Creating everything first lets an enable callback rely on its neighbours having been
        // created. The loops go by index and reread Count, because a callback may add components
        // to the object being walked.
        foreach (var o in objects)
            for (int i = 0; i < o.Components.Count; i++)
                if (!o.IsDestroyed)
                    Create(o.Components[i]);
        foreach (var o in objects)
            for (int i = 0; i < o.Components.Count; i++)
            {
                var c = o.Components[i];
                // The create callbacks may have enabled, destroyed or deactivated things since the
                // objects were collected, so the conditions are tested afresh.
                if (c.Enabled && !c.Running && !c.IsDestroyed && o.ActiveInHierarchy)
                    Enable(c);
            }
    }

    public static void DestroyObject(SceneObject obj)
    {
        var life = Current;
        var subtree = new List<SceneObject>();
        CollectAll(obj, subtree);
        // The whole subtree is disabled before the first destroy callback, and detached and marked
        // destroyed after the last, so callbacks still find the hierarchy in place. Unlike
        // deactivation, this includes inactive descendants.
        foreach (var o in subtree)
        foreach (var c in o.Components)
            if (c.Running)
                life.Disable(c);
        foreach (var o in subtree)
        {
            GameEngine.Current.Routines.StopAllOn(o);
            foreach (var c in o.Components)
                life.DestroyCallback(c);
        }
        // Detaching the top object is enough, as its descendants stay attached to it.
        if (obj.Transform.Parent is { } parent)
            parent.DetachChild(obj.Transform);
        else
            obj.Scene?.RemoveRoot(obj);
        foreach (var o in subtree)
            o.MarkDestroyed();
    }

    private static void CollectAll(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
            CollectAll(child.SceneObject, into);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        var life = Current;
        if (c.Running)
            life.Disable(c);
        GameEngine.Current.Routines.StopAll(c);
        life.DestroyCallback(c);
        c.SceneObject.RemoveComponent(c);
    }

    // ---- the transitions -----------------------------------------------------------------

    private void Create(Component c)
    {
        if (c.Created)
            return;
        // Set before the callback, so that a change of Enabled made inside it is acted on. A
        // callback that throws still leaves the component created.
        c.Created = true;
        Invoke(c, static x => x.OnLifecycleCreate());
    }

    private void Enable(Component c)
    {
        if (c.Running || c.IsDestroyed)
            return;
        c.Running = true;
        SceneChanges.Note();
        LayoutPasses.Note(c.SceneObject.Transform);
        RunningCount++;
        if (c is ITriggerStayHandler)
            RunningStayListeners++;
        if (HearsContacts(c))
            RunningContactListeners++;
        // The engine's side comes up before the component's own enable callback, and Disable goes
        // the other way round, so both callbacks run with it in place.
        c.EngineEnable();
        var flags = OverridesOf(c.GetType());
        for (int i = 0; i < 3; i++)
            if (flags[i])
                c.UpdateSlots[i] = _updates[i].Add(c);
        // A component switched off and on again before its start is queued twice; RunPendingStarts
        // skips the second entry because Started is set by then.
        if (!c.Started)
            _pendingStarts.Add(c);
        Invoke(c, static x => x.OnLifecycleEnable());
    }

    private void Disable(Component c)
    {
        if (!c.Running)
            return;
        c.Running = false;
        SceneChanges.Note();
        LayoutPasses.Note(c.SceneObject.Transform);
        RunningCount--;
        if (c is ITriggerStayHandler)
            RunningStayListeners--;
        if (HearsContacts(c))
            RunningContactListeners--;
        // A slot of -1 means not listed, since 0 is a valid index.
        for (int i = 0; i < 3; i++)
            if (c.UpdateSlots[i] >= 0)
            {
                _updates[i].RemoveAt(c.UpdateSlots[i]);
                c.UpdateSlots[i] = -1;
            }
        Invoke(c, static x => x.OnLifecycleDisable());
        c.EngineDisable();
    }

    private void DestroyCallback(Component c)
    {
        if (c.IsDestroyed)
            return;
        // A component whose object was never active gets no destroy callback, yet is still marked
        // destroyed.
        if (c.Created)
            Invoke(c, static x => x.OnLifecycleDestroy());
        c.MarkDestroyed();
    }

    private void Invoke(Component c, Action<Component> callback)
    {
        // An exception is logged here and goes no further, so one failing component does not keep
        // the rest from their callbacks.
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            _log.Exception(e, c.ToString());
        }
    }

    // ---- the frame loop's side -----------------------------------------------------------

    /// <summary>Runs the start callback of every component enabled since the last call.</summary>
    public void RunPendingStarts()
    {
        // Swapping the lists lets start callbacks enable further components without altering the
        // list being walked; those start in the next round of this same call.
        while (_pendingStarts.Count > 0)
        {
            (_pendingStarts, _spareStarts) = (_spareStarts, _pendingStarts);
            foreach (var c in _spareStarts)
            {
                // One disabled before its start is dropped here; Enable queues it again later.
                if (c.Started || !c.Running)
                    continue;
                c.Started = true;
                Invoke(c, static x => x.OnLifecycleStart());
            }
            _spareStarts.Clear();
        }
    }

    public void RunFrameUpdates() => Run(FrameList, static c => c.OnFrameUpdate());

    public void RunLateUpdates() => Run(LateList, static c => c.OnLateFrameUpdate());

    public void RunFixedUpdates() => Run(FixedList, static c => c.OnFixedStepUpdate());

    private void Run(int list, Action<Component> callback)
    {
        var slots = _updates[list];
        // Fixed before the walk, so components added during it wait for the next one.
        int count = slots.Count;
        // A counter rather than a flag, so that a nested walk's end does not allow compaction
        // under the outer one.
        slots.Iterating++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = slots[i];
                if (c is null || !c.Running)
                    continue;
                // Catches a component enabled since the last starts, such as one switched on in a
                // frame update that also has a late update.
                if (!c.Started)
                    RunPendingStarts();
                Invoke(c, callback);
            }
        }
        finally
        {
            slots.Iterating--;
        }
        slots.Compact();
    }

    public void BroadcastQuit(IEnumerable<Scene> scenes) =>
        Broadcast(scenes, static x => x.OnLifecycleQuit());

    public void BroadcastPause(IEnumerable<Scene> scenes, bool paused) =>
        Broadcast(
            scenes,
            paused ? static x => x.OnLifecyclePause(true) : static x => x.OnLifecyclePause(false)
        );

    private void Broadcast(IEnumerable<Scene> scenes, Action<Component> callback)
    {
        // Copies, so that callbacks may change the scenes and roots. Disabled components are told
        // too, but those not yet created are not.
        foreach (var scene in scenes.ToArray())
        foreach (var root in scene.Roots.ToArray())
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (c.Created && !c.IsDestroyed)
                Invoke(c, callback);
    }

    private static bool[] OverridesOf(Type type) =>
        s_overrides.GetOrAdd(
            type,
            static t =>
                new[]
                {
                    IsOverridden(t, nameof(Component.OnFrameUpdate)),
                    IsOverridden(t, nameof(Component.OnLateFrameUpdate)),
                    IsOverridden(t, nameof(Component.OnFixedStepUpdate)),
                }
        );

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        );
        // An override inherited from an intermediate class counts as well; components left with
        // the empty set of overrides take no update slot.
        return method is not null && method.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// A list whose entries keep their index while it is walked; removal leaves a hole that is
    /// closed up once nobody is iterating.
    /// </summary>
    private sealed class SlotList(int kind)
    {
        private Component?[] _items = new Component?[64];
        private int _holes;

        /// <summary>
        /// Includes holes, so it is the end of the used range and not the number of components.
        /// </summary>
        public int Count { get; private set; }
        public int Iterating;

        public Component? this[int i] => _items[i];

        public int Add(Component c)
        {
            if (Count == _items.Length)
                Array.Resize(ref _items, Count * 2);
            _items[Count] = c;
            return Count++;
        }

        public void RemoveAt(int index)
        {
            _items[index] = null;
            _holes++;
            if (Iterating == 0)
                Compact();
        }

        public void Compact()
        {
            if (Iterating > 0 || _holes == 0)
                return;
            // Closes the holes in order and tells each moved component its new slot: from [A,
            // null, C], C moves from 2 to 1 and its UpdateSlots entry becomes 1. Without that, a
            // later RemoveAt would clear another component's slot.
            int write = 0;
            for (int read = 0; read < Count; read++)
            {
                var c = _items[read];
                if (c is null)
                    continue;
                _items[write] = c;
                c.UpdateSlots[kind] = write;
                write++;
            }
            // Clears the leftover tail, so the array does not keep references to components that
            // moved down.
            Array.Clear(_items, write, Count - write);
            Count = write;
            _holes = 0;
        }
    }
}
