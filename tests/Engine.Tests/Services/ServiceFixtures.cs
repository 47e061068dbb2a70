using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

/// <summary>A fresh folder under the temporary directory, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillon-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}

/// <summary>Everything the engine logs while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _handler;

    public LogCapture()
    {
        _handler = (level, message) => { lock (Entries) Entries.Add((level, message)); };
        EngineLog.Message += _handler;
    }

    public List<(LogLevel Level, string Message)> Entries { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Mentions(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => EngineLog.Message -= _handler;
}

/// <summary>An HTTP handler that answers with a function and keeps what it was sent (body read before the request is disposed).</summary>
internal sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<SeenRequest> Seen { get; } = new();

    public static StubHandler Replying(HttpStatusCode code, string body = "") =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(code) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (Seen) Seen.Add(new SeenRequest(request, body, cancellationToken));
        return await answer(request, cancellationToken);
    }
}

internal sealed record SeenRequest(HttpRequestMessage Message, string Body, CancellationToken Token)
{
    public string? ContentType => Message.Content?.Headers.ContentType?.ToString();
}

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a port the system picks. Each connection gets one reply
/// from <c>route</c> and is closed; a path in <see cref="Redirects"/> is answered with a redirect instead,
/// and one in <see cref="Streamed"/> with a long body streamed from one small buffer. It stops on
/// dispose, and on its own after 30 s at the latest.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(30));
    private readonly Func<string, (int Code, string Body)> _route;

    public LocalHttpServer(Func<string, (int Code, string Body)> route)
    {
        _route = route;
        _listener.Start();
        _stop.Token.Register(_listener.Stop);
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>The raw requests received: head and body as text.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>Paths answered with "302 Found" and this Location. Fill before the first request.</summary>
    public Dictionary<string, string> Redirects { get; } = new();

    /// <summary>
    /// Paths answered with 200 and this many bytes of body, with a Content-Length or (when not declared)
    /// ended by closing the connection. Fill before the first request.
    /// </summary>
    public Dictionary<string, (long Bytes, bool DeclareLength)> Streamed { get; } = new();

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await Serve(client.GetStream());
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
        {
        }
    }

    private async Task Serve(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        while ((headEnd = IndexOfHeadEnd(received)) < 0)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) return;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(received.ToArray(), 0, headEnd);
        var length = head.Split("\r\n")
            .Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        while (received.Count < headEnd + 4 + length)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var request = Encoding.UTF8.GetString(received.ToArray());
        lock (Requests) Requests.Add(request);

        var path = head.Split(' ')[1];
        if (Redirects.TryGetValue(path, out var location))
        {
            var redirect = $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(redirect), _stop.Token);
            return;
        }
        if (Streamed.TryGetValue(path, out var streamed))
        {
            await StreamBody(stream, streamed.Bytes, streamed.DeclareLength);
            return;
        }
        var (code, body) = _route(path);
        var bodyBytes = Encoding.UTF8.GetBytes(body);
        var reply = $"HTTP/1.1 {code} Status\r\nContent-Length: {bodyBytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply).Concat(bodyBytes).ToArray(), _stop.Token);
    }

    private async Task StreamBody(NetworkStream stream, long bytes, bool declareLength)
    {
        var head = "HTTP/1.1 200 OK\r\n" + (declareLength ? $"Content-Length: {bytes}\r\n" : "") + "Connection: close\r\n\r\n";
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            for (var left = bytes; left > 0; left -= chunk.Length)
                await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, left)), _stop.Token);
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // The client hung up part way, as a client with a body limit does.
        }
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

internal static class Hosts
{
    /// <summary>A headless host whose services use <paramref name="options"/>.</summary>
    public static HeadlessHost With(EngineServicesOptions options, IImageCodec? images = null, float frameDelta = 1f / 60f) =>
        new(frameDelta: frameDelta, platform: new EnginePlatform { Services = new EngineServices(options), Images = images });

    /// <summary>Waits (bounded) for off-main-loop work to finish, without running a frame.</summary>
    public static void AwaitWork(Task work) =>
        Assert.True(work.Wait(TimeSpan.FromSeconds(10)), "the background work did not finish within 10 s");
}
