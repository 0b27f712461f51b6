/*
 * Serves canned HTTP answers to tests from a real socket on the local machine. The constructor
 * starts listening and leaves Serve accepting connections in the background, and each connection
 * gets its own Answer task, so one held request does not block the next. Tests steer it from their
 * own thread through Status and Answering and watch it through Requests, until Dispose ends the
 * loop and any waiting answers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glowdeck.Tests.Engine.Net;

/// <summary>A web server on a free loopback port that answers every request with <see cref="Status"/>.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real number can be read only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackServer(int status = 200)
    {
        Status = status;
        _listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>
    /// Volatile because a test sets it while answer tasks read it. It is read just before
    /// answering, so a change also affects a request still held back.
    /// </summary>
    public volatile int Status;

    /// <summary>Requests whose headers have arrived so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Holds answers back until set, for requests that must still be in flight.</summary>
    public ManualResetEventSlim Answering { get; } = new(true);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancelling or stopping the listener makes this throw, which is how the loop
                // ends.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1024];
                // Headers may come in several reads, so the text gathers until the blank line that
                // ends them; a client that closes early is not counted.
                while (!head.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0)
                        return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counted before the wait, so a test can see that a held request has arrived.
                Interlocked.Increment(ref _requests);
                Answering.Wait(_stop.Token);
                int status = Status;
                string body = status == 200 ? "hello" : "no";
                var answer = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"
                );
                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        Answering.Set();
    }
}
