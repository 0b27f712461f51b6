using Glowdeck.Engine;
using Kestrune.Common;
using R3;

namespace Vorlane7.Binvora;

/// <summary>Waits for a contract on behalf of a component, for as long as the component lives.</summary>
internal static class BinvoraAwait
{
    /// <summary>
    /// The contract as soon as it is registered (at once when it already is), or none once the
    /// owner is destroyed, so that a wait left from one level never reaches into the next.
    /// </summary>
    public static async Task<T?> Contract<T>(Container container, Component owner)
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
