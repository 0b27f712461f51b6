/*
 * Keeps infos in one linked list per type argument, so an info is found only under the T it was
 * added with, whatever its runtime type. AddInfo hands back the list node, and RemoveInfo needs
 * that node with the same T to unlink it directly. Both change the list before they run their
 * event, so handlers already see the new state.
 */
using Glowdeck.Engine;
using Kestrune.Common.InfoSystems.InfoImplementation;

namespace Kestrune.Common.InfoSystems.SystemImplementation;

/// <summary>The registry of enabled infos, one list per info class in registration order.</summary>
public sealed class Infos : Singleton<Infos>
{
    private readonly Dictionary<Type, LinkedList<BaseInfoCore>> _infos = new();

    public bool _logDebug;

    public Multicast<(Type type, BaseInfoCore info)> NewInfoAdded { get; } = new();
    public Multicast<(Type type, BaseInfoCore info)> InfoRemoved { get; } = new();

    public void AddInfo<T>(BaseInfoCore info, ref LinkedListNode<BaseInfoCore>? node)
    {
        node = GetInfosOfType(typeof(T)).AddLast(info);
        NewInfoAdded.Execute((typeof(T), info));
        if (_logDebug)
            GameLog.Info($"[Infos]:\tAdded info of type #{typeof(T).FullName}#");
    }

    public void RemoveInfo<T>(BaseInfoCore info, LinkedListNode<BaseInfoCore>? node)
    {
        // A node already removed has a null List, so removing it twice ends here and raises no
        // event.
        if (node is null || !_infos.TryGetValue(typeof(T), out var list) || node.List != list)
            return;
        list.Remove(node);
        InfoRemoved.Execute((typeof(T), info));
        if (_logDebug)
            GameLog.Info($"[Infos]:\tRemoved info of type #{typeof(T).FullName}#");
    }

    /// <summary>The registry's own live list of that class, created empty when needed.</summary>
    public LinkedList<BaseInfoCore> GetInfosOfType(Type type)
    {
        if (!_infos.TryGetValue(type, out var list))
            _infos[type] = list = new LinkedList<BaseInfoCore>();
        return list;
    }
}
