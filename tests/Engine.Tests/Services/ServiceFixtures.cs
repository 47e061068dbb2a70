/*
 * Supplies the disposable fixtures that service tests build on: a scratch folder, a log recorder,
 * a canned HTTP handler and a headless host factory. A test passes a StubHandler in through the
 * service options, sends a request, blocks on its work with Hosts.AwaitWork and then steps the
 * host to see the result. AwaitWork runs no frame, so a test can look at the state between the
 * work finishing and the next step. LogCapture hooks a static event and keeps recording until it
 * is disposed.
 */
using System.Net;
using System.Text;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

/// <summary>A fresh folder under the temporary directory, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillon-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted ordinally because the file system promises no order, so tests can compare the whole
    /// array.
    /// </summary>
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
        // Kept in a field so that Dispose removes the very delegate that was added. The lock keeps
        // concurrent log calls from corrupting the list.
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

    /// <summary>
    /// Builds a new response for each call, since response content can be disposed once it has been
    /// read.
    /// </summary>
    public static StubHandler Replying(HttpStatusCode code, string body = "") =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(code) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        // Recorded before the answer is awaited, so a request whose answer throws or never comes
        // still appears in Seen.
        lock (Seen) Seen.Add(new SeenRequest(request, body, cancellationToken));
        return await answer(request, cancellationToken);
    }
}

internal sealed record SeenRequest(HttpRequestMessage Message, string Body, CancellationToken Token)
{
    public string? ContentType => Message.Content?.Headers.ContentType?.ToString();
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
