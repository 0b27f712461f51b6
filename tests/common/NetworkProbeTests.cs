/*
 * Checks how the connectivity probe moves between None, Connected and NotReachable, and how many
 * requests it spends doing so. Each test starts a frame engine, usually a loopback server with a
 * chosen status, and a probe built by the Probe helper. A check is started through the contract in
 * the global container, and Play then advances game time while real requests finish. The server's
 * request count is the evidence that the probe retries, waits or stays silent.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Net;
using Glowdeck.Tests.Framework;
using Kestrune.Common.Modules.Networking;
using R3;
using Xunit;
using static Kestrune.Common.Modules.Networking.NetworkManager;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Common;

/// <summary>The connectivity probe against a web server on this machine's loopback.</summary>
public sealed class NetworkProbeTests
{
    /// <summary>
    /// The object stays inactive until the fields are set, so the probe is enabled with its
    /// endpoint and times already in place. The name "network" matters, since Play finds the probe
    /// by it.
    /// </summary>
    private static NetworkManager Probe(string endpoint, float timeout, float recheck = 10)
    {
        var obj = new SceneObject("network");
        obj.SetActive(false);
        var probe = obj.AddComponent<NetworkManager>();
        probe._endpoint = endpoint;
        probe._timeout = timeout;
        probe._autoCheckDelay = recheck;
        obj.SetActive(true);
        return probe;
    }

    /// <summary>
    /// Resolved anew on each use, so it needs an enabled probe; after a disable the container gives
    /// null.
    /// </summary>
    private static CNetworkManager Contract => AllModules.All.Resolve<CNetworkManager>()!;

    // The requests run in real time beside the frames: a frame waits for the request in flight
    // (a moment on loopback), so that game time does not outrun the server on a busy machine.
    private static void Play(GameEngine engine, float seconds, Func<bool>? until = null)
    {
        double end = engine.Time.Time + seconds;
        var probe = SceneObject.Find("network")?.GetComponent<NetworkManager>();
        // The condition is tested before each frame, so Play returns without stepping when it
        // already holds.
        while (engine.Time.Time < end && until?.Invoke() != true)
        {
            // The two-second cap keeps a hanging request from stalling the test for good.
            if (probe is not null)
                SpinWait.SpinUntil(() => !probe.IsRequesting, TimeSpan.FromSeconds(2));
            engine.Step(draw: false);
        }
    }

    [Fact]
    public void A_check_that_reaches_the_page_reports_connected_and_asks_no_more()
    {
        using var engine = new GameEngine();
        using var server = new LoopbackServer();
        // The main endpoint points at a port other than the server's, so reaching Connected shows
        // that the alternative endpoint was used. Both fields are set after enabling, which works
        // because the probe reads them when it checks.
        var probe = Probe("http://127.0.0.1:1/", timeout: 30);
        probe._requestForChinese = true;
        probe._chineseEndpoint = server.Address;
        Assert.Equal(InternetStatus.None, Contract.InternetStatus!.CurrentValue);
        // A frame without a command sends nothing: enabling alone starts no check.
        engine.Step();
        Assert.Equal(0, server.Requests);

        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        Play(engine, 30, () => Contract.InternetStatus!.CurrentValue != InternetStatus.None);
        Assert.Equal(InternetStatus.Connected, Contract.InternetStatus!.CurrentValue);
        // Longer than the 10 s recheck delay, so a repeated check would raise the count.
        Play(engine, 12);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_failing_check_retries_within_its_limit_then_checks_again_until_the_page_answers()
    {
        using var engine = new GameEngine();
        using var server = new LoopbackServer(status: 500);
        Probe(server.Address, timeout: 1, recheck: 2);
        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        // Just short of the 1 s limit, failed answers leave the status at None; the next 0.2 s
        // crosses it.
        Play(engine, 0.9f);
        Assert.Equal(InternetStatus.None, Contract.InternetStatus!.CurrentValue);
        Play(engine, 0.2f);
        Assert.Equal(InternetStatus.NotReachable, Contract.InternetStatus!.CurrentValue);
        int firstCheck = server.Requests;
        Assert.True(firstCheck > 1, $"{firstCheck} requests in the first check");

        // About 2.9 s in, the 2 s pause that began at the 1 s limit is not yet over, so no request
        // may be added.
        Play(engine, 1.8f);
        Assert.Equal(firstCheck, server.Requests);
        server.Status = 200;
        Play(engine, 3, () => Contract.InternetStatus!.CurrentValue == InternetStatus.Connected);
        Assert.Equal(InternetStatus.Connected, Contract.InternetStatus!.CurrentValue);
        int all = server.Requests;
        // More than two recheck delays pass, which proves that success ends the cycle.
        Play(engine, 5);
        Assert.Equal(all, server.Requests);
    }

    [Fact]
    public void A_disabled_probe_stops_asking_and_leaves_the_container_and_works_again_when_enabled()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        using var server = new LoopbackServer(status: 500);
        var probe = Probe(server.Address, timeout: 0.5f, recheck: 0.5f);
        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        // Several rounds of 0.5 s trying and 0.5 s waiting fit in here.
        Play(engine, 2.2f);
        Assert.True(server.Requests > 2);

        probe.Enabled = false;
        Assert.Null(AllModules.All.Resolve<CNetworkManager>());
        // Real time for a request already under way to be counted before the number is read.
        Thread.Sleep(100);
        int whenDisabled = server.Requests;
        Play(engine, 3);
        Assert.Equal(whenDisabled, server.Requests);

        probe.Enabled = true;
        Assert.Empty(log.Exceptions);
        server.Status = 200;
        // The status starts over at None, and a new command is needed to check again.
        Assert.Equal(InternetStatus.None, Contract.InternetStatus!.CurrentValue);
        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        Play(engine, 0.5f, () => Contract.InternetStatus!.CurrentValue != InternetStatus.None);
        Assert.Equal(InternetStatus.Connected, Contract.InternetStatus!.CurrentValue);
    }

    [Fact]
    public void No_time_to_try_is_unreachable_at_once_and_an_always_connected_probe_asks_nobody()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        using var server = new LoopbackServer();
        // With a zero timeout the command itself sets NotReachable, before any frame runs. The
        // long recheck keeps a second check out of this test.
        var probe = Probe(server.Address, timeout: 0, recheck: 100);
        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        Assert.Equal(InternetStatus.NotReachable, Contract.InternetStatus!.CurrentValue);

        probe._stateAlwaysConnected = true;
        Contract.UpdateConnectionStatus.Execute(Unit.Default);
        Assert.Equal(InternetStatus.Connected, Contract.InternetStatus!.CurrentValue);
        Assert.Equal("[MNetwork]: Connection state always is CONNECTED!!!", log.Warnings.Single());
        // Gives a late request a chance to show; the count must still be 0.
        Play(engine, 1);
        Assert.Equal(0, server.Requests);
    }
}
