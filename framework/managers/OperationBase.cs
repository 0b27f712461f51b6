using Glowdeck.Engine;

namespace Tesselkit.Core.OperationsCore;

/// <summary>A one-shot scripted step, run through <see cref="Operations"/>.</summary>
public abstract class OperationBase : Component
{
    public virtual Task Run() => Task.CompletedTask;

    public virtual Task Run(object? args) => Task.CompletedTask;
}

/// <summary>An operation that takes an argument of type <typeparamref name="T"/>.</summary>
public abstract class OperationBase<T> : OperationBase
{
    public sealed override Task Run() => Run((object?)null);

    public sealed override async Task Run(object? args)
    {
        if (args is T typed)
            await Run(typed);
        else
            GameLog.Error($"[Operations]: operation {GetType()} called with incorrect arguments");
    }

    protected virtual Task Run(T args) => Task.CompletedTask;
}
