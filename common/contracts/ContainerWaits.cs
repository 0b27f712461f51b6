using Glowdeck.Engine;
using R3;

namespace Kestrune.Common;

public static class ContainerWaits
{
    /// <summary>
    /// The contract as soon as it is registered (at once when it already is), or none once the
    /// owner is destroyed, so that a wait left over from one level never reaches into the next.
    /// </summary>
    public static async Task<T?> ResolveWhileAlive<T>(this Container container, Component owner)
        where T : class
    {
        try
        {
            var contract = await container.ResolveAsync<T>().FirstAsync(owner.DestroyToken);
            return owner.IsDestroyed ? null : contract;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }
}
