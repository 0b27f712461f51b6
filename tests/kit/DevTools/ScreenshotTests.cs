/*
 * Checks how key presses become picture files, with the screen replaced by a function that returns
 * one flat colour. The Screenshot component reacts to Return and Space, and ScreenCapture writes
 * the file once the engine steps. Each test writes to a temporary folder of its own, removed when
 * the test ends.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using SkiaSharp;
using Vorlane7.DevTools;
using Xunit;

namespace Glowdeck.Tests.Kit.DevTools;

public sealed class ScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test finds files left by
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("captures").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A screen that is all one colour, so that the file shows what was drawn.</summary>
    private static byte[] Teal(int w, int h)
    {
        // Four bytes a pixel in the order red, green, blue, alpha: 108 by 192 needs 82944 bytes.
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (0, 128, 128, 255);
        return rgba;
    }

    [Fact]
    public void Return_saves_numbered_pictures_of_the_screen_from_2_and_space_pauses_and_resumes_time()
    {
        using var engine = new GameEngine(new EngineOptions { ScreenWidth = 108, ScreenHeight = 192 });
        var log = new LogCapture(engine);
        var capture = ScreenCapture.Of(engine);
        capture.Source = Teal;
        capture.Folder = _folder;
        new SceneObject("Camera man").AddComponent<Screenshot>();
        var keys = KeyInput.Of(engine);

        keys.QueuePress(KeyCode.Return);
        engine.Step();
        keys.QueuePress(KeyCode.Return);
        engine.Step();

        // Sorted by name, because the directory listing promises no order; Screen2 then comes
        // before Screen3.
        var files = Directory.GetFiles(_folder).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(2, files.Count);
        Assert.Matches(@"^Screen2_108x192_\d+(\.\d+)?\.png$", files[0]);
        Assert.StartsWith("Screen3_108x192_", files[1]);
        using (var picture = SKBitmap.Decode(Path.Combine(_folder, files[0]!)))
        {
            Assert.Equal((108, 192), (picture.Width, picture.Height));
            Assert.Equal(new SKColor(0, 128, 128), picture.GetPixel(50, 100));
        }
        // The messages are sorted as well, so the check does not depend on which save was reported
        // first.
        Assert.Equal(files.Select(f => $"Screenshot {f} saved."), log.Lines.Select(l => l.message).Order());

        keys.QueuePress(KeyCode.Space);
        engine.Step();
        Assert.Equal(0, engine.Time.TimeScale);
        keys.QueuePress(KeyCode.Space);
        engine.Step();
        Assert.Equal(1, engine.Time.TimeScale);
    }

    [Fact]
    public void A_capture_with_nothing_to_draw_the_screen_is_reported_and_no_file_is_written()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var capture = ScreenCapture.Of(engine);
        capture.Folder = _folder;

        // No Source is set here, so the request has nothing to take a picture from.
        capture.CaptureScreenshot("lost.png");
        engine.Step();

        Assert.Empty(Directory.GetFiles(_folder));
        Assert.Single(log.Warnings);
        // The failed request is dropped rather than kept for another try.
        Assert.Equal(0, capture.PendingCount);
    }
}
