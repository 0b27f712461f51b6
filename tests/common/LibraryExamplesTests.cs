/*
 * Runs the library's example systems and checks what they write to the log, then checks a scenario
 * driven by a stream of values. Info adds each example info to a scene object with its values
 * already set, and RunFor moves time on so that delayed starts can finish. LogCapture is made
 * before the systems so that it also hears their first lines.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.InfoSystems.Example;
using R3;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class LibraryExamplesTests
{
    private static T Info<T>(string name, Action<T>? set = null)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        // The object stays inactive until set has run, so the info's enable code and the systems
        // see the final values and not the defaults.
        obj.SetActive(false);
        var info = obj.AddComponent<T>();
        set?.Invoke(info);
        obj.SetActive(true);
        return info;
    }

    [Fact]
    public void The_example_system_tells_of_its_infos_only_once_both_it_and_the_slow_info_have_started()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var system = new SceneObject("systems").AddComponent<ExampleSystem>();
        Info<ExampleInfo1>("box", i => i.IntProperty = 7);
        var second = Info<ExampleInfo2>("ball", i => i.FloatProperty = 2.5f);
        // Makes a new list at each call, so every check sees the lines logged up to that moment.
        List<string> Said() => log.Lines.Select(l => l.message).ToList();

        // At 2.5 seconds the first info has reported itself enabled, but the system has told of
        // nothing. The next run brings the time to 3.1 seconds, by when both infos are registered.
        engine.RunFor(2.5f);
        Assert.Contains("[ExampleInfo1]: ExampleInfo1 is enabled.", Said());
        Assert.DoesNotContain(Said(), l => l.Contains("registered") || l.Contains("actions"));

        engine.RunFor(0.6f);
        Assert.Contains("[ExampleSystem]: new info1 with IntProperty=7 registered. (box)", Said());
        Assert.Contains("[ExampleSystem]: new info2 with FloatProperty=2.5 registered.", Said());
        engine.RunFor(0.1f);
        Assert.Contains("[ExampleSystem]: on update actions on 1 of infos1 and 1 of infos2.", Said());
        Assert.Contains("[ExampleSystem]: on fixed update actions on 1 of infos1 and 1 of infos2.", Said());

        // The info goes first, while the system is still running and can report the removal. The
        // other way round, the last two lines would not come in this order.
        second.Enabled = false;
        system.Enabled = false;
        Assert.Equal(
            new[]
            {
                "[ExampleSystem]: info2 with FloatProperty=2.5 was removed.",
                "[ExampleSystem]: ExampleSystem disabled.",
            },
            Said().TakeLast(2)
        );
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_five_class_example_counts_each_class_and_names_its_third_and_fifth_infos()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        new SceneObject("systems").AddComponent<ExampleSystem2>();
        Info<ExampleInfo3>("mist", i => i.floatProperty = 0.5f);
        Info<ExampleInfo4>("four");
        Info<ExampleInfo5>("crate", i => i.intProperty = 3);
        Info<ExampleInfo5>("cart", i => i.intProperty = 4);
        engine.RunFor(0.1f);
        var said = log.Lines.Select(l => l.message).ToList();
        // The numbers in these messages do not match the class names: an ExampleInfo3 is reported
        // as info2 and an ExampleInfo5 as info1. The counts in the last line do follow the class
        // numbers.
        Assert.Contains("\t [EMIS] -> new info2 #mist# -> 0.5", said);
        Assert.Contains("\t [EMIS] -> new info1 #cart# -> 4", said);
        // Both crates and carts are ExampleInfo5, hence 2. No ExampleInfo1 or ExampleInfo2 was
        // made, and those classes still appear with 0.
        Assert.Equal(
            "\t [EMIS] -> info1count=0; info2count=0; info3count=1; info4count=1; info5count=2;",
            said[^1]
        );
    }

    private sealed class Collect : Scenario<int>
    {
        /// <summary>
        /// Keeps the values in order of arrival, so a lost, repeated or late run would show.
        /// </summary>
        public readonly List<int> Runs = new();

        public override void Run(int args) => Runs.Add(args);
    }

    [Fact]
    public void A_subscribed_scenario_runs_with_each_value_until_the_subscription_ends()
    {
        var values = new Subject<int>();
        var scenario = new Collect();
        var subscription = values.SubscribeScenario(scenario);
        values.OnNext(1);
        values.OnNext(2);
        // Ends the link between stream and scenario; the 3 sent afterwards must leave no trace, so
        // only 1 and 2 remain.
        subscription.Dispose();
        values.OnNext(3);
        Assert.Equal(new[] { 1, 2 }, scenario.Runs);
    }
}
