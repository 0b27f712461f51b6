/*
 * Pins the order and timing of the callbacks that components get as scenes and objects are loaded,
 * activated, destroyed and unloaded. Recorder components append "label.callback" strings to one
 * static list, and a test steps a GameEngine by hand and compares that list with the expected
 * sequence. Because the list is static, a test that reads it first replaces it; xUnit runs the
 * tests of one class one after another, so they do not mix. The last tests look at object state
 * instead: which roots survive a load, and which thread prepares a scene.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static because scene builders and template factories create recorders the test never
        /// holds; one list also keeps the order across objects.
        /// </summary>
        public static List<string> Calls = new();
        /// <summary>
        /// Read when a callback fires, so anything recorded before it is assigned has an empty
        /// prefix.
        /// </summary>
        public string Label = "";

        protected internal override void OnLifecycleCreate() => Calls.Add($"{Label}.create");

        protected internal override void OnLifecycleEnable() => Calls.Add($"{Label}.enable");

        protected internal override void OnLifecycleStart() => Calls.Add($"{Label}.start");

        protected internal override void OnFrameUpdate() => Calls.Add($"{Label}.update");

        protected internal override void OnLateFrameUpdate() => Calls.Add($"{Label}.late");

        protected internal override void OnLifecycleDisable() => Calls.Add($"{Label}.disable");

        protected internal override void OnLifecycleDestroy() => Calls.Add($"{Label}.destroy");
    }

    /// <summary>
    /// The child hangs under the parent, so hierarchy order is "a" before "b". The index is the
    /// number the scene can be loaded by, as the additive test does.
    /// </summary>
    private static SceneDefinition TwoObjectScene(int index = 0) =>
        new(
            "Two",
            index,
            _ =>
            {
                var parent = new SceneObject("parent");
                parent.AddComponent<Recorder>().Label = "a";
                var child = new SceneObject("child", parent.Transform);
                child.AddComponent<Recorder>().Label = "b";
            }
        );

    [Fact]
    public void A_scene_is_wired_whole_then_created_then_enabled_in_hierarchy_order()
    {
        Recorder.Calls = new();
        using var engine = new GameEngine(new EngineOptions { Scenes = new[] { TwoObjectScene() } });
        engine.Scenes.LoadSceneAsync("Two");
        engine.Step();
        // The first step builds the scene; the second guarantees a whole frame of updates at the
        // end of the list.
        engine.Step();
        // "b.create" standing before "a.enable" is the point: the whole hierarchy finishes one
        // phase before the next begins. Entries between these six and the last four are left
        // unchecked.
        Assert.Equal(
            new[] { "a.create", "b.create", "a.enable", "b.enable", "a.start", "b.start" },
            Recorder.Calls.Take(6)
        );
        Assert.Equal(new[] { "a.update", "b.update", "a.late", "b.late" }, Recorder.Calls.TakeLast(4));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_disables_before_destroying()
    {
        Recorder.Calls = new();
        using var engine = new GameEngine();
        var obj = new SceneObject("x");
        obj.AddComponent<Recorder>().Label = "x";
        engine.Step();
        // Drops the entries from creation and the first frame, leaving only those of the frame in
        // which the object dies.
        Recorder.Calls.Clear();

        // Only asks for the destruction: the object still gets its update and late update in the
        // next step, and is disabled and destroyed after them.
        SceneObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        engine.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Equal(new[] { "x.update", "x.late", "x.disable", "x.destroy" }, Recorder.Calls);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_it_first_becomes_active()
    {
        Recorder.Calls = new();
        using var engine = new GameEngine();
        var root = new SceneObject("root");
        // Switched off before the child is attached, so the child is never active in the hierarchy
        // although its own flag is untouched.
        root.SetActive(false);
        var child = new SceneObject("child", root.Transform);
        child.AddComponent<Recorder>().Label = "c";
        engine.Step();
        Assert.Empty(Recorder.Calls);

        // No step follows, so the callbacks must run inside SetActive itself, and they must reach
        // down to the child.
        root.SetActive(true);
        Assert.Equal(new[] { "c.create", "c.enable" }, Recorder.Calls);
        root.SetActive(false);
        Assert.Equal("c.disable", Recorder.Calls[^1]);
    }

    [Fact]
    public void A_template_prototype_is_inert_and_instances_come_alive()
    {
        Recorder.Calls = new();
        using var engine = new GameEngine();
        var template = new Template(
            "Thing",
            () =>
            {
                var o = new SceneObject("thing");
                o.AddComponent<Recorder>().Label = "t";
                return o;
            }
        );
        // Finding the component shows that the factory has run, so the empty list below means its
        // recorder was held inert, not that it was missing.
        Assert.NotNull(template.Prototype.GetComponent<Recorder>());
        Assert.Empty(Recorder.Calls);

        // The instance is live without a step, and the "t" prefix shows that the prototype's label
        // was in place before create ran.
        var instance = template.Instantiate();
        Assert.True(instance.IsLive);
        Assert.Equal(new[] { "t.create", "t.enable" }, Recorder.Calls);
        Assert.False(template.Prototype.IsLive);
    }

    [Fact]
    public void An_additive_load_can_be_held_and_unloading_destroys_its_objects()
    {
        Recorder.Calls = new();
        // The only scene in the array has index 3, so loading by 3 goes by the definition's own
        // index and not by its place in the array.
        using var engine = new GameEngine(new EngineOptions { Scenes = new[] { TwoObjectScene(3) } });
        var load = engine.Scenes.LoadSceneAsync(3, LoadMode.Additive);
        load.AllowActivation = false;
        // Many frames pass here, so it is AllowActivation that holds the load back and not a lack
        // of time.
        engine.RunFor(0.5f);
        Assert.False(load.IsDone);
        Assert.Empty(Recorder.Calls);

        load.AllowActivation = true;
        engine.Step();
        Assert.True(load.IsDone);
        var scene = load.Scene!;
        // The additive load leaves the scene the engine began with in place, which makes two;
        // after the unload one remains.
        Assert.Equal(2, engine.Scenes.LoadedScenes.Count);

        // Taken before the unload so that its fate can still be checked. The "b.destroy" entry
        // shows that the child goes with it.
        var parent = scene.Roots[0];
        engine.Scenes.UnloadSceneAsync(scene);
        engine.Step();
        Assert.True(parent.IsDestroyed);
        Assert.Contains("b.destroy", Recorder.Calls);
        Assert.Single(engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void A_kept_root_survives_a_single_load()
    {
        using var engine = new GameEngine(new EngineOptions { Scenes = new[] { TwoObjectScene() } });
        // Both roots start in the engine's first scene and differ only in KeepAcrossLoads, so the
        // load by name, in its default mode, must tell them apart by that.
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        var lost = new SceneObject("lost");
        engine.Scenes.LoadSceneAsync("Two");
        engine.Step();
        Assert.False(kept.IsDestroyed);
        Assert.True(lost.IsDestroyed);
    }

    [Fact]
    public void A_scene_is_prepared_on_a_worker_from_the_moment_it_is_asked_for_and_its_build_waits_for_it()
    {
        // The gate holds the preparation in mid-work, and the other event tells the test that it
        // has begun.
        using var gate = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        int mainThread = Environment.CurrentManagedThreadId;
        // Stays null until the preparation has passed the gate, so the build can tell from it
        // whether the preparation finished first.
        int? preparedOn = null;
        bool preparedBeforeBuild = false;
        var prepared = new SceneDefinition(
            "Prepared",
            0,
            _ => preparedBeforeBuild = preparedOn is not null,
            () =>
            {
                // Set before waiting on the gate; the other way round, the test would wait for a
                // start that could not be signalled yet.
                started.Set();
                gate.Wait();
                preparedOn = Environment.CurrentManagedThreadId;
            }
        );
        var failing = new SceneDefinition(
            "Failing",
            1,
            _ => new SceneObject("built anyway"),
            () => throw new InvalidOperationException("no paint")
        );
        using var engine = new GameEngine(new EngineOptions { Scenes = new[] { prepared, failing } });
        var log = new Framework.LogCapture(engine);

        var load = engine.Scenes.LoadSceneAsync("Prepared");
        // The work begins as the scene is asked for, not when the frame that builds it comes.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the preparation never started on its own");
        // The worker is held back past the frame that builds the scene, which must wait for it.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            // The gate has to open from another thread while Step is under way: opened before,
            // nothing would test the wait, and opened after, Step would wait for ever.
            Thread.Sleep(50);
            gate.Set();
        });
        engine.Step();
        Assert.True(load.IsDone);
        Assert.True(preparedBeforeBuild);
        Assert.NotEqual(mainThread, preparedOn);

        // A preparation that fails is reported, and the build still runs.
        engine.Scenes.LoadSceneAsync("Failing");
        engine.Step();
        Assert.Contains(log.Exceptions, m => m.Contains("no paint"));
        Assert.NotNull(engine.Scenes.GetSceneByName("Failing"));
        Assert.Contains(engine.Scenes.ActiveScene.Roots, r => r.Name == "built anyway");
    }
}
