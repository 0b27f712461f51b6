using System.Reflection;
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Data;

/// <summary>
/// A call chosen by name: a method without parameters of an object, found once and kept as an
/// action. The component, when set, is the target; else the object.
/// </summary>
[Serializable]
public class ActionEntry
{
    public object? _target;
    public string _method = "";

    /// <summary>Method names offered to whoever sets the entry up; the running game never reads them.</summary>
    public string[] _candidates = Array.Empty<string>();
    public object? _component;
    private Action? _action;

    public Action? Action => _action;

    public void Bind()
    {
        _action = null;
        var target = _component ?? _target;
        if (target is null || string.IsNullOrEmpty(_method))
            return;
        if (FindMethod(target.GetType(), _method) is { } method)
            _action = (Action)Delegate.CreateDelegate(typeof(Action), target, method);
        else
            Vorlane7Log.LogWarningFormat("No method {0} without parameters on {1}", _method, target);
    }

    /// <summary>An instance method of the type or a base, public or not, that takes nothing and returns nothing.</summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
            if (
                t.GetMethod(name, flags, null, Type.EmptyTypes, null) is { ReturnType: var r } m
                && r == typeof(void)
            )
                return m;
        return null;
    }
}

/// <summary>A tab and what selecting it runs.</summary>
[Serializable]
public class TabCallbackEntry
{
    public Controllers.Elements.DialogTab? Tab;
    public ActionEntry _callback = new();

    public Action? Callback => _callback.Action;

    public void Bind() => _callback.Bind();
}
