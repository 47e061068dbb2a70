namespace Quillon.App.Tests.Review;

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
