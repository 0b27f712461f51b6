using Glowdeck.Engine;

namespace Glowdeck.Desktop;

/// <summary>The app's way in: runs an engine in a window and answers with a process exit code.</summary>
public static class DesktopHost
{
    /// <summary>Runs until the window closes or the game quits; 0 on a normal end, 1 when the desktop is unusable.</summary>
    public static int Run(GameEngine engine, WindowOptions? options = null, TextWriter? errors = null)
    {
        try
        {
            using var session = DesktopSession.Open(engine, options);
            // Opened only once there is a window, so a desktop without a display says one thing.
            using var sound = SdlAudioOutput.Open(AudioMixer.Of(engine), engine.Log);
            session.Run();
            return 0;
        }
        catch (DesktopUnavailableException e)
        {
            (errors ?? Console.Error).WriteLine(e.Message);
            return 1;
        }
    }
}
