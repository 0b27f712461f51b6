using Glowdeck.Engine;

namespace Glowdeck.Playtest.Session;

/// <summary>
/// Where the bots' pointer events go once made, for a run that plays through a real input device
/// instead of the engine's queue. It takes each event at the moment the pointer would queue it.
/// </summary>
public interface IPointerSink
{
    void Send(PointerEvent e);
}
