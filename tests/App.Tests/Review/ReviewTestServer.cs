using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillon.App.Tests.Review;

/// <summary>
/// A review service on 127.0.0.1 for one test: records each request and answers with <see cref="StatusCode"/>.
/// It answers at most <see cref="MaxRequests"/> requests and stops itself after <see cref="Lifetime"/> or on dispose.
/// </summary>
internal sealed class ReviewTestServer : IDisposable
{
    public const int MaxRequests = 8;
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly List<Received> _received = new();
    private readonly Task _loop;

    public ReviewTestServer()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = FreePort();
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                _listener.Start();
                Origin = $"http://127.0.0.1:{port}";
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }
        _loop = Task.Run(Serve);
    }

    public sealed record Received(string Method, string Path, string? ContentType, string Body);

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string Origin { get; }

    public int StatusCode { get; set; } = 200;

    public IReadOnlyList<Received> Requests
    {
        get
        {
            lock (_received) return _received.ToArray();
        }
    }

    private async Task Serve()
    {
        using var stopping = _stop.Token.Register(() => _listener.Stop());
        for (var served = 0; served < MaxRequests && !_stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync().ConfigureAwait(false);
            lock (_received) _received.Add(new Received(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType, body));
            context.Response.StatusCode = StatusCode;
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _listener.Stop();
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (Exception e) when (e is ObjectDisposedException or AggregateException)
        {
        }
        _listener.Close();
        _stop.Dispose();
    }
}

/// <summary>
/// Carries each request to loopback and waits for the whole reply before handing it back, so that a
/// request sent in a frame has its outcome ready for the next frame and the test never races the wall clock.
/// </summary>
internal sealed class SettledLoopbackHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { IsLoopback: true })
            throw new HttpRequestException($"Tests reach only loopback addresses, not {request.RequestUri?.Host}.");
        var response = base.SendAsync(request, cancellationToken).GetAwaiter().GetResult();
        response.Content.LoadIntoBufferAsync(cancellationToken).GetAwaiter().GetResult();
        return Task.FromResult(response);
    }
}

/// <summary>Never answers: only the request's own time limit ends the exchange. Counts the review posts among the requests.</summary>
internal sealed class SilentHandler : HttpMessageHandler
{
    public int Calls;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The first scene's online services send their own requests through the same handler.
        if (request.RequestUri?.AbsolutePath == "/api/v1/reviews") Interlocked.Increment(ref Calls);
        await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        throw new InvalidOperationException("unreachable");
    }
}
