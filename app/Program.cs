using System.Runtime.InteropServices;
using Glowdeck.Desktop;
using Glowdeck.Engine;

namespace Glowdeck.App;

public static class Program
{
    public static int Main()
    {
        ProcessMemory.UseFewArenas();
        SettingsStore store;
        try
        {
            store = SettingsStore.OpenDefault();
        }
        catch (SettingsStoreLockedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        store.FlushOnTermination();

        using var engine = new GameEngine(
            new EngineOptions
            {
                Scenes = GameScenes.All,
                Store = store,
                Seed = (ulong)DateTime.UtcNow.Ticks,
            }
        );
        // A terminate request ends the run the same way closing the window does.
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            context =>
            {
                context.Cancel = true;
                engine.Quit();
            }
        );
        engine.Scenes.LoadSceneAsync(GameScenes.Start);
        return DesktopHost.Run(engine);
    }
}
