using System.Numerics;
using Quillon.Engine;

namespace Quillon.Sdk.Review;

/// <summary>How the desktop stand-in of the store review API behaves.</summary>
public sealed record DesktopReviewOptions
{
    /// <summary>Real seconds a request takes, as the store's round trip would.</summary>
    public float RequestSeconds { get; init; } = 0.5f;

    /// <summary>What every request reports; <see cref="ReviewErrorCode.NoError"/> yields a review info.</summary>
    public ReviewErrorCode RequestError { get; init; } = ReviewErrorCode.NoError;

    /// <summary>What a launch with a usable review info reports when its panel is closed.</summary>
    public ReviewErrorCode LaunchError { get; init; } = ReviewErrorCode.NoError;
}

/// <summary>
/// The store review API on the desktop. A request finishes after <see cref="DesktopReviewOptions.RequestSeconds"/>
/// of the engine's real time. A launch with a usable review info puts a modal panel over everything
/// (it survives scene changes) until the player closes it with either of its buttons; the launch then
/// finishes without saying which. A launch without one, or with a used one, finishes at once with
/// <see cref="ReviewErrorCode.LaunchFailed"/>.
/// </summary>
public sealed class DesktopReviewManager(DesktopReviewOptions? options = null) : IReviewManager
{
    public const int PanelSortingOrder = 2000;

    private readonly DesktopReviewOptions _options = options ?? new DesktopReviewOptions();

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var readyAt = Time.UnscaledTime + _options.RequestSeconds;
        ReviewOperation<ReviewInfo>? op = null;
        op = new ReviewOperation<ReviewInfo>(() =>
        {
            if (Time.UnscaledTime + 1e-5f < readyAt) return false;
            op!.Finish(new ReviewInfo(this), _options.RequestError);
            return true;
        });
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo? reviewInfo)
    {
        if (reviewInfo is null || reviewInfo.Issuer != this || reviewInfo.Used) return ReviewOperation.Done(ReviewErrorCode.LaunchFailed);
        reviewInfo.Used = true;
        var panel = ReviewPanel.Show();
        ReviewOperation? op = null;
        op = new ReviewOperation(() =>
        {
            if (EngineObject.IsAlive(panel) && panel.ActiveSelf) return false;
            op!.Finish(_options.LaunchError);
            if (EngineObject.IsAlive(panel)) EngineObject.Destroy(panel);
            return true;
        });
        return op;
    }
}

/// <summary>The store's rating card: five stars to tap, "Not now" and "Submit"; either button closes it.</summary>
internal static class ReviewPanel
{
    private static readonly Color Card = new(0.98f, 0.98f, 1f);
    private static readonly Color Ink = new(0.13f, 0.14f, 0.2f);
    private static readonly Color Muted = new(0.45f, 0.47f, 0.55f);
    private static readonly Color StarOff = new(0.78f, 0.8f, 0.86f);
    private static readonly Color StarOn = new(1f, 0.72f, 0.1f);
    private static readonly Color Brand = new(0.02f, 0.53f, 0.37f);

    public static GameObject Show()
    {
        var root = UiObject.Create("Store Review Panel");
        root.AddComponent<Canvas>().SortingOrder = DesktopReviewManager.PanelSortingOrder;
        root.RectTransform().StretchToParent();
        EngineObject.DontDestroyOnLoad(root);

        var scrim = Box(root.Transform, "Scrim", new Color(0f, 0f, 0f, 0.6f), ImageShape.Rectangle);
        scrim.RectTransform().StretchToParent();

        var card = Box(root.Transform, "Card", Card, ImageShape.RoundedRectangle, 48f);
        card.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940f, 760f));
        Text(card.Transform, "Heading", "Rate this app", 72f, Ink, new Vector2(0f, 270f), new Vector2(840f, 100f));
        Text(card.Transform, "Body", "Tell others what you think.", 46f, Muted, new Vector2(0f, 170f), new Vector2(840f, 80f));

        var stars = new Label[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var index = i;
            var star = Box(card.Transform, $"Star {i + 1}", new Color(0f, 0f, 0f, 0f), ImageShape.Circle);
            star.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 150f, 20f), new Vector2(140f, 140f));
            stars[i] = Text(star.Transform, "Glyph", "\u2605", 120f, StarOff, Vector2.Zero, new Vector2(140f, 140f));
            star.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                for (var s = 0; s < stars.Length; s++) stars[s].Color = s <= index ? StarOn : StarOff;
            });
        }

        CloseButton(card.Transform, "Not Now Button", "Not now", new Color(0f, 0f, 0f, 0f), Brand, new Vector2(-220f, -250f), root);
        CloseButton(card.Transform, "Submit Button", "Submit", Brand, Card, new Vector2(220f, -250f), root);
        return root;
    }

    private static void CloseButton(Transform parent, string name, string caption, Color color, Color textColor, Vector2 position, GameObject root)
    {
        var image = Box(parent, name, color, ImageShape.RoundedRectangle, 40f);
        image.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), position, new Vector2(360f, 120f));
        Text(image.Transform, "Caption", caption, 52f, textColor, Vector2.Zero, new Vector2(360f, 120f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => root.SetActive(false));
    }

    private static Image Box(Transform parent, string name, Color color, ImageShape shape, float radius = 0f)
    {
        var image = UiObject.Create(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    private static Label Text(Transform parent, string name, string text, float size, Color color, Vector2 position, Vector2 box)
    {
        var label = UiObject.Create(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), position, box);
        return label;
    }
}
