using System.Globalization;

namespace Quillon;

/// <summary>The feedback form the review service takes, and the store page addresses; no engine types.</summary>
public static class ReviewFeedbackForm
{
    public const string Path = "/api/v1/reviews";

    /// <summary>The version the review service files the feedback under.</summary>
    public const string AppVersion = "1.10.3";

    /// <summary>What the template's placeholder for the app identifier looks like.</summary>
    public const string AppIdPlaceholder = "{appId}";

    /// <summary>The review host with the fixed path; one slash between them whatever the host ends with.</summary>
    public static string Address(string reviewHost) => (reviewHost ?? "").TrimEnd('/') + Path;

    /// <summary>The five fields in the order the service reads them.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Fields(string appBundle, int stars, string feedback) =>
    [
        new("appBundle", appBundle),
        new("stars", stars.ToString(CultureInfo.InvariantCulture)),
        new("appVersion", AppVersion),
        new("platform", GamePlatform.amazon.ToString()),
        new("feedback", feedback),
    ];

    /// <summary>A store page template with the app identifier put in, escaped as a query value.</summary>
    public static string StorePage(string template, string appIdentifier) =>
        (template ?? "").Replace(AppIdPlaceholder, Uri.EscapeDataString(appIdentifier ?? ""), StringComparison.Ordinal);
}
