namespace Glowdeck.Engine;

/// <summary>
/// Opens a web address in the platform's browser or store. A host that can do so registers one
/// with <see cref="GameEngine.Service{T}"/>; without one, nothing can be opened.
/// </summary>
public interface IUrlOpener
{
    /// <returns>Whether the platform took the address.</returns>
    bool Open(string address);
}
