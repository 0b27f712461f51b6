/*
 * Checks when DebugTools takes charge of the console and frame-rate objects, and how it answers a
 * logged exception. Overlay builds the tools with their roots and switches them on; Throw then
 * sends an exception through the engine's log, and the tests look at which objects are active.
 * Overlay uses GameEngine.Current, so a test has to create its engine first.
 */
using Glowdeck.Engine;
using Kestrune.Common.Misc;
using Vorlane7.DevTools;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class DebugToolsTests
{
    private static (DebugTools tools, DeviceConsole console, SceneObject fps) Overlay(
        bool force,
        bool console = true,
        bool crashImage = false
    )
    {
        GameEngine.Current.Log.Output = null;
        var obj = new SceneObject("DebugTools", rect: true);
        // Kept inactive while the fields are filled, so that the tools start with their final
        // settings when the object is switched on at the end.
        obj.SetActive(false);
        var deviceConsole = ConsoleTemplate.Template.Instantiate();
        var fps = new SceneObject("Fps");
        var tools = obj.AddComponent<DebugTools>();
        tools._forceExecutionInNonDevEnvironment = force;
        tools._console = console;
        // With this off, tools that are forced on hide the fps root, while tools that are not
        // forced leave it active.
        tools._fps = false;
        tools._consoleRootObj = deviceConsole.SceneObject;
        tools._fpsRootObj = fps;
        if (crashImage)
            tools._crashSignalImage = new SceneObject(
                "Crash",
                obj.Transform,
                rect: true
            ).AddComponent<Image>();
        obj.SetActive(true);
        return (tools, deviceConsole, fps);
    }

    private static void Throw(GameEngine engine)
    {
        // Thrown and caught for real, so the logged exception carries a stack trace as it would in
        // play.
        try
        {
            throw new InvalidOperationException("crash");
        }
        catch (Exception e)
        {
            engine.Log.Exception(e);
        }
    }

    [Fact]
    public void Without_being_forced_on_it_switches_itself_off_and_touches_nothing()
    {
        using var engine = new GameEngine();
        var (tools, console, fps) = Overlay(force: false, console: false);

        Throw(engine);

        Assert.False(tools.SceneObject.ActiveSelf);
        // The console was asked to be off, so its root still being active shows that the tools
        // stopped before applying any setting.
        Assert.True(console.SceneObject.ActiveSelf);
        Assert.True(fps.ActiveSelf);
        Assert.False(console.uiContainer!.ActiveSelf);
    }

    [Fact]
    public void Forced_on_it_sets_up_the_roots_and_an_exception_opens_the_console_when_there_is_no_crash_image()
    {
        using var engine = new GameEngine();
        var (_, console, fps) = Overlay(force: true);
        Assert.True(console.SceneObject.ActiveSelf);
        Assert.False(fps.ActiveSelf);

        // An ordinary error must not open the console; only a logged exception does.
        GameLog.Error("only an error");
        Assert.False(console.uiContainer!.ActiveSelf);
        Throw(engine);

        Assert.True(console.uiContainer.ActiveSelf);
        Assert.True(console.commandInputField!.IsFocused);
    }

    [Fact]
    public void With_a_crash_image_an_exception_shows_the_image_and_leaves_the_console_shut()
    {
        using var engine = new GameEngine();
        // The console setting is off, so its root is hidden at start, and the crash image is
        // hidden too until an exception comes.
        var (tools, console, _) = Overlay(force: true, console: false, crashImage: true);
        var image = tools._crashSignalImage!.SceneObject;
        Assert.False(image.ActiveSelf);
        Assert.False(console.SceneObject.ActiveSelf);

        Throw(engine);

        Assert.True(image.ActiveSelf);
        Assert.False(console.uiContainer!.ActiveSelf);
    }

    [Fact]
    public void An_exception_with_no_console_to_open_is_let_be()
    {
        using var engine = new GameEngine();
        var (tools, _, _) = Overlay(force: true);
        // Swapped after the tools have started, so the missing DeviceConsole is met only when the
        // exception is handled.
        tools._consoleRootObj = new SceneObject("Not a console");

        Throw(engine);

        // Exactly one means that handling the exception did not log another.
        Assert.Equal(1, engine.Log.ExceptionCount);
    }
}
