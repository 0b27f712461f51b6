using Glowdeck.Engine;

namespace Tesselkit.Core.OperationsCore;

/// <summary>Runs the one-shot operations placed beside it on its object, by their type.</summary>
public sealed class Operations : Component
{
    private static readonly RunLocal<Dictionary<Type, OperationBase>> s_registeredOperations = new(() =>
        new()
    );

    protected override void OnLifecycleCreate()
    {
        // A second operation of one type is a duplicate key: the adding stops there.
        foreach (var operation in SceneObject.GetComponents<OperationBase>())
            s_registeredOperations.Value.Add(operation.GetType(), operation);
    }

    public static async Task Run<T>()
        where T : OperationBase
    {
        if (!s_registeredOperations.Value.TryGetValue(typeof(T), out var operation))
        {
            GameLog.Error($"[Operations]: {typeof(T).FullName} operation is not registered");
            return;
        }
        await operation.Run();
    }
}
