/*
 * Checks how entity systems learn of entities that match their component filters. Item builds an
 * entity from a template, and ESItems writes each callback to its Seen list, so a test compares
 * that list with the expected order of arrivals and departures. Changes of components take effect
 * when the engine finishes a step, while activating or deactivating the object takes effect at
 * once. The remaining tests cover component systems, waiting for systems to initialise, and the
 * report on forbidden callback names.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using R3;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class EntitySystemsTests
{
    private sealed class CItem : EntityComponent<CItem>
    {
        public readonly Subject<Unit> Poked = new();
    }

    private sealed class CHidden : EntityComponent<CHidden> { }

    /// <summary>
    /// An entity matches while it has an enabled CItem and no enabled CHidden. A disabled CHidden
    /// counts as absent.
    /// </summary>
    [OnEntitiesWithComponents(typeof(CItem))]
    [OnEntitiesWithoutComponents(typeof(CHidden))]
    [SystemTags("Shop")]
    private sealed class ESItems : OnEntitySystem
    {
        public readonly List<string> Seen = new();
        public int Pokes;

        protected override void OnEntityRegistered(Entity entity)
        {
            Seen.Add("+" + entity.Name);
            // The subscription belongs to this pair of system and entity. It ends when the entity
            // leaves or the system is disabled, so registering the same entity again does not
            // count one poke twice.
            entity.EComponent<CItem>()!.Poked.Subscribe(_ => Pokes++).AddToEntityDisposable(this, entity);
        }

        protected override void OnEntityUnregistered(Entity entity) => Seen.Add("-" + entity.Name);

        protected override void OnSystemDisable() => Seen.Add("disabled");
    }

    private sealed class CSItems : OnComponentSystem<CItem>
    {
        /// <summary>
        /// Starts at -1 so that a callback that never ran cannot pass for a count of 0.
        /// </summary>
        public int HeldInsideRegistered = -1;

        protected override void OnComponentRegistered(CItem component) =>
            HeldInsideRegistered = AffectedComponents.Count;
    }

    private static SceneObject Item(string name)
    {
        // Built whole, as a scene or template is, so the entity finds its components when created.
        return new Template(
            name,
            () =>
            {
                var obj = new SceneObject(name);
                obj.AddComponent<Entity>();
                obj.AddComponent<CItem>();
                // CHidden is present but disabled, so the entity passes the exclusion until a test
                // enables it.
                obj.AddComponent<CHidden>().Enabled = false;
                return obj;
            }
        ).Instantiate();
    }

    [Fact]
    public void An_entity_is_seen_with_its_components_only_after_the_frame_in_which_they_started()
    {
        using var engine = new GameEngine();
        var system = new SceneObject("systems").AddComponent<ESItems>();
        var chair = Item("chair");
        Assert.Empty(system.Seen);
        Assert.Empty(CItem.GetAllEntities());

        engine.Step();
        Assert.Equal(new[] { "+chair" }, system.Seen);
        Assert.Single(CItem.GetAllEntities());
    }

    [Fact]
    public void Gaining_an_excluded_component_leaves_after_the_frame_and_deactivation_leaves_at_once()
    {
        using var engine = new GameEngine();
        var system = new SceneObject("systems").AddComponent<ESItems>();
        var chair = Item("chair");
        engine.Step();
        var hidden = chair.GetComponent<CHidden>()!;
        hidden.Enabled = true;
        // Enabling CHidden has changed nothing yet; the entity leaves during the step that
        // follows.
        Assert.Equal(new[] { "+chair" }, system.Seen);
        engine.Step();
        Assert.Equal(new[] { "+chair", "-chair" }, system.Seen);
        hidden.Enabled = false;
        engine.Step();
        Assert.Equal("+chair", system.Seen[^1]);

        // No step is needed here: deactivation and activation reach the system inside SetActive.
        chair.SetActive(false);
        Assert.Equal("-chair", system.Seen[^1]);
        chair.SetActive(true);
        Assert.Equal("+chair", system.Seen[^1]);
    }

    [Fact]
    public void What_a_system_binds_to_an_entity_ends_when_the_entity_leaves_and_disabling_tells_no_one()
    {
        using var engine = new GameEngine();
        var system = new SceneObject("systems").AddComponent<ESItems>();
        var chair = Item("chair");
        engine.Step();
        var item = chair.GetComponent<CItem>()!;
        item.Poked.OnNext(Unit.Default);
        Assert.Equal(1, system.Pokes);

        chair.SetActive(false);
        item.Poked.OnNext(Unit.Default);
        Assert.Equal(1, system.Pokes);
        chair.SetActive(true);

        // Disabling by tag ends the subscriptions and calls OnSystemDisable, but sends no
        // "-chair". Code that must undo work for each entity cannot rely on OnEntityUnregistered
        // in this case.
        ESystems.DisableSystemsWithTag("Shop");
        Assert.Equal("disabled", system.Seen[^1]);
        item.Poked.OnNext(Unit.Default);
        Assert.Equal(1, system.Pokes);
        ESystems.EnableSystemsWithTag("Shop");
        // Enabling registers the matching entity anew, without a step, which gives the last
        // "+chair".
        Assert.Equal(new[] { "+chair", "-chair", "+chair", "disabled", "+chair" }, system.Seen);
    }

    [Fact]
    public void A_component_system_adds_the_component_after_telling_of_it()
    {
        using var engine = new GameEngine();
        var system = new SceneObject("systems").AddComponent<CSItems>();
        Item("chair");
        engine.Step();
        // One component matches, yet the count inside the callback was 0: it joins
        // AffectedComponents only after OnComponentRegistered returns.
        Assert.Equal(0, system.HeldInsideRegistered);
    }

    private sealed class ESSlow : OnEntitySystem
    {
        public TaskCompletionSource Ready = new();

        /// <summary>
        /// The system counts as initialised only when this task completes, so a test decides the
        /// moment through Ready.
        /// </summary>
        protected override Task OnSystemEnable() => Ready.Task;
    }

    [Fact]
    public void Awaiting_all_systems_waits_for_each_catalogued_one_without_a_time_out()
    {
        using var engine = new GameEngine();
        var empty = ESystems.AllSystemsInitialization();
        // Even with no system in the catalogue the wait takes one step to complete.
        Assert.False(empty.IsCompleted);
        engine.Step();
        Assert.True(empty.IsCompleted);

        var slow = new SceneObject("slow").AddComponent<ESSlow>();
        var all = ESystems.AllSystemsInitialization();
        // Twelve seconds is longer than the ten after which a wait for a manager gives up, so a
        // similar limit here would show.
        engine.RunFor(12);
        Assert.False(all.IsCompleted);
        slow.Ready.SetResult();
        engine.Step();
        Assert.True(all.IsCompleted);
    }

    private sealed class CBad : EntityComponent<CBad>
    {
        /// <summary>
        /// Hides the engine callback of the same name. The declaration alone is reported, when the
        /// component is added and before any frame runs.
        /// </summary>
        public new void OnFrameUpdate() { }
    }

    [Fact]
    public void A_component_that_declares_an_engine_callback_is_reported()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        new SceneObject("bad").AddComponent<CBad>();
        Assert.Equal(
            $"[EntityComponent]: Prohibited method declared! EntityComponent = {typeof(CBad).FullName}; methodName = OnFrameUpdate",
            log.Errors.Single()
        );
    }
}
