/*
 * Runs the delayed callbacks and draws the ads for DesktopAdMediationSdk. Create builds the object
 * and both canvases, hidden, and must come first. After that, Update does the per-frame work in a
 * fixed order: it fires the due timers, lays out a visible banner, then counts the rewarded
 * overlay down. A rewarded show ends in FinishRewarded, either when the countdown runs out or when
 * the close button is pressed. Clicks go back to the SDK class through OnBannerClicked or the
 * delegates given to ShowRewarded.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>
/// The desktop ad stand-in's persistent object: its real-time timers and its two views, the banner strip
/// (sorting order <see cref="BannerOrder"/>) and the rewarded overlay (<see cref="RewardedOrder"/>), both
/// above every app canvas. The overlay's full-window backdrop is a raycast target, so no tap reaches the
/// app while an ad is up.
/// </summary>
internal sealed class DesktopAdViews : Component
{
    public const int BannerOrder = 2000;
    public const int RewardedOrder = 3000;

    /// <summary>
    /// Due is an absolute Time.UnscaledTime, not a remaining delay. Period 0 marks a one-shot
    /// timer, removed as it fires; a positive period marks a repeating one.
    /// </summary>
    private readonly List<(float Due, float Period, Action Action)> _timers = new();
    private DesktopAdMediationSdk _sdk = null!;
    private GameObject _bannerCanvas = null!;
    private Canvas _bannerCanvasComponent = null!;
    private Image _banner = null!;
    private GameObject _rewardedCanvas = null!;
    private Label _countdown = null!;
    private Image _progress = null!;
    private float _rewardedLeft;
    private float _rewardedLength;
    /// <summary>
    /// Non-null only between the start and the end of a show, so it doubles as the flag that lets
    /// the countdown run.
    /// </summary>
    private Action<bool>? _onRewardedFinished;

    public float BannerHeightDp { get; set; }

    public Color BannerBackground
    {
        get => _banner.Color;
        set => _banner.Color = value;
    }

    /// <summary>
    /// The fields marked null! are filled here, not in a constructor, because AddComponent makes
    /// the instance. Added any other way, the component would reach Update with null canvases.
    /// </summary>
    public static DesktopAdViews Create(DesktopAdMediationSdk sdk)
    {
        var root = new GameObject("Ad Mediation Stand-in");
        EngineObject.DontDestroyOnLoad(root);
        var views = root.AddComponent<DesktopAdViews>();
        views._sdk = sdk;
        views.BuildBanner(root.Transform);
        views.BuildRewarded(root.Transform);
        return views;
    }

    /// <summary>Runs <paramref name="action"/> on the first frame at least <paramref name="seconds"/> of real time from now (never in this call).</summary>
    public void After(float seconds, Action action) => _timers.Add((Time.UnscaledTime + Math.Max(0f, seconds), 0f, action));

    /// <summary>
    /// The first run comes one full period from now. The period must be above 0, or Update treats
    /// the entry as a one-shot. Each call adds a further timer.
    /// </summary>
    public void Every(float seconds, Action action) => _timers.Add((Time.UnscaledTime + seconds, seconds, action));

    /// <summary>
    /// One-shot timers stay queued, so a load already under way still completes;
    /// DesktopAdMediationSdk ignores a banner delivery whose unit is no longer current.
    /// </summary>
    public void StopRepeating() => _timers.RemoveAll(t => t.Period > 0f);

    public void ShowBanner(float heightDp)
    {
        BannerHeightDp = heightDp;
        _bannerCanvas.SetActive(true);
        LayOutBanner();
    }

    public void HideBanner() => _bannerCanvas.SetActive(false);

    public void ShowRewarded(float seconds, Action onShown, Action onClicked, Action<bool> onFinished)
    {
        // The floor of 0.1 s keeps the division in UpdateCountdown away from zero when the setting
        // is 0 or negative.
        _rewardedLength = Math.Max(0.1f, seconds);
        _rewardedLeft = _rewardedLength;
        _onRewardedFinished = onFinished;
        _onRewardedClicked = onClicked;
        UpdateCountdown();
        _rewardedCanvas.SetActive(true);
        // Queued, not called, so the caller returns first. Update runs timers ahead of the
        // countdown, so the display is reported before the reward.
        After(0f, onShown);
    }

    private Action? _onRewardedClicked;

    protected override void Update()
    {
        var now = Time.UnscaledTime;
        // Count is read again on each turn, so a timer added by an action joins the end of this
        // pass and runs in it if already due.
        for (var i = 0; i < _timers.Count; i++)
        {
            var (due, period, action) = _timers[i];
            if (now < due) continue;
            // The entry is rescheduled or removed before its action runs, so the action finds the
            // list up to date. On removal i steps back, because the next timer has moved into this
            // index. Adding the period to due, not to now, prevents drift: a 30 s timer due at 30
            // that fires at 30.02 is next due at 60.
            if (period > 0f) _timers[i] = (due + period, period, action);
            else _timers.RemoveAt(i--);
            action();
        }

        // Repeated each frame because the density, the canvas scale or BannerHeightDp may have
        // changed while the strip is up.
        if (_bannerCanvas.ActiveSelf) LayOutBanner();
        if (!_rewardedCanvas.ActiveSelf || _onRewardedFinished is null) return;
        _rewardedLeft -= Time.UnscaledDeltaTime;
        UpdateCountdown();
        if (_rewardedLeft <= 0f) FinishRewarded(earned: true);
    }

    /// <summary>
    /// The callback is taken and cleared before it is invoked, so it runs at most once per show and
    /// a repeated call reports nothing.
    /// </summary>
    private void FinishRewarded(bool earned)
    {
        var finished = _onRewardedFinished;
        _onRewardedFinished = null;
        _rewardedCanvas.SetActive(false);
        // Runs last because a handler may start another show; clearing the field or hiding the
        // canvas after this would undo it.
        finished?.Invoke(earned);
    }

    private void UpdateCountdown()
    {
        // Rounds up: with 4.2 of 5 s left the text says 5 s, while the bar is 1 - 0.84 = 0.16
        // full.
        var left = Math.Max(0, (int)MathF.Ceiling(_rewardedLeft));
        _countdown.Text = left > 0 ? $"Reward in {left} s" : "Reward granted";
        _progress.FillAmount = 1f - Math.Clamp(_rewardedLeft / _rewardedLength, 0f, 1f);
    }

    /// <summary>
    /// Turns density-independent units into pixels, then into canvas units. For example, 60 units
    /// at 320 dpi are 120 pixels, which a canvas scale of 1.5 makes 80.
    /// </summary>
    private void LayOutBanner()
    {
        // An unknown density counts as 160, one pixel per unit, which agrees with the fallback in
        // DesktopAdMediationSdk.FullWidthDp.
        var dpi = Screen.Dpi > 0f ? Screen.Dpi : 160f;
        var scale = _bannerCanvasComponent.ScaleFactor > 0f ? _bannerCanvasComponent.ScaleFactor : 1f;
        _banner.RectTransform().SizeDelta = new Vector2(0f, BannerHeightDp * dpi / 160f / scale);
    }

    private void BuildBanner(Transform root)
    {
        _bannerCanvas = Canvas(root, "Banner Ad Canvas", BannerOrder, out _bannerCanvasComponent);
        _banner = Image(_bannerCanvas.Transform, "Banner Ad", Color.Black, ImageShape.Rectangle);
        var rect = _banner.RectTransform();
        // Anchored along the whole bottom edge with the pivot on it, so a SizeDelta width of 0
        // means full width and added height grows upwards.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, 150f);
        var button = _banner.GameObject.AddComponent<Button>();
        button.TargetGraphic = _banner;
        button.OnClick.AddListener(() => _sdk.OnBannerClicked());

        var card = Image(_banner.Transform, "Creative", Color.FromHex("#F4F4F8"), ImageShape.RoundedRectangle, 18f);
        card.RectTransform().StretchToParent(14f);
        card.RaycastTarget = false;
        var tag = Image(card.Transform, "Ad Badge", Color.FromHex("#F2B705"), ImageShape.RoundedRectangle, 10f);
        var tagRect = tag.RectTransform();
        tagRect.AnchorMin = new Vector2(0f, 0.5f);
        tagRect.AnchorMax = new Vector2(0f, 0.5f);
        tagRect.Pivot = new Vector2(0f, 0.5f);
        tagRect.SizeDelta = new Vector2(92f, 60f);
        tagRect.AnchoredPosition = new Vector2(24f, 0f);
        tag.RaycastTarget = false;
        Text(tag.Transform, "Ad", 40f, Color.FromHex("#1A1A1A"));
        var text = Text(card.Transform, "Advertisement  ·  Test ad from the desktop stand-in", 40f, Color.FromHex("#30324A"));
        // Clears the badge, which starts at 24 and is 92 wide, so ends at 116.
        text.RectTransform().OffsetMin = new Vector2(130f, 0f);
        _bannerCanvas.SetActive(false);
    }

    private void BuildRewarded(Transform root)
    {
        _rewardedCanvas = Canvas(root, "Rewarded Ad Canvas", RewardedOrder, out _);
        var backdrop = Image(_rewardedCanvas.Transform, "Backdrop", Color.FromHex("#07080F"), ImageShape.Rectangle);
        backdrop.RectTransform().StretchToParent(0f);
        backdrop.RaycastTarget = true;

        var card = Image(_rewardedCanvas.Transform, "Creative", Color.FromHex("#F4F4F8"), ImageShape.RoundedRectangle, 60f);
        Centre(card.RectTransform(), new Vector2(0f, 80f), new Vector2(900f, 1180f));
        var cardButton = card.GameObject.AddComponent<Button>();
        cardButton.TargetGraphic = card;
        // Looks the delegate up at each click, because the button is built once while each show
        // brings its own callback.
        cardButton.OnClick.AddListener(() => _onRewardedClicked?.Invoke());

        var badge = Image(card.Transform, "Ad Badge", Color.FromHex("#F2B705"), ImageShape.RoundedRectangle, 16f);
        badge.RectTransform().PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(380f, 90f));
        badge.RaycastTarget = false;
        Text(badge.Transform, "Advertisement", 46f, Color.FromHex("#1A1A1A"));

        var art = Image(card.Transform, "Art", Color.FromHex("#6C63FF"), ImageShape.Circle);
        art.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(360f, 360f));
        art.RaycastTarget = false;
        var title = Text(card.Transform, "Rewarded test ad", 72f, Color.FromHex("#1F2037"));
        title.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(820f, 110f));
        _countdown = Text(card.Transform, "", 56f, Color.FromHex("#555873"));
        _countdown.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0f, -270f), new Vector2(820f, 90f));

        var track = Image(card.Transform, "Progress Track", Color.FromHex("#DADBE8"), ImageShape.RoundedRectangle, 16f);
        track.RectTransform().PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(700f, 32f));
        track.RaycastTarget = false;
        _progress = Image(track.Transform, "Progress Fill", Color.FromHex("#6C63FF"), ImageShape.RoundedRectangle, 16f);
        _progress.RectTransform().StretchToParent(0f);
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.RaycastTarget = false;

        // A child of the canvas, not of the card, so that closing stays separate from the card's
        // own ad click.
        var close = Image(_rewardedCanvas.Transform, "Close Button", Color.FromHex("#2B2D42"), ImageShape.Capsule);
        close.RectTransform().PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(520f, 130f));
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = close;
        closeButton.PressedScale = 0.96f;
        closeButton.OnClick.AddListener(() => FinishRewarded(earned: false));
        Text(close.Transform, "Close ad", 52f, Color.White);
        _rewardedCanvas.SetActive(false);
    }

    /// <summary>
    /// Shares its name with the component type: a call binds to this method, while the type
    /// argument of AddComponent still means the type. The Image helper works the same way.
    /// </summary>
    private static GameObject Canvas(Transform root, string name, int order, out Canvas canvas)
    {
        var go = UiObject.Create(name, root);
        canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        go.RectTransform().StretchToParent(0f);
        return go;
    }

    private static Image Image(Transform parent, string name, Color color, ImageShape shape, float radius = 0f)
    {
        var image = UiObject.Create(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    private static Label Text(Transform parent, string text, float size, Color color)
    {
        var label = UiObject.Create("Text", parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RectTransform().StretchToParent(0f);
        return label;
    }

    private static void Centre(RectTransform rect, Vector2 position, Vector2 size) => rect.PlaceAt(new Vector2(0.5f, 0.5f), position, size);
}
