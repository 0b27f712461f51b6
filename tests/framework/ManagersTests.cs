/*
 * Checks how managers register themselves, how other code finds or awaits them, and how operations
 * are run by type. Spawn puts a manager on a new object, which starts its ManagerInitialization;
 * when that task completes, the manager is registered and Resolve can return it. ResolveAsync
 * instead waits for the registration and gives up with null after a limit of real time. The small
 * nested managers differ in when their initialisation ends, and LogCapture collects the errors
 * that the refused and timed-out cases produce.
 */
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class ManagersTests
{
    private sealed class Chat : Manager<Chat> { }

    private sealed class Sound : Manager<Sound>
    {
        /// <summary>
        /// Keeps the initialisation open until a test completes it. The field can be replaced
        /// because a completed source cannot be used again when the manager is enabled a second
        /// time.
        /// </summary>
        public TaskCompletionSource Ready = new();

        protected override Task ManagerInitialization() => Ready.Task;
    }

    private sealed class Config : Manager<Config>
    {
        public Data? Found;

        protected override async Task ManagerInitialization()
        {
            // Registers Config before its own initialisation ends. Data can then find it, finish
            // and register, which in turn completes the wait below. Without this call each would
            // wait for the other until the time-out.
            ForceRegistration();
            Found = await Managers.ResolveAsync<Data>();
        }
    }

    private sealed class Data : Manager<Data>
    {
        public Config? Found;

        protected override async Task ManagerInitialization() =>
            Found = await Managers.ResolveAsync<Config>();
    }

    private sealed class Score : Manager<Score> { }

    private sealed class Broken : Manager<Broken>
    {
        /// <summary>
        /// Hides the engine callback of the same name, which is what gets this manager reported.
        /// </summary>
        public new void OnLifecycleStart() { }
    }

    private static T Spawn<T>(bool active = true)
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(active);
        // On an active object, adding the component enables it and starts its initialisation
        // before this returns, so Chat can be found immediately.
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_manager_whose_initialisation_completes_at_once_is_findable_when_enabled()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        Assert.Null(Managers.Resolve<Chat>());
        var chat = Spawn<Chat>();
        Assert.Same(chat, Managers.Resolve<Chat>());

        chat.Enabled = false;
        Assert.Null(Managers.Resolve<Chat>());
        chat.Enabled = true;
        Assert.Same(chat, Managers.Resolve<Chat>());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Waiters_resume_inside_the_registration_in_the_order_they_began()
    {
        using var engine = new GameEngine();
        var order = new List<string>();
        async void Wait(string name)
        {
            var sound = await Managers.ResolveAsync<Sound>();
            order.Add($"{name}:{sound is not null}");
        }
        // Sound is already in place but not registered while Ready is open, so both waits below
        // really have to wait.
        var sound = Spawn<Sound>();
        Wait("first");
        Wait("second");
        engine.Step();
        Assert.Empty(order);

        // SetResult runs the rest of the initialisation, the registration and both waiters before
        // it returns, so "registered" comes last in the list.
        sound.Ready.SetResult();
        order.Add("registered");
        Assert.Equal(new[] { "first:True", "second:True", "registered" }, order);
    }

    [Fact]
    public void A_wait_times_out_after_ten_seconds_of_real_time_and_yields_nothing()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        Task<Sound?>? wait = null;
        engine.Step();
        var begun = engine.Time.UnscaledTime;
        // Stops game time, so the wait can end only if it counts unscaled time.
        engine.Time.TimeScale = 0;
        wait = Managers.ResolveAsync<Sound>();
        Assert.True(engine.RunUntil(() => wait.IsCompleted, 11));
        // The upper bound leaves room for three frames of 1/60 s beyond the ten seconds.
        Assert.InRange(engine.Time.UnscaledTime - begun, 9.99, 10.05);
        Assert.Null(Done.Result(wait));
        Assert.Equal(
            $"[ManagersContainer]: Awaiting for {typeof(Sound).FullName} Manager timed out!",
            log.Errors[0]
        );
        Assert.StartsWith("Stacktrace: ", log.Errors[1]);
        // The second error line carries the stack of the caller who began the wait, so the name of
        // this test must appear in it.
        Assert.Contains(
            nameof(A_wait_times_out_after_ten_seconds_of_real_time_and_yields_nothing),
            log.Errors[1]
        );
    }

    [Fact]
    public void A_forced_registration_lets_two_managers_await_each_other()
    {
        using var engine = new GameEngine();
        var config = Spawn<Config>();
        var data = Spawn<Data>();
        engine.Step();
        Assert.Same(data, config.Found);
        Assert.Same(config, data.Found);
        Assert.Same(config, Managers.Resolve<Config>());
        Assert.Same(data, Managers.Resolve<Data>());
    }

    [Fact]
    public void A_manager_disabled_during_its_initialisation_stays_unregistered()
    {
        using var engine = new GameEngine();
        var sound = Spawn<Sound>();
        // Disabled while its initialisation is still open; completing that one later must not
        // register it.
        sound.Enabled = false;
        sound.Ready.SetResult();
        engine.Step();
        Assert.Null(Managers.Resolve<Sound>());

        // A new source is needed before enabling, because the old one is complete and would let
        // the second initialisation end at once.
        sound.Ready = new TaskCompletionSource();
        sound.Enabled = true;
        sound.Ready.SetResult();
        Assert.Same(sound, Managers.Resolve<Sound>());
    }

    [Fact]
    public void A_waiter_for_a_base_class_is_never_woken_by_a_derived_registration()
    {
        using var engine = new GameEngine();
        // Created only for its effect of clearing the log output; the captured lines are not read.
        new LogCapture(engine);
        // A waiter is matched by the exact type it asked for. Chat registers during the wait, but
        // the request for Manager still runs out after its limit of one second.
        var wait = ManagersContainer.Instance!.ResolveAsync(typeof(Manager), 1);
        Spawn<Chat>();
        engine.RunFor(1.1f);
        Assert.True(wait.IsCompleted);
        Assert.Null(Done.Result(wait));
    }

    [Fact]
    public void A_second_instance_is_refused_and_its_disabling_unregisters_the_first()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var first = Spawn<Chat>();
        var second = Spawn<Chat>();
        Assert.Equal(
            new[]
            {
                $"[ManagersContainer]: Couldn't add {typeof(Chat).FullName} manager to catalog Another instance of this manager is already added.",
                $"[ManagersContainer]: Couldn't register manager {typeof(Chat).FullName} -> Chat! Another instance of this manager is already registered.",
            },
            log.Errors
        );
        Assert.Same(first, Managers.Resolve<Chat>());
        // The refused instance still clears the registration of its type when disabled, so Resolve
        // yields null although the first is still enabled.
        second.Enabled = false;
        Assert.Null(Managers.Resolve<Chat>());
        // Destroying it removes the catalogue entry of the type too, which leaves the catalogue
        // empty while the first instance still exists.
        SceneObject.Destroy(second.SceneObject);
        engine.Step();
        Assert.Empty(ManagersContainer.Instance!.Catalog);
    }

    [Fact]
    public void All_registrations_cost_ten_seconds_for_each_catalogued_manager_that_never_registers()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        Spawn<Chat>();
        Spawn<Sound>();
        Spawn<Score>();
        var all = Managers.AllManagersRegistration();
        // Chat and Score are registered already and cost no time, so the whole wait is the ten
        // seconds spent on Sound.
        Assert.False(engine.RunUntil(() => all.IsCompleted, 9.9f));
        Assert.True(engine.RunUntil(() => all.IsCompleted, 10.3f));
        // One time-out logs two lines, the message and the stack trace, so two errors mean that a
        // single manager timed out.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(nameof(Sound), log.Errors[0]);
    }

    [Fact]
    public void A_manager_that_declares_an_engine_callback_is_reported_once_per_method()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        Spawn<Broken>();
        Assert.Equal(
            new[]
            {
                $"[Manager]: Prohibited method declared! Manager = {typeof(Broken).FullName}; methodName = OnLifecycleStart",
            },
            log.Errors
        );
    }

    private sealed class Preload : OperationBase
    {
        public int Runs;

        public override async Task Run()
        {
            // Keeps the task open for a frame, so the test can see it both pending and complete.
            await Frames.NextFrame();
            Runs++;
        }
    }

    private sealed class Typed : OperationBase<string> { }

    [Fact]
    public void Operations_run_by_type_and_report_what_they_cannot_run()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var obj = new SceneObject("ops");
        var preload = obj.AddComponent<Preload>();
        obj.AddComponent<Typed>();
        obj.AddComponent<Operations>();

        // The call names only the type; the component on the "ops" object is found through it.
        var run = Operations.Run<Preload>();
        Assert.False(run.IsCompleted);
        engine.Step();
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(1, preload.Runs);

        // An operation that is not registered gives a completed task and an error in the log, so
        // the caller is neither blocked nor interrupted by an exception.
        Assert.True(Operations.Run<Chat2>().IsCompleted);
        // Typed expects a string argument, so running it without one is refused with an error.
        Operations.Run<Typed>();
        Assert.Equal(
            new[]
            {
                $"[Operations]: {typeof(Chat2).FullName} operation is not registered",
                $"[Operations]: operation {typeof(Typed)} called with incorrect arguments",
            },
            log.Errors
        );
    }

    /// <summary>
    /// Not added to any object, which makes it the unregistered case.
    /// </summary>
    private sealed class Chat2 : OperationBase { }
}
