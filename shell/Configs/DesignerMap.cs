namespace Vorlane7.Glowdeck.Configs;

/// <summary>
/// A designer-set map: it yields its entries in the order they were entered, and looking up a key
/// it lacks throws, which ends the operation that asked.
/// </summary>
public class DesignerMap<TKey, TValue> : OrderedDictionary<TKey, TValue>
    where TKey : notnull { }
