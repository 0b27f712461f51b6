using Glowdeck.Engine;

namespace Tesselkit.Core.ManagersCore;

/// <summary>A scene component that provides one service of the application and is found by its type.</summary>
public abstract class Manager : Component { }
