using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>A designer's note of a script's execution order; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptExecutionOrder(int executionOrder) : Attribute
{
    public int ExecutionOrder { get; } = executionOrder;
}

/// <summary>Keeps its own object when another scene replaces the loaded ones.</summary>
public sealed class DontDestroyOnSceneLoad : Component
{
    protected override void OnLifecycleCreate() => SceneObject.KeepAcrossLoads();
}

/// <summary>A placeholder component kept for scenes that carry it; it does nothing.</summary>
public sealed class ClearSettingsStore : Component { }
