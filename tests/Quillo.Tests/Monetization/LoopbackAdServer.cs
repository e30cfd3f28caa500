/*
 * Plays a small HTTP server for tests on a real socket. The constructor starts listening and
 * leaves an accept loop running, which hands each connection to a task of its own. That task reads
 * one request, records it, asks the answer delegate for a reply, acts it out and closes the
 * connection. Recorded requests are shared between these tasks and the test, hence the concurrent
 * queue. One cancellation token ends every wait, and disposing frees the fixed port for the next
 * server.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillo.Tests.Monetization;

/// <summary>
/// A house-ad server on 127.0.0.1:8011 that speaks just enough HTTP/1.1, answers each request as <see cref="Answer"/> says, and
/// keeps every request it was sent. It can also misbehave: never answer, or send a body that never ends.
/// </summary>
internal sealed class LoopbackAdServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, int BodyLength);

    public abstract record Reply;

    /// <summary>
    /// The claimed length replaces the real one in the Content-Length header only, so a body of 10
    /// bytes can be announced as 100; null announces the true size.
    /// </summary>
    public sealed record Status(int Code, byte[] Body, long? ClaimedLength = null) : Reply;

    public sealed record Hang : Reply;

    public sealed record Endless : Reply;

    private readonly TcpListener _listener = new(IPAddress.Loopback, Quillo.Game.Monetization.HouseAdServer.PORT);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<Request> _requests = new();

    public LoopbackAdServer(Func<Request, Reply> answer)
    {
        Answer = answer;
        // Must come before Start, which does the binding; it lets a new server take the fixed port
        // while closed connections of the last one linger.
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>
    /// Runs on the serving tasks, possibly several at once, so a delegate that changes test state
    /// must allow for that. A new delegate applies from the next request answered.
    /// </summary>
    public Func<Request, Reply> Answer { get; set; }

    public IReadOnlyList<Request> Requests => [.. _requests];

    /// <summary>
    /// The target is compared whole, query included: "/a?x=1" does not count as "/a".
    /// </summary>
    public int CountOf(string method, string target) => _requests.Count(r => r.Method == method && r.Target == target);

    public static Reply Json(string json) => new Status(200, Encoding.UTF8.GetBytes(json));

    public static Reply NotFound { get; } = new Status(404, []);

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a connection left hanging does not keep the next one from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            if (head is null) return;
            string[] lines = head.Split("\r\n");
            string[] first = lines[0].Split(' ');
            // Names are lowered so that lookups ignore the client's casing, and the cut is at the
            // first colon, so a Host value keeps its port. A repeated header name would make
            // ToDictionary throw.
            var headers = lines.Skip(1).Where(l => l.Contains(':'))
                .ToDictionary(l => l[..l.IndexOf(':')].Trim().ToLowerInvariant(), l => l[(l.IndexOf(':') + 1)..].Trim());
            int length = headers.TryGetValue("content-length", out var text) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : 0;
            byte[] body = new byte[length];
            await stream.ReadExactlyAsync(body, _stop.Token);
            var request = new Request(first[0], first[1], headers, length);
            // Recorded before the reply, so a request that is left hanging still counts.
            _requests.Enqueue(request);
            switch (Answer(request))
            {
                case Status status:
                    await Write(stream, $"HTTP/1.1 {status.Code} {(HttpStatusCode)status.Code}\r\nContent-Type: application/octet-stream\r\nContent-Length: {status.ClaimedLength ?? status.Body.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(status.Body, _stop.Token);
                    break;
                case Hang:
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                case Endless:
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n");
                    // Spaces are legal before a JSON value, so a parser finds nothing to reject;
                    // with no Content-Length sent, only a hang-up or Dispose ends the loop.
                    byte[] chunk = Encoding.ASCII.GetBytes(new string(' ', 16 * 1024));
                    while (true) await stream.WriteAsync(chunk, _stop.Token);
            }
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client hung up, or the server is stopping.
        }
    }

    private async Task Write(NetworkStream stream, string text) => await stream.WriteAsync(Encoding.ASCII.GetBytes(text), _stop.Token);

    private async Task<string?> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        byte[] one = new byte[1];
        // One byte at a time, so that no part of the body is swallowed with the head.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) return null;
            head.Append((char)one[0]);
        }
        return head.ToString(0, head.Length - 4);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Dispose();
    }
}
