using Tesselkit.Core.OperationsCore;

namespace Vorlane7.Glowdeck.AppOperations;

/// <summary>The start-up's preload step; the shell has nothing to load ahead yet.</summary>
public sealed class PreloadOperation : OperationBase
{
    public override Task Run() => Task.CompletedTask;
}
