using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillon.TestKit;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a port the system picks. Each connection gets one reply
/// from <see cref="Route"/> and is closed; every request is recorded (the query is cut off the path).
/// A path in <see cref="Redirects"/> is answered with a redirect instead, and one in <see cref="Streamed"/>
/// with a long body streamed from one small buffer. <see cref="Hang"/> makes it accept and never answer. It stops on dispose, and on its own after 60 s
/// at the latest, so a forgotten server cannot keep a test run alive.
/// </summary>
public class TestHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly List<ReceivedRequest> _requests = new();
    private readonly Func<ReceivedRequest, (int Code, byte[] Body)>? _route;

    /// <param name="route">The reply to each request; without one, a subclass's <see cref="Route"/> answers (404 by default).</param>
    public TestHttpServer(Func<ReceivedRequest, (int Code, byte[] Body)>? route = null)
    {
        _route = route;
        _listener.Start();
        _stop.Token.Register(_listener.Stop);
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A server that answers by path alone with a text body.</summary>
    public static TestHttpServer Answering(Func<string, (int Code, string Body)> byPath) =>
        new(request =>
        {
            var (code, body) = byPath(request.Path);
            return (code, Encoding.UTF8.GetBytes(body));
        });

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>Accept requests and record them, but never answer (until the server stops).</summary>
    public bool Hang { get; set; }

    /// <summary>Paths answered with "302 Found" and this Location. Fill before the first request.</summary>
    public Dictionary<string, string> Redirects { get; } = new();

    /// <summary>
    /// Paths answered with 200 and this many bytes of body, with a Content-Length or (when not declared)
    /// ended by closing the connection. Fill before the first request.
    /// </summary>
    public Dictionary<string, (long Bytes, bool DeclareLength)> Streamed { get; } = new();

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    public IReadOnlyList<ReceivedRequest> To(string path) => Requests.Where(r => r.Path == path).ToList();

    /// <summary>An address that refuses connections: a port opened, read and closed again.</summary>
    public static string DeadAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>The reply to <paramref name="request"/> when no route was given.</summary>
    protected virtual (int Code, byte[] Body) Route(ReceivedRequest request) => (404, Encoding.UTF8.GetBytes("not found"));

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                if (request is null) return;
                lock (_requests) _requests.Add(request);
                if (Hang)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                if (Redirects.TryGetValue(request.Path, out var location))
                {
                    var redirect = $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(redirect), _stop.Token);
                    return;
                }
                if (Streamed.TryGetValue(request.Path, out var streamed))
                {
                    await StreamBody(stream, streamed.Bytes, streamed.DeclareLength);
                    return;
                }

                var (code, body) = _route is { } route ? route(request) : Route(request);
                var head = $"HTTP/1.1 {code} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray(), _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
            {
            }
        }
    }

    private async Task StreamBody(NetworkStream stream, long bytes, bool declareLength)
    {
        var head = "HTTP/1.1 200 OK\r\n" + (declareLength ? $"Content-Length: {bytes}\r\n" : "") + "Connection: close\r\n\r\n";
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        // A client with a body limit hangs up part way; the caller's catch takes the IOException.
        for (var left = bytes; left > 0; left -= chunk.Length)
            await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, left)), _stop.Token);
    }

    private async Task<ReceivedRequest?> Read(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[8192];
        int headEnd;
        while ((headEnd = IndexOfHeadEnd(received)) < 0)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) return null;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }

        var lines = Encoding.ASCII.GetString(received.ToArray(), 0, headEnd).Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>();
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim().ToLowerInvariant()] = line[(colon + 1)..].Trim();
        }

        var length = headers.TryGetValue("content-length", out var l) ? int.Parse(l, CultureInfo.InvariantCulture) : 0;
        while (received.Count < headEnd + 4 + length)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }

        var body = received.Skip(headEnd + 4).Take(length).ToArray();
        return new ReceivedRequest(start[0], start[1].Split('?')[0], headers, body);
    }

    private static int IndexOfHeadEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
        GC.SuppressFinalize(this);
    }
}
