namespace Glowdeck.Desktop;

/// <summary>
/// The desktop cannot run here: no display, or no OpenGL 3.3. The message is one line meant for
/// the player, so the app prints it without a stack trace.
/// </summary>
public sealed class DesktopUnavailableException(string message) : Exception(message);
