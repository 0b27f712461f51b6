using Glowdeck.Engine;

namespace Kestrune.Common.Modules;

/// <summary>The global container of the contracts that all games share.</summary>
public static class Modules
{
    private static readonly RunLocal<Container> s_all = new(() => new Container());

    public static Container All => s_all.Value;
}
