/*
 * Runs commands through the registry itself, with no typing. The first test registers, runs and
 * removes a command of its own; the second runs loadscene and quit on an engine given two scenes.
 * Both create a GameEngine before they ask for DebugCommands.Instance, and the exact history and
 * command counts hold only because the registry starts empty.
 */
using Glowdeck.Engine;
using Vorlane7.DevTools;
using Xunit;

namespace Glowdeck.Tests.Kit.DevTools;

public sealed class DebugCommandsTests
{
    [Fact]
    public void Names_are_lower_cased_the_first_registration_stays_and_every_word_enters_the_history()
    {
        using var engine = new GameEngine();
        var commands = DebugCommands.Instance;
        var heard = new List<string>();
        commands.AddCommand("Echo", args => heard.Add(string.Join("|", args)), "first", "");
        commands.AddCommand("ECHO", _ => heard.Add("second"), "second", "");

        Assert.True(commands.ExecuteCommand(new() { "eCHo", "A", "b" }));
        Assert.False(commands.ExecuteCommand(new() { "Nope" }));
        Assert.False(commands.ExecuteCommand(new()));
        Assert.False(commands.ExecuteCommand(null));

        // Only the command word is lower-cased; the argument A keeps its case. The missing
        // "second" shows that the later handler was dropped.
        Assert.Equal(new[] { "echo|A|b" }, heard);
        // An unknown word is still remembered, but the empty and null lists leave no entry.
        Assert.Equal(new[] { "echo", "nope" }, commands.CommandHistory);
        Assert.Equal("first", Assert.Single(commands.Commands).description);

        commands.RemoveCommand("ECHO");
        Assert.False(commands.HasCommand("echo"));
    }

    [Fact]
    public void Quit_ends_the_run_and_loadscene_puts_the_named_scene_in_place_of_the_others()
    {
        var scenes = new[]
        {
            new SceneDefinition("First", 0, _ => new SceneObject("A")),
            new SceneDefinition("Second", 1, _ => new SceneObject("B")),
        };
        using var engine = new GameEngine(new EngineOptions { Scenes = scenes });
        engine.Log.Output = null;
        engine.Scenes.LoadSceneAsync("First");
        engine.Step();
        // The registry has no built-in commands until a console exists; instantiating the template
        // brings in loadscene and quit.
        ConsoleTemplate.Template.Instantiate();

        DebugCommands.Instance.ExecuteCommand(new() { "LoadScene", "Second" });
        engine.Step();
        var loaded = engine.Scenes.LoadedScenes.Select(s => s.Name).ToList();
        Assert.Contains("Second", loaded);
        Assert.DoesNotContain("First", loaded);

        DebugCommands.Instance.ExecuteCommand(new() { "quit" });
        Assert.True(engine.QuitRequested);
    }
}
