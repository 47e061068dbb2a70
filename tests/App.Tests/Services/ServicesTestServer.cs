using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillon.App.Tests.Services;

/// <summary>One request the server received.</summary>
internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name.ToLowerInvariant(), out var v) ? v : null;
}

/// <summary>
/// The services' counterpart on 127.0.0.1 and a port the system picks: it serves a remote configuration
/// (<see cref="RemoteConfig"/>, with <see cref="RemoteConfigStatus"/>), images under "/images/", and
/// receives analytics posts and review posts, recording every request. One reply per connection. It
/// stops on dispose, and on its own after 60 s at the latest; <see cref="Hang"/> makes it accept and
/// never answer (until it stops).
/// </summary>
internal sealed class ServicesTestServer : IDisposable
{
    public const string RemoteConfigPath = "/remote-config";
    public const string AnalyticsPath = "/api/v1/analytics/morrowfen/event";
    public const string ReviewsPath = "/api/v1/reviews";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly List<ReceivedRequest> _requests = new();

    public ServicesTestServer()
    {
        _listener.Start();
        _stop.Token.Register(_listener.Stop);
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public string RemoteConfig { get; set; } = "{}";

    public int RemoteConfigStatus { get; set; } = 200;

    public Dictionary<string, byte[]> Images { get; } = new();

    /// <summary>The status the review service answers with.</summary>
    public int ReviewStatus { get; set; } = 200;

    public bool Hang { get; set; }

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    public IReadOnlyList<ReceivedRequest> To(string path) => Requests.Where(r => r.Path == path).ToList();

    /// <summary>A port that refuses connections: opened, read and closed again.</summary>
    public static string DeadAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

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
                var (code, body) = Route(request);
                var head = $"HTTP/1.1 {code} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray(), _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
            {
            }
        }
    }

    private (int Code, byte[] Body) Route(ReceivedRequest request)
    {
        if (request.Method == "GET" && request.Path == RemoteConfigPath)
            return (RemoteConfigStatus, Encoding.UTF8.GetBytes(RemoteConfig));
        if (request.Method == "GET" && Images.TryGetValue(request.Path, out var image))
            return (200, image);
        if (request.Method == "POST" && request.Path == ReviewsPath)
            return (ReviewStatus, Encoding.UTF8.GetBytes("ok"));
        if (request.Method == "POST" && request.Path == AnalyticsPath)
            return (200, Encoding.UTF8.GetBytes("ok"));
        return (404, Encoding.UTF8.GetBytes("not found"));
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
        var length = headers.TryGetValue("content-length", out var l) ? int.Parse(l, System.Globalization.CultureInfo.InvariantCulture) : 0;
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
    }
}
