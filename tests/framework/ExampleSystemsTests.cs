/*
 * Runs the two example systems against things built from the example components. Executing
 * ExampleRC on the first component makes a system change ExampleIntProperty on the second: up when
 * the third component is present, down when it is absent. The second system starts to count later
 * than the first and requires it, so the tests cover the time before and after its initialisation
 * and the case where the required system is missing.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using Loomwork.Examples;
using R3;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class ExampleSystemsTests
{
    /// <summary>
    /// The flag third decides which system handles the thing, and so whether its number rises or
    /// falls.
    /// </summary>
    private static SceneObject Thing(string name, bool third) =>
        new Template(
            name,
            () =>
            {
                var obj = new SceneObject(name);
                obj.AddComponent<Entity>();
                obj.AddComponent<CExampleComponent1>();
                obj.AddComponent<CExampleComponent2>();
                if (third)
                    obj.AddComponent<CExampleComponent3>();
                return obj;
            }
        ).Instantiate();

    [Fact]
    public void The_example_systems_count_commands_up_or_down_by_the_third_component_once_started()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var systems = new Template(
            "systems",
            () =>
            {
                var obj = new SceneObject("systems");
                // Both systems are added because the second logs an error when the first is
                // missing, and this test expects an empty error log.
                obj.AddComponent<ESExampleOnEntitySystem1>();
                obj.AddComponent<ESExampleOnEntitySystem2>();
                return obj;
            }
        ).Instantiate();
        var up = Thing("up", third: true);
        var down = Thing("down", third: false);
        engine.Step();
        up.GetComponent<CExampleComponent1>()!.ExampleRC.Execute(Unit.Default);
        down.GetComponent<CExampleComponent1>()!.ExampleRC.Execute(Unit.Default);
        Assert.Equal(1, up.GetComponent<CExampleComponent2>()!.ExampleIntProperty);
        // The second system is not counting yet after one step, so this command has no effect and
        // is not made up later.
        Assert.Equal(0, down.GetComponent<CExampleComponent2>()!.ExampleIntProperty);

        var second = ESystems.SystemInitialization<ESExampleOnEntitySystem2>();
        engine.RunFor(2.1f);
        Assert.True(second.IsCompleted);
        down.GetComponent<CExampleComponent1>()!.ExampleRC.Execute(Unit.Default);
        // The value is -1 and not -2, since only the command sent after initialisation counts.
        Assert.Equal(-1, down.GetComponent<CExampleComponent2>()!.ExampleIntProperty);
        Assert.Empty(log.Errors);
        Assert.Equal(new[] { "Tag1", "Tag2" }, systems.GetComponent<ESExampleOnEntitySystem2>()!.Tags);
    }

    [Fact]
    public void A_system_whose_required_system_is_missing_reports_it_and_works_on()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        new SceneObject("systems").AddComponent<ESExampleOnEntitySystem2>();
        engine.Step();
        Assert.Equal(
            $"[EntitySystem]: Messing required system! EntitySystem = {typeof(ESExampleOnEntitySystem2).FullName}; requiredSystem = {typeof(ESExampleOnEntitySystem1).FullName}",
            log.Errors.Single()
        );
        // Waiting for a system that is not in the catalogue does not hang: it completes within a
        // step and logs an error.
        var missing = ESystems.SystemInitialization<ESExampleOnEntitySystem1>();
        engine.Step();
        Assert.True(missing.IsCompleted);
        // The error about the required system is still in the list, so the newest entry is
        // checked.
        Assert.Equal($"System {typeof(ESExampleOnEntitySystem1).FullName} is not cataloged.", log.Errors[^1]);
    }
}
