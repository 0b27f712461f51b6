using Glowdeck.Engine;

// Marks that tools for building a game's objects leave on scene objects; nothing acts on them in play.

namespace Kestrune.Common.Creator
{
    public sealed class AppCreator : Component { }

    public sealed class AppManagersCreator : Component { }

    public sealed class CreatorShared : Component { }

    public sealed class InfosCreator : Component { }

    public sealed class ModuleManagersCreator : Component { }

    public sealed class SystemsCreator : Component { }

    /// <summary>What a new window is to be called.</summary>
    public sealed record NewUICreationParams
    {
        public string Name { get; init; } = "";
    }

    public sealed class UIWindowsCreator : Component
    {
        public NewUICreationParams NewUI = new();
    }

    public sealed class InfoCleaner : Component { }

    public sealed class ManagerCleaner : Component { }

    public sealed class SystemCleaner : Component { }

    public sealed class UIWindowCleaner : Component { }
}

namespace KSTC.Editor
{
    public sealed class ClearSettingsStore : Component { }
}
