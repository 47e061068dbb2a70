/*
 * Checks, by direct calls, the review service address, the form fields and the store page link
 * that ReviewFeedbackForm builds from plain strings.
 */
namespace Quillon.App.Tests.Review;

public class ReviewFeedbackFormTests
{
    /// <summary>
    /// Zero, one or two trailing slashes on the host must all yield exactly one before "api", with
    /// scheme and port kept.
    /// </summary>
    [Theory]
    [InlineData("https://reviews.example.test", "https://reviews.example.test/api/v1/reviews")]
    [InlineData("https://reviews.example.test/", "https://reviews.example.test/api/v1/reviews")]
    [InlineData("http://127.0.0.1:5000//", "http://127.0.0.1:5000/api/v1/reviews")]
    public void The_address_is_the_host_with_its_scheme_and_the_fixed_path(string host, string expected) =>
        Assert.Equal(expected, ReviewFeedbackForm.Address(host));

    [Fact]
    public void The_default_review_host_is_https() =>
        Assert.StartsWith("https://", ReviewFeedbackForm.Address(new AppSettings().ReviewHost), StringComparison.Ordinal);

    /// <summary>
    /// Order counts in this comparison. The call passes only bundle, stars and text, so the form
    /// itself supplies "1.10.3" and "amazon".
    /// </summary>
    [Fact]
    public void The_fields_come_in_the_service_order_with_the_platform_always_amazon() =>
        Assert.Equal(
            [new("appBundle", "b"), new("stars", "3"), new("appVersion", "1.10.3"), new("platform", "amazon"), new("feedback", "so-so")],
            ReviewFeedbackForm.Fields("b", 3, "so-so"));

    /// <summary>
    /// A template without {appId} comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id={appId}", "com.Orrinvale.QuillonDuel", "https://play.google.com/store/apps/details?id=com.Orrinvale.QuillonDuel")]
    [InlineData("amzn://apps/android?p={appId}", "a b&c", "amzn://apps/android?p=a%20b%26c")]
    [InlineData("https://example.test/fixed", "x", "https://example.test/fixed")]
    public void Store_pages_take_the_app_identifier_escaped(string template, string id, string expected) =>
        Assert.Equal(expected, ReviewFeedbackForm.StorePage(template, id));
}
