using System.Text;

namespace Quillon.App.Tests.Services;

/// <summary>
/// The services' counterpart on the shared test server: it serves a remote configuration
/// (<see cref="RemoteConfig"/>, with <see cref="RemoteConfigStatus"/>), images under "/images/", and
/// receives analytics posts and review posts; everything else is a 404.
/// </summary>
internal sealed class ServicesTestServer : TestHttpServer
{
    public const string RemoteConfigPath = "/remote-config";
    public const string AnalyticsPath = "/api/v1/analytics/morrowfen/event";
    public const string ReviewsPath = "/api/v1/reviews";

    public string RemoteConfig { get; set; } = "{}";

    public int RemoteConfigStatus { get; set; } = 200;

    public Dictionary<string, byte[]> Images { get; } = new();

    /// <summary>The status the review service answers with.</summary>
    public int ReviewStatus { get; set; } = 200;

    protected override (int Code, byte[] Body) Route(ReceivedRequest request)
    {
        if (request.Method == "GET" && request.Path == RemoteConfigPath)
            return (RemoteConfigStatus, Encoding.UTF8.GetBytes(RemoteConfig));
        if (request.Method == "GET" && Images.TryGetValue(request.Path, out var image))
            return (200, image);
        if (request.Method == "POST" && request.Path == ReviewsPath)
            return (ReviewStatus, Encoding.UTF8.GetBytes("ok"));
        if (request.Method == "POST" && request.Path == AnalyticsPath)
            return (200, Encoding.UTF8.GetBytes("ok"));
        return base.Route(request);
    }
}
