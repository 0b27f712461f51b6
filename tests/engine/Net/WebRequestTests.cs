/*
 * Checks how a web request reports its outcome, against a LoopbackServer and without an engine.
 * Finished sends a request and blocks until it ends, for tests that need only the result; the
 * released request is driven by hand, because it has to be caught in flight.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Net;

public sealed class WebRequestTests
{
    private static WebRequest Finished(string address)
    {
        var request = WebRequest.Get(address);
        var wait = request.Send();
        // Nothing steps frames here, so the wait object is polled directly, for at most 10
        // seconds.
        SpinWait.SpinUntil(() => !wait.KeepWaiting, TimeSpan.FromSeconds(10));
        Assert.True(request.IsDone, "the request never ended");
        return request;
    }

    [Fact]
    public void A_page_that_answers_is_a_success_with_its_body_and_an_error_status_is_not()
    {
        using var server = new LoopbackServer();
        using var ok = Finished(server.Address);
        Assert.Equal((WebRequestResult.Success, 200, "hello"), (ok.Result, ok.StatusCode, ok.Text));

        server.Status = 503;
        using var failed = Finished(server.Address);
        Assert.Equal((WebRequestResult.ProtocolError, 503), (failed.Result, failed.StatusCode));
        Assert.NotNull(failed.Error);
    }

    [Fact]
    public void A_closed_port_is_a_connection_error_and_a_released_request_ends_as_one()
    {
        string address;
        // The server is disposed before its address is used, so nothing listens on that port any
        // more.
        using (var gone = new LoopbackServer())
            address = gone.Address;
        using var refused = Finished(address);
        Assert.Equal((WebRequestResult.ConnectionError, 0), (refused.Result, refused.StatusCode));

        using var server = new LoopbackServer();
        // Holds the answer back, so the request cannot succeed before it is released.
        server.Answering.Reset();
        var request = WebRequest.Get(server.Address);
        var wait = request.Send();
        // Waits until the server has counted the request, so that Dispose meets one truly under
        // way and not one still connecting.
        Assert.True(SpinWait.SpinUntil(() => server.Requests == 1, TimeSpan.FromSeconds(10)));
        Assert.True(wait.KeepWaiting);
        request.Dispose();
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    /// <summary>
    /// Refused by Get itself, before anything is sent: other schemes, an address with no scheme and
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("file://localhost/page.html")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("127.0.0.1/page")]
    [InlineData("")]
    public void Only_web_addresses_are_requested(string address) =>
        Assert.Throws<ArgumentException>(() => WebRequest.Get(address));
}
