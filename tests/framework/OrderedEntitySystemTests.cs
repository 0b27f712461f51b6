/*
 * Checks that entities join and leave registration views at once and in order, and that systems
 * follow those views through their own start and stop. Cart builds the entity under test from a
 * template, and each test then switches components on a running GameEngine and compares name
 * lists. The nested systems expose their affected lists, and callbacks write to the shared s_log
 * so that the order across component and system can be asserted. The last test covers the systems
 * catalog instead: tags, a missing requirement, duplicates and a gated start.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ECS;
using Xunit;

namespace Glowdeck.Tests.Framework;

/// <summary>The ordered entity system: registration while the entity is enabled, updates at once, ordered views.</summary>
public sealed class OrderedEntitySystemTests
{
    /// <summary>
    /// Shared by the component and system callbacks and static, so it outlives a single test; a
    /// test that asserts on the whole list must clear it first.
    /// </summary>
    private static readonly List<string> s_log = new();

    private sealed class CBody : EntityComponent<CBody>
    {
        /// <summary>
        /// Reads Entity inside the callback, so it also relies on the entity still being reachable
        /// while its component is being disabled.
        /// </summary>
        protected override void OnComponentDisable() => s_log.Add("body off " + Entity!.Name);
    }

    private sealed class CWheel : EntityComponent<CWheel> { }

    private sealed class CLamp : EntityComponent<CLamp> { }

    // The other entity system's attribute must not reach a system of this one.
    [OnEntitiesWithComponents(typeof(CBody))]
    [Loomwork.Core.OnEntitiesWithoutComponents(typeof(CBody))]
    private sealed class ESBodies : OnEntitySystem
    {
        /// <summary>
        /// Stays at -1 unless a registration arrives before the system is initialised, which tells
        /// "no initial pass ran" apart from a count of 0.
        /// </summary>
        public int HeldDuringInitialPass = -1;

        public IReadOnlyList<Entity> Held => AffectedEntities;

        protected override void OnEntityRegistered(Entity entity)
        {
            s_log.Add("+" + entity.Name);
            // Rewritten by each registration of the initial pass, so the value left over is the
            // count seen at the last one.
            if (!Initialized.CurrentValue)
                HeldDuringInitialPass = AffectedEntities.Count;
        }

        protected override void OnEntityUnregistered(Entity entity) => s_log.Add("-" + entity.Name);
    }

    private sealed class CSWheels : OnComponentSystem<CWheel>
    {
        public IReadOnlyList<CWheel> Held => AffectedComponents;
    }

    /// <summary>
    /// The flag is set inside the template's builder, so a disabled entity is already disabled when
    /// its instance first starts.
    /// </summary>
    private static SceneObject Cart(string name, bool entityEnabled = true) =>
        new Template(
            name,
            () =>
            {
                var obj = new SceneObject(name);
                obj.AddComponent<Entity>().Enabled = entityEnabled;
                obj.AddComponent<CBody>();
                obj.AddComponent<CWheel>();
                obj.AddComponent<CLamp>();
                return obj;
            }
        ).Instantiate();

    private static string[] Names(IEnumerable<Entity> entities) => entities.Select(e => e.Name).ToArray();

    [Fact]
    public void An_entity_is_registered_only_while_its_own_component_is_enabled_and_rejoins_at_the_end()
    {
        using var engine = new GameEngine();
        var container = EntitiesContainer.Instance!;
        var a = Cart("a");
        var b = Cart("b", entityEnabled: false);
        var c = Cart("c");
        engine.Step();
        Assert.Equal(new[] { "a", "c" }, Names(container.RegisteredEntities));

        // Late enabling puts b behind c, giving a, c, b; switching a off and on then moves it from
        // the front to the end, giving c, b, a. No engine step runs in between, so the views must
        // change at once.
        b.GetComponent<Entity>()!.Enabled = true;
        a.GetComponent<Entity>()!.Enabled = false;
        a.GetComponent<Entity>()!.Enabled = true;
        Assert.Equal(new[] { "c", "b", "a" }, Names(container.RegisteredEntities));
        Assert.Equal(new[] { "c", "b", "a" }, Names(CWheel.GetAllEntities()));

        // Disabling one component removes the entity from that component's view only; c keeps its
        // place in the container.
        c.GetComponent<CWheel>()!.Disable();
        Assert.Equal(new[] { "b", "a" }, Names(CWheel.GetAllEntities()));
        Assert.Equal(new[] { "c", "b", "a" }, Names(container.RegisteredEntities));
    }

    [Fact]
    public void Each_start_enabling_and_disabling_updates_the_registration_at_once()
    {
        using var engine = new GameEngine();
        var container = EntitiesContainer.Instance!;
        var updates = new List<string>();
        // Stores the enabled component names as text at the moment of each update, so later
        // switching cannot alter what was recorded.
        using var _ = container.EntityRegistrationUpdated.Subscribe(e =>
            updates.Add(string.Join(",", e.EnabledComponents.Select(t => t.Name)))
        );
        var cart = Cart("cart");
        engine.Step();
        // One update after each component's start, in the order they start.
        Assert.Equal(new[] { "CBody,CWheel,CLamp", "CBody,CWheel,CLamp", "CBody,CWheel,CLamp" }, updates);

        cart.GetComponent<CLamp>()!.Disable();
        Assert.Equal("CBody,CWheel", updates[^1]);
        // Goes through the entity, while the disabling above went through the component itself;
        // both routes must publish an update.
        cart.GetComponent<Entity>()!.EnableComponent<CLamp>();
        Assert.Equal("CBody,CWheel,CLamp", updates[^1]);

        // With the entity gone, a component's switching tells no one.
        Component.Destroy(cart.GetComponent<Entity>());
        engine.Step();
        // Counted after the step, so any update caused by the removal itself is left out of the
        // comparison.
        int count = updates.Count;
        cart.GetComponent<CLamp>()!.Disable();
        cart.GetComponent<CLamp>()!.Enable();
        Assert.Equal(count, updates.Count);
    }

    [Fact]
    public void A_system_drops_an_entity_before_the_disable_callback_and_holds_its_entities_in_join_order()
    {
        s_log.Clear();
        using var engine = new GameEngine();
        Cart("a");
        Cart("b");
        engine.Step();
        var holder = new SceneObject("systems");
        // Kept inactive while the systems are added, so the empty lists can be seen before
        // activation makes them take in the carts that already exist.
        holder.SetActive(false);
        var system = holder.AddComponent<ESBodies>();
        var wheels = holder.AddComponent<CSWheels>();
        Assert.Empty(system.Held);
        Assert.Empty(wheels.Held);

        holder.SetActive(true);
        // Zero means the list was still empty when b, the last cart, was announced: callbacks of
        // the initial pass come before the affected list is filled.
        Assert.Equal(0, system.HeldDuringInitialPass);
        Assert.Equal(new[] { "a", "b" }, Names(system.Held));
        Assert.Equal(new[] { "a", "b" }, wheels.Held.Select(w => w.Entity!.Name));

        var a = system.Held[0];
        a.EComponent<CBody>()!.Disable();
        // "-a" stands before "body off a": the system lets go of the entity before the component's
        // own disable callback runs.
        Assert.Equal(new[] { "+a", "+b", "-a", "body off a" }, s_log);
        Assert.Equal(new[] { "b" }, Names(system.Held));
        a.EnableComponent<CBody>();
        Assert.Equal(new[] { "b", "a" }, Names(system.Held));

        a.DisableComponent<CWheel>();
        a.EnableComponent<CWheel>();
        Assert.Equal(new[] { "b", "a" }, wheels.Held.Select(w => w.Entity!.Name));
    }

    [SystemTags("Carts")]
    [RequireAnotherSystems(typeof(ESBodies))]
    private sealed class ESSlow : OnEntitySystem
    {
        /// <summary>
        /// Holds OnSystemEnable open until the test completes it, so the state between enabling and
        /// initialisation can be observed.
        /// </summary>
        public TaskCompletionSource Ready = new();

        protected override Task OnSystemEnable() => Ready.Task;
    }

    [Fact]
    public void The_systems_catalog_switches_and_awaits_this_kind_of_system_only()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var holder = new SceneObject("systems");
        var slow = holder.AddComponent<ESSlow>();
        // Taken while the ESSlow above already exists, so a mix-up between the two catalogs would
        // leave this task waiting on it.
        var loomwork = Loomwork.Core.ESystems.AllSystemsInitialization();
        var flags = new List<bool>();
        // Subscribing delivers the current value first, which is why the expected flags start with
        // false.
        using var _ = slow.Initialized.Subscribe(flags.Add);
        var tagged = ESystems.SystemsWithTagInitialization("Carts");
        engine.Step();
        // No ESBodies was added, so the requirement is reported as an error, yet the system still
        // initialises once its gate opens.
        Assert.Contains(log.Errors, e => e.Contains("Messing required system!") && e.Contains("ESBodies"));
        Assert.False(tagged.IsCompleted);

        slow.Ready.SetResult();
        engine.Step();
        Assert.True(tagged.IsCompletedSuccessfully);
        Assert.Equal(new[] { false, true }, flags);

        // A second system of a type already in the catalog is reported, and the tag switch below
        // still reaches the first.
        holder.AddComponent<ESSlow>();
        Assert.Contains(log.Errors, e => e.StartsWith("[SystemsContainer]: Couldn't add system to catalog"));
        ESystems.DisableSystemsWithTag("Carts");
        Assert.False(slow.Enabled);
        // The other entity system's catalog never held it: its await had nothing to wait for.
        engine.Step();
        Assert.True(loomwork.IsCompletedSuccessfully);
        Assert.False(Loomwork.Core.SystemsContainer.Instance!.CheckIfSystemCataloged(typeof(ESSlow)));
    }
}
