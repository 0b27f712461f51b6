using System.Globalization;
using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>
/// Keys for taking pictures of the game: Space pauses and resumes the game's time, Return saves
/// a picture of the screen as a numbered PNG file.
/// </summary>
public sealed class Screenshot : Component
{
    public int counter = 1;
    public bool paused;

    protected override void OnFrameUpdate()
    {
        var engine = GameEngine.Current;
        var keys = KeyInput.Of(engine);
        if (keys.GetKeyDown(KeyCode.Space))
        {
            paused = !paused;
            engine.Time.TimeScale = paused ? 0 : 1;
        }
        if (keys.GetKeyDown(KeyCode.Return))
        {
            counter++;
            var screen = engine.Screen;
            string fileName = string.Concat(
                "Screen",
                counter.ToString(CultureInfo.InvariantCulture),
                "_",
                $"{screen.Width}x{screen.Height}",
                "_",
                LocalTime.SecondsSinceYearOne().ToString(CultureInfo.InvariantCulture),
                ".png"
            );
            ScreenCapture.Of(engine).CaptureScreenshot(fileName);
            GameLog.Info("Screenshot " + fileName + " saved.");
        }
    }
}
