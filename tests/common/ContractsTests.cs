/*
 * Pins down how contracts are made by an owner component and how a Container registers, finds and
 * waits for them. Each test starts a GameEngine before it makes scene objects, gets contracts with
 * Get on an Owner, and passes them to a container of its own. Waits made with ResolveAsync are
 * watched through subscriptions or an await, so the tests can tell delivery at registration from
 * delivery on a later frame.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Xunit;

namespace Glowdeck.Tests.Common;

public sealed class ContractsTests
{
    private class CGame : Contract<CGame>
    {
        /// <summary>
        /// Counts the runs of Initialize, so that a second Get for the same owner can be shown not
        /// to initialise again.
        /// </summary>
        public int Initialized;

        protected override void Initialize() => Initialized++;
    }

    private sealed class CConfig : Contract<CConfig> { }

    private sealed class Owner : Component { }

    [Fact]
    public void A_registered_contract_is_found_at_once_and_a_later_one_ends_the_wait_at_its_registration()
    {
        using var engine = new GameEngine();
        var container = new Container();
        var owner = new SceneObject("game").AddComponent<Owner>();
        var game = owner.Get<CGame>();
        var early = new List<CGame>();
        // Subscribed before anything is registered, so the list stays empty until Register, which
        // delivers the contract during the call, with no engine step.
        container.ResolveAsync<CGame>().Subscribe(early.Add);
        Assert.Empty(early);

        container.Register(game);
        Assert.Same(game, Assert.Single(early));
        CGame? late = null;
        container.ResolveAsync<CGame>().Subscribe(c => late = c);
        Assert.Same(game, late);
        // A type can be registered once at a time, and even the same instance is refused. The
        // message is compared word for word, odd grammar included.
        var error = Assert.Throws<InvalidOperationException>(() => container.Register(game));
        Assert.Equal(
            $"Current type {typeof(CGame).FullName} of contract is exists in container",
            error.Message
        );
    }

    [Fact]
    public void Disposing_a_container_only_empties_it_and_old_handles_remove_whatever_is_there()
    {
        using var engine = new GameEngine();
        var container = new Container();
        var a = new SceneObject("a").AddComponent<Owner>().Get<CConfig>();
        var b = new SceneObject("b").AddComponent<Owner>().Get<CConfig>();
        var handle = container.Register(a);
        container.Dispose();
        Assert.Null(container.Resolve<CConfig>());
        CConfig? waited = null;
        // The disposed container still accepts waits and registrations; Dispose only dropped what
        // it held.
        container.ResolveAsync<CConfig>().Subscribe(c => waited = c);
        container.Register(b);
        Assert.Same(b, waited);
        // The handle came from registering a, yet it removes b: removal goes by contract type and
        // not by instance.
        handle.Dispose();
        Assert.Null(container.Resolve<CConfig>());
    }

    [Fact]
    public async Task Awaiting_a_contract_registered_frames_later_resumes_on_the_frame_loop()
    {
        using var engine = new GameEngine();
        var container = new Container();
        var game = new SceneObject("g").AddComponent<Owner>().Get<CGame>();
        async Task<CGame> Wait() => await container.ResolveAsync<CGame>();
        // Started but not awaited here, because the test itself has to step the engine and
        // register the contract before the wait can end.
        var wait = Wait();
        engine.Step();
        Assert.False(wait.IsCompleted);
        container.Register(game);
        engine.Step();
        Assert.Same(game, await wait);
    }

    [Fact]
    public void A_contract_is_made_once_per_owner_and_identifier_and_leaves_with_its_owner()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("owner").AddComponent<Owner>();
        Assert.Null(owner.TryGet<CGame>());
        var first = owner.Get<CGame>();
        Assert.Same(first, owner.Get<CGame>());
        Assert.Equal(1, first.Initialized);
        Assert.NotSame(first, owner.Get<CGame>("other"));
        Assert.NotSame(first, new SceneObject("x").AddComponent<Owner>().Get<CGame>());
        // Counted before the destruction and compared by difference, because Contracts belongs to
        // the class and not to one owner. The destroyed owner holds two, the unnamed one and
        // "other"; the one on "x" has to stay.
        int before = CGame.Contracts.Count;

        SceneObject.Destroy(owner.SceneObject);
        engine.Step();
        Assert.Equal(before - 2, CGame.Contracts.Count);
        Assert.Throws<ArgumentNullException>(() => owner.Get<CGame>());
    }

    [Fact]
    public void A_base_class_wait_ignores_what_is_registered_but_takes_the_next_derived_registration()
    {
        using var engine = new GameEngine();
        var container = new Container();
        container.Register(new SceneObject("a").AddComponent<Owner>().Get<CSpecialGame>());
        Contract? got = null;
        container.ResolveAsync<Contract>().Subscribe(c => got = c);
        // A CSpecialGame is already registered, but asking for the base class does not find it,
        // neither by waiting nor by Resolve. Only a registration made after the wait began, here a
        // CConfig, ends it.
        Assert.Null(got);
        Assert.Null(container.Resolve<Contract>());
        var config = new SceneObject("b").AddComponent<Owner>().Get<CConfig>();
        container.Register(config);
        Assert.Same(config, got);
    }

    private sealed class CSpecialGame : Contract<CSpecialGame> { }
}
