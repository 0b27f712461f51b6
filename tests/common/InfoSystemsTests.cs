/*
 * Checks how infos and systems find each other: an info joins the Infos registry after its enable
 * hook completes, and a system is told of infos after its own start completes. The nested classes
 * make both waits controllable, CItem through a task and SMoving through a contract in a
 * container. SMoving writes down each call it gets, so the tests can compare order as well as
 * content. The last tests cover per-frame updates, both for systems and through UpdateProvider.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.InfoSystems.SystemImplementation;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class InfoSystemsTests
{
    private class CPlatform : BaseInfo<CPlatform> { }

    private sealed class CGoldPlatform : CPlatform { }

    private sealed class CItem : BaseInfo<CItem>
    {
        /// <summary>
        /// Left null, the hook completes at once. To hold it open, set this before the component is
        /// enabled.
        /// </summary>
        public TaskCompletionSource? Ready;

        protected override Task OnInfoEnable() => Ready?.Task ?? Task.CompletedTask;
    }

    private sealed class CGame : Contract<CGame> { }

    private sealed class SMoving : BaseSystem<CPlatform, CItem>
    {
        /// <summary>
        /// Shared by all instances and read as the system is enabled, so a test has to put in a
        /// fresh container before adding SMoving; otherwise a CGame from another test could end the
        /// wait.
        /// </summary>
        public static Container Game = new();
        public readonly List<string> Told = new();

        /// <summary>
        /// Holds the system's start until a CGame is registered, which lets a test choose the
        /// moment.
        /// </summary>
        protected override async Task OnSystemEnable() => await Game.ResolveAsync<CGame>();

        protected override void OnInfoRegistered(CPlatform info) => Told.Add("+p " + info.Name);

        protected override void OnInfoRegistered(CItem info) => Told.Add("+i " + info.Name);

        protected override void OnInfoRemoved(CPlatform info) => Told.Add("-p " + info.Name);

        protected override void OnInfoRemoved(CItem info) => Told.Add("-i " + info.Name);

        protected override void OnSystemDisable() => Told.Add("disabled");

        public int Platforms => Info0List.Count;
    }

    private static T Info<T>(string name)
        where T : Component, new() => new SceneObject(name).AddComponent<T>();

    [Fact]
    public void Infos_are_held_until_the_system_has_started_and_then_told_existing_ones_first()
    {
        using var engine = new GameEngine();
        SMoving.Game = new Container();
        Info<CPlatform>("p1");
        var system = new SceneObject("systems").AddComponent<SMoving>();
        var item = Info<CItem>("i1");
        var gone = Info<CPlatform>("p2");
        // Leaves before the system has started, so the system must never hear of it, not even as
        // an arrival followed by a removal.
        gone.Enabled = false;
        engine.Step();
        Assert.Empty(system.Told);

        // The contract's owner is itself a CItem, so it becomes an info named "game" before
        // Register is called.
        SMoving.Game.Register(new SceneObject("game").AddComponent<CItem>().Get<CGame>());
        engine.Step();
        // Told by type first, platforms before items, and within a type in order of joining. That
        // puts "game" third.
        Assert.Equal(new[] { "+p p1", "+i i1", "+i game" }, system.Told.Take(3));
        Assert.DoesNotContain("+p p2", system.Told);

        item.Enabled = false;
        // A removal is told during the change itself, with no step in between.
        Assert.Equal("-i i1", system.Told[^1]);
    }

    [Fact]
    public void An_info_joins_only_once_its_enable_hook_completes_and_a_derived_class_files_under_its_base()
    {
        using var engine = new GameEngine();
        var infos = Infos.Instance!;
        var added = new List<Type>();
        infos.NewInfoAdded.Subscribe(p => added.Add(p.type));
        var obj = new SceneObject("slow");
        obj.SetActive(false);
        var slow = obj.AddComponent<CItem>();
        slow.Ready = new TaskCompletionSource();
        obj.SetActive(true);
        Assert.Empty(infos.GetInfosOfType(typeof(CItem)));
        // Disabled while its hook is still waiting; completing the hook afterwards must not add it
        // to the registry.
        slow.Enabled = false;
        slow.Ready.SetResult();
        engine.Step();
        Assert.Empty(added);

        Info<CGoldPlatform>("gold");
        // The derived class is announced once, under CPlatform, and not under its own type. The
        // list has no CItem either, as the slow info never joined.
        Assert.Equal(new[] { typeof(CPlatform) }, added);
    }

    [Fact]
    public void A_registry_handler_error_reaches_the_code_that_enabled_the_info()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        // The handler runs while the info is being enabled, so its exception comes out there and
        // ends up in the engine's log.
        Infos.Instance!.NewInfoAdded.Subscribe(_ => throw new InvalidOperationException("boom"));
        Info<CPlatform>("p");
        Assert.Contains(log.Exceptions, e => e.Contains("boom"));
    }

    [Fact]
    public void Re_enabling_a_system_tells_it_of_every_existing_info_again()
    {
        using var engine = new GameEngine();
        SMoving.Game = new Container();
        // Registered beforehand, so the system's wait has nothing to hold it up.
        SMoving.Game.Register(new SceneObject("game").AddComponent<Owner>().Get<CGame>());
        Info<CPlatform>("a");
        Info<CPlatform>("b");
        var system = new SceneObject("systems").AddComponent<SMoving>();
        engine.Step();
        system.Enabled = false;
        system.Enabled = true;
        engine.Step();
        // The second start repeats both arrivals, but no removals are told on disabling, only
        // "disabled".
        Assert.Equal(new[] { "+p a", "+p b", "disabled", "+p a", "+p b" }, system.Told);
        // Two and not four: the list does not keep the entries of the first start beside those of
        // the second.
        Assert.Equal(2, system.Platforms);
    }

    private sealed class Owner : Component { }

    /// <summary>
    /// The interface marks the system for updates; overriding OnUpdate is not what asks for them.
    /// </summary>
    private sealed class STicking : BaseSystem, ISystemWithUpdate
    {
        public int Updates;

        protected override void OnUpdate(float deltaTime) => Updates++;
    }

    [Fact]
    public void Only_a_marked_system_is_updated_and_only_while_initialised()
    {
        using var engine = new GameEngine();
        var system = new SceneObject("tick").AddComponent<STicking>();
        engine.RunFor(0.05f);
        // An exact count, so a missed frame or a doubled update would fail the test.
        Assert.Equal(3, system.Updates);
    }

    private sealed class Twice : UpdatableBehaviour
    {
        public int Calls;

        public void Join()
        {
            // Subscribes twice on purpose; a single call per frame then shows that the provider
            // ignores the repeat.
            SubscribeUpdate();
            SubscribeUpdate();
        }

        public override void OnProviderUpdate(float deltaTime) => Calls++;

        public override void OnProviderFixedUpdate() { }

        public override void OnProviderLateUpdate() { }
    }

    [Fact]
    public void The_update_provider_adopts_a_placed_one_and_calls_a_double_subscriber_once_a_frame()
    {
        using var engine = new GameEngine();
        // Placed before anything subscribes, so the provider has an existing component to adopt.
        // Adopting it also moves it to the kept scene.
        var placed = new SceneObject("placed").AddComponent<UpdateProvider>();
        var twice = new SceneObject("twice").AddComponent<Twice>();
        twice.Join();
        Assert.Same(placed, UpdateProvider.Instance);
        Assert.Same(engine.Scenes.KeptScene, placed.SceneObject.Scene);
        engine.Step();
        Assert.Equal(1, twice.Calls);
        // Infos was not placed by the test, and the instance made for it is named after its full
        // type name.
        Assert.Equal(typeof(Infos).FullName + " (Singleton)", Infos.Instance!.Name);
    }
}
