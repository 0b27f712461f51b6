namespace Glowdeck.Engine;

/// <summary>How a web request ended, or that it has not yet.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: no network, a refused connection, a name that does not resolve, a release.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
}

/// <summary>
/// A plain GET of a web address. It runs off the frame loop and is read from it: a routine
/// yields <see cref="Send"/> and looks at <see cref="Result"/> when it resumes. Disposing it
/// releases the request, cancelling it while in flight.
/// </summary>
public sealed class WebRequest : IDisposable
{
    // One client for the process, so requests share connections instead of each opening sockets.
    private static readonly HttpClient s_client = new(
        new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel = new();
    private volatile WebRequestResult _result = WebRequestResult.InProgress;
    private Task? _sending;

    private WebRequest(Uri address) => Address = address;

    /// <summary>A request for an absolute http or https address; it starts with <see cref="Send"/>.</summary>
    public static WebRequest Get(string address)
    {
        if (
            !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
            throw new ArgumentException($"'{address}' is not an http or https address.", nameof(address));
        return new WebRequest(uri);
    }

    public Uri Address { get; }

    public WebRequestResult Result => _result;

    public bool IsDone => _result != WebRequestResult.InProgress;

    /// <summary>The answer's status code, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, once the request has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body, once the request has succeeded.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Starts the request, once; the wait it returns holds a routine until the request ends.</summary>
    public WaitInstruction Send()
    {
        ObjectDisposedException.ThrowIf(_cancel.IsCancellationRequested, this);
        // On the thread pool, off the frame loop's context: the answer is read by polling.
        var cancel = _cancel.Token;
        _sending ??= Task.Run(() => Run(cancel));
        return new DoneWait(this);
    }

    private async Task Run(CancellationToken cancel)
    {
        try
        {
            using var answer = await s_client
                .GetAsync(Address, HttpCompletionOption.ResponseContentRead, cancel)
                .ConfigureAwait(false);
            StatusCode = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
            {
                Finish(WebRequestResult.ProtocolError, $"HTTP/{StatusCode} {answer.ReasonPhrase}");
                return;
            }
            Text = await answer.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            Finish(WebRequestResult.Success, null);
        }
        catch (OperationCanceledException)
        {
            Finish(WebRequestResult.ConnectionError, "Request released");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request ends rather than staying in progress for ever.
            Finish(WebRequestResult.ConnectionError, e.Message);
        }
    }

    // The volatile write comes last, so a frame that sees the request done sees all it wrote.
    private void Finish(WebRequestResult result, string? error)
    {
        Error = error;
        _result = result;
    }

    public void Dispose()
    {
        if (_cancel.IsCancellationRequested)
            return;
        _cancel.Cancel();
        if (_sending is null)
            Finish(WebRequestResult.ConnectionError, "Request released");
    }

    private sealed class DoneWait(WebRequest request) : WaitInstruction
    {
        public override bool KeepWaiting => !request.IsDone;
    }
}
