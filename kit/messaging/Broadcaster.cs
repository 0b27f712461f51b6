/*
 * Delivers integer-coded events to listeners through two separate routes: one global collection,
 * and one collection per scene object, created when its first listener arrives. Each collection
 * maps a code to an ordered list of delegates, and raising a code on one route never reaches the
 * other. Raising is synchronous: the listeners have run by the time Invoke returns. Removal prunes
 * empty codes and empty collections, so an entry's presence means somebody listens, and the
 * missing-receiver reports depend on that.
 */
using System.Collections;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>An event bus keyed by integer codes: one set of listeners for everyone, and one per scene object.</summary>
public interface IBroadcaster
{
    void SetListener(bool isSubscribe, int eventCode, Action<EventParams> listener);
    void AddListener(int eventCode, Action<EventParams> listener);
    void AddListener(SceneObject? target, int eventCode, Action<EventParams> listener);
    void RemoveListener(int eventCode, Action<EventParams> listener);
    void RemoveListener(SceneObject? target, int eventCode, Action<EventParams> listener);
    void Invoke(int eventCode, EventParams args);
    /// <summary>
    /// The requireReceiver flag only decides whether a missing listener is logged; delivery is the
    /// same either way.
    /// </summary>
    void Invoke(SceneObject? target, int eventCode, bool requireReceiver, EventParams args);
    void Invoke(Component? target, int eventCode, bool requireReceiver, EventParams args);
    void ClearAndRemoveAllListeners();
    void PrintListenersFor(int eventCode);
}

/// <summary>
/// The kit's event bus. Misuse (a missing target, no receiver where one is required) is
/// reported through the kit's log and otherwise has no effect.
/// </summary>
public sealed class Broadcaster : IBroadcaster
{
    private static readonly RunLocal<Broadcaster> s_instance = new(() => new Broadcaster());

    public static Broadcaster Instance => s_instance.Value;

    private readonly InternalEventCollection m_GlobalEventCollection = new();

    // Keyed by the object itself: two objects never share a collection, whatever their names.
    private readonly Dictionary<SceneObject, InternalEventCollection> m_SceneObjectEventCollection = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The listeners of one code, in the order they were added.</summary>
    public sealed class InternalEvent
    {
        /// <summary>
        /// Duplicates are kept: a listener added twice is called twice per raise and needs two
        /// removals.
        /// </summary>
        private readonly List<Action<EventParams>> m_Event = new();

        public int ListenerCount => m_Event.Count;

        public bool IsEmpty => m_Event.Count == 0;

        /// <summary>
        /// A live view of the list, not a copy, so adding or removing a listener while enumerating
        /// it makes the enumeration throw.
        /// </summary>
        public IReadOnlyList<Action<EventParams>> Listeners => m_Event;

        internal void Add(Action<EventParams> listener) => m_Event.Add(listener);

        /// <summary>
        /// Takes out the first equal delegate, where equal means same target and same method. From
        /// A, B, A, removing A leaves B, A; an unknown listener changes nothing.
        /// </summary>
        internal void Remove(Action<EventParams> listener) => m_Event.Remove(listener);

        internal void Clear() => m_Event.Clear();

        /// <summary>
        /// An exception from one listener leaves the loop and reaches the raiser, so the listeners
        /// after it are not called. Each call copies the struct with its read position, but all
        /// copies share one argument array.
        /// </summary>
        internal void Invoke(EventParams args)
        {
            // A listener added or removed while the code is raised counts from the next raise.
            foreach (var listener in m_Event.ToArray())
                listener(args);
        }
    }

    /// <summary>The codes of one set of listeners; a code is there while it has a listener.</summary>
    public sealed class InternalEventCollection : IEnumerable<KeyValuePair<int, InternalEvent>>
    {
        private readonly Dictionary<int, InternalEvent> m_Events = new();

        public int Count => m_Events.Count;

        /// <summary>
        /// Null means the code has no listener here, which both the global and the targeted Invoke
        /// rely on.
        /// </summary>
        public InternalEvent? Find(int eventCode) => m_Events.GetValueOrDefault(eventCode);

        internal void Add(int eventCode, Action<EventParams> listener)
        {
            if (!m_Events.TryGetValue(eventCode, out var e))
                m_Events[eventCode] = e = new InternalEvent();
            e.Add(listener);
        }

        internal void Remove(int eventCode, Action<EventParams> listener)
        {
            if (!m_Events.TryGetValue(eventCode, out var e))
                return;
            e.Remove(listener);
            // Dropping the emptied code keeps Find and Count truthful. If it stayed, a raise that
            // requires a receiver would find an empty event and log nothing.
            if (e.IsEmpty)
                m_Events.Remove(eventCode);
        }

        internal void Clear()
        {
            // Empties each event before dropping it, so a reference obtained earlier through Find
            // also shows no listeners. A raise already under way still finishes its own snapshot.
            foreach (var e in m_Events.Values)
                e.Clear();
            m_Events.Clear();
        }

        public IEnumerator<KeyValuePair<int, InternalEvent>> GetEnumerator() => m_Events.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The listeners of everyone.</summary>
    public InternalEventCollection Global => m_GlobalEventCollection;

    /// <summary>The listeners on one object, or none when it has none.</summary>
    public InternalEventCollection? For(SceneObject target) =>
        m_SceneObjectEventCollection.GetValueOrDefault(target);

    public void SetListener(bool isSubscribe, int eventCode, Action<EventParams> listener)
    {
        if (isSubscribe)
            AddListener(eventCode, listener);
        else
            RemoveListener(eventCode, listener);
    }

    public void AddListener(int eventCode, Action<EventParams> listener) =>
        m_GlobalEventCollection.Add(eventCode, listener);

    public void AddListener(SceneObject? target, int eventCode, Action<EventParams> listener)
    {
        if (target is null)
        {
            Vorlane7Log.LogError("Trying to add listener, but target game object in null");
            return;
        }
        if (!m_SceneObjectEventCollection.TryGetValue(target, out var collection))
            m_SceneObjectEventCollection[target] = collection = new InternalEventCollection();
        collection.Add(eventCode, listener);
    }

    public void RemoveListener(int eventCode, Action<EventParams> listener) =>
        m_GlobalEventCollection.Remove(eventCode, listener);

    public void RemoveListener(SceneObject? target, int eventCode, Action<EventParams> listener)
    {
        if (target is null)
        {
            Vorlane7Log.LogError("Trying to remove listener, but target game object in null");
            return;
        }
        if (!m_SceneObjectEventCollection.TryGetValue(target, out var collection))
            return;
        collection.Remove(eventCode, listener);
        // With two codes registered, removing the last listener of one leaves Count at 1 and the
        // collection stays; removing the other drops it, and the dictionary stops holding the
        // object.
        if (collection.Count == 0)
            m_SceneObjectEventCollection.Remove(target);
    }

    /// <summary>
    /// A code without listeners is silently ignored here.
    /// </summary>
    public void Invoke(int eventCode, EventParams args) =>
        m_GlobalEventCollection.Find(eventCode)?.Invoke(args);

    public void Invoke(SceneObject? target, int eventCode, bool requireReceiver, EventParams args)
    {
        if (target is null)
        {
            Vorlane7Log.LogError("Target game object is null");
            return;
        }
        // No collection means the object has no listeners at all; a collection lacking this code
        // is reported separately below.
        if (!m_SceneObjectEventCollection.TryGetValue(target, out var collection))
        {
            if (requireReceiver)
                Vorlane7Log.LogErrorFormat("Target game object {0} doesn't registered", target.Name);
            return;
        }
        if (collection.Find(eventCode) is { } e)
            e.Invoke(args);
        else if (requireReceiver)
            Vorlane7Log.LogErrorFormat(
                "Unable to find any event with code {0} that is registered for game object {1}",
                eventCode,
                target.Name
            );
    }

    /// <summary>
    /// Listeners belong to the scene object, so raising through any of its components reaches the
    /// same ones.
    /// </summary>
    public void Invoke(Component? target, int eventCode, bool requireReceiver, EventParams args)
    {
        if (target is null)
        {
            Vorlane7Log.LogError("Target component is null");
            return;
        }
        Invoke(target.SceneObject, eventCode, requireReceiver, args);
    }

    public void ClearAndRemoveAllListeners()
    {
        m_GlobalEventCollection.Clear();
        // Clears the collections themselves as well, so one obtained earlier through For is
        // emptied too.
        foreach (var collection in m_SceneObjectEventCollection.Values)
            collection.Clear();
        m_SceneObjectEventCollection.Clear();
    }

    /// <summary>
    /// Covers global listeners only: a code heard just on scene objects is reported as having none.
    /// The listing itself goes out at error level.
    /// </summary>
    public void PrintListenersFor(int eventCode)
    {
        if (m_GlobalEventCollection.Find(eventCode) is not { } e)
        {
            Vorlane7Log.LogErrorFormat("No listeners for event with code {0}", eventCode);
            return;
        }
        foreach (var listener in e.Listeners)
            Vorlane7Log.LogErrorFormat(
                "{0}.{1}",
                listener.Method.DeclaringType?.FullName ?? "",
                listener.Method.Name
            );
    }
}
