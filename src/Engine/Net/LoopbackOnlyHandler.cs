using System.Net;

namespace Quillon.Engine;

/// <summary>
/// Sends requests to loopback addresses only; any other host fails as a connection error. Redirects are
/// followed here, not by the inner handler, so that every hop is checked: a redirect that leaves the
/// machine is refused like a first request would be. Hops follow the usual rules (303, and 301 or 302
/// after a POST, continue as a GET without a body; 307 and 308 keep the method and body), at most
/// <see cref="MaxRedirects"/> of them.
/// </summary>
internal sealed class LoopbackOnlyHandler() : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false })
{
    public const int MaxRedirects = 10;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        for (var hop = 0; ; hop++)
        {
            var uri = request.RequestUri;
            if (uri is null || !NetDefaults.IsLoopback(uri.Host))
                throw new HttpRequestException($"Not connecting to {uri?.Host}: this run reaches only loopback addresses.");
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return response;
            response.Dispose();
            if (hop == MaxRedirects) throw new HttpRequestException($"More than {MaxRedirects} redirects.");
            request = NextHop(request, response.StatusCode, location.IsAbsoluteUri ? location : new Uri(uri, location));
        }
    }

    private static bool IsRedirect(HttpStatusCode code) =>
        code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static HttpRequestMessage NextHop(HttpRequestMessage previous, HttpStatusCode code, Uri target)
    {
        var asGet = code == HttpStatusCode.SeeOther ? previous.Method != HttpMethod.Head
            : code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found && previous.Method == HttpMethod.Post;
        var next = new HttpRequestMessage(asGet ? HttpMethod.Get : previous.Method, target) { Version = previous.Version };
        foreach (var (name, values) in previous.Headers)
            next.Headers.TryAddWithoutValidation(name, values);
        // The first message owns the body and disposes it; the hops only borrow it.
        if (!asGet) next.Content = previous.Content;
        return next;
    }
}
