using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Sends in-house analytics events: the event JSON (<see cref="AnalyticsEventJson"/>) encrypted with the
/// analytics body key, as the UTF-8 bytes of the Base64 text, POSTed to <see cref="link"/> with content
/// type "text/plain" and the header "mainorigin: VORNE". The reply is ignored (its body is not even read,
/// so a large reply costs nothing); a failed event
/// is lost (no retry, no queue). Every request has the time limit <see cref="RequestTimeoutSeconds"/>.
/// </summary>
public sealed class OurAnalytics : Component
{
    public const string EventPath = "/api/v1/analytics/morrowfen/event";
    public const string OriginHeader = "mainorigin";
    public const string OriginValue = "VORNE";
    public const float RequestTimeoutSeconds = 10f;

    private static OurAnalytics? _instance;

    public string link = AppSettings.Current.AnalyticsHost.TrimEnd('/') + EventPath;

    public static OurAnalytics? Instance => _instance;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _instance, this);

    public void LogAnalytics(string eventName, IEnumerable<KeyValuePair<string, object?>> properties) =>
        StartCoroutine(Send(AnalyticsEventJson.Build(eventName, properties)));

    /// <summary>The same event from text values.</summary>
    public void LogAnalytics(string eventName, IReadOnlyDictionary<string, string> properties) =>
        LogAnalytics(eventName, properties.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    private IEnumerator Send(string json)
    {
        var body = QuillonAES.AesEncrypt(json, AppSettings.Current.AnalyticsBodyCipherKey) ?? "";
        var request = WebRequest.PostText(link, body, "text/plain").SetHeader(OriginHeader, OriginValue);
        request.Timeout = RequestTimeoutSeconds;
        request.DiscardBody = true;
        var operation = request.Send();
        yield return operation;
        _ = operation.Result;
    }
}
