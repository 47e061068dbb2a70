/*
 * Builds the part of the first scene below the header when Build reaches the AddMenuContent hook.
 * A masked viewport scrolls a content area of fixed height that holds the cards in two columns,
 * with a fade pinned over its lower edge. The card buttons are collected in table order and handed
 * to MainMenuUIManager, which pairs them by position with its actions, so the two must keep one
 * order. The rate-us button and the cross-promotion canvas are created inactive and left to their
 * managers to show.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The menu's content under its header: the eight game cards in a scroll viewport, the rate-us button and the cross-promotion panel.</summary>
public static partial class MainMenuScene
{
    /// <summary>Canvas units from the top of the screen that the header keeps for itself.</summary>
    public const float HeaderHeight = 600f;

    /// <summary>
    /// Lies above the menu canvas (0), the banner strip (10) and the rewarded-ad toast (20), but
    /// below the settings canvas (100).
    /// </summary>
    public const int CrossPromoOrder = 50;

    /// <summary>
    /// An entry's position picks its accent in Palette.Games, its grid cell and, in
    /// MainMenuUIManager, the action a tap runs, so moving or adding an entry means changing those
    /// lists in step. A name must not be empty: its first character becomes the badge letter.
    /// </summary>
    internal static readonly (string Name, string Tagline)[] GameCards =
    {
        ("Quillon", "Noughts & crosses"), ("Vantor", "Arrow timing"), ("Brimlet", "Water sort"), ("Tesselon", "Hexagon puzzle"),
        ("Mergalo", "Merge boxes"), ("Ricolet", "Ball launcher"), ("Coilrun", "Worm run"), ("Jadeburst", "Gem squares"),
    };

    /// <summary>
    /// In canvas units; two cards and the gap between them span 2 * 470 + 40 = 980.
    /// </summary>
    private const float CardWidth = 470f;
    private const float CardHeight = 380f;
    private const float CardSpacing = 40f;
    private const float ContentPadding = 40f;

    /// <summary>
    /// Build calls this after AddReviewDialogs, so a rating model set there is already in the
    /// parts. Without one the manager gets null and a tap on rate-us opens nothing.
    /// </summary>
    static partial void AddMenuContent(MainMenuParts parts)
    {
        var canvas = parts.MenuCanvas;
        var area = UiObject.Create("Menu Content", canvas).RectTransform();
        UiKit.Stretch(area);
        // Only this outer area is inset by the header. MainMenuUIManager.ChangeViewPortSize can
        // then rewrite the inner viewport's offsets, with the top set to 0, and the cards still
        // stay clear of the header.
        area.OffsetMax = new Vector2(0f, -HeaderHeight);
        // Covers the cards but not the header or the rate-us button, which hang directly on the
        // canvas.
        var group = area.GameObject.AddComponent<CanvasGroup>();

        var viewport = UiObject.Create("Viewport", area).RectTransform();
        UiKit.Stretch(viewport);
        viewport.GameObject.AddComponent<RectMask>();
        // Invisible, but it gives the viewport a raycast surface, so a drag that starts in a gap
        // between cards can scroll too.
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;

        // Rounds up so that an odd last card still gets a row: 8 cards give 4 rows, 9 would give
        // 5.
        var rows = (GameCards.Length + 1) / 2;
        var content = UiObject.Create("Content", viewport).RectTransform();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the width, so x = 0 means as wide as the viewport. Four rows need 2 *
        // 40 + 4 * 380 + 3 * 40 = 1720 in height.
        content.SizeDelta = new Vector2(0f, 2f * ContentPadding + rows * CardHeight + (rows - 1) * CardSpacing);
        content.AnchoredPosition = Vector2.Zero;
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.Vertical = true;
        });

        var buttons = new List<Button>();
        for (var i = 0; i < GameCards.Length; i++) buttons.Add(AddGameCard(content, i));
        // Has to follow the ScrollRect, which AddScrollCue looks up on the viewport, and the
        // content, so that the cue is the later sibling and lies over the cards.
        AddScrollCue(viewport);

        var rateUs = UiKit.Button(canvas, "Rate Us Button", "Rate us", Palette.Surface, 48f);
        UiKit.Place(rateUs.RectTransform(), new Vector2(0f, 1f), new Vector2(190f, -120f), new Vector2(300f, 110f));
        rateUs.GameObject.SetActive(false);

        AddCrossPromo();

        new GameObject("Main Menu UI Manager").AddComponent<MainMenuUIManager>(m =>
        {
            m._scenesData = ScenesData.Shared;
            m._tesselonLevelData = TesselonLevelData.Shared;
            m._inAppReviewModel = parts.InAppReviewModel;
            m._uiCanvasGroup = group;
            m._viewPortRectTransform = viewport;
            m._listOfGameButtons = buttons;
            m._rateUsButton = rateUs;
        });
    }

    private const int CueBands = 6;
    private const float CueBandHeight = 28f;

    /// <summary>The fade and chevron at the viewport's bottom edge that say more cards lie below.</summary>
    private static void AddScrollCue(RectTransform viewport)
    {
        var cue = UiObject.Create("Scroll Cue", viewport).RectTransform();
        cue.AnchorMin = Vector2.Zero;
        cue.AnchorMax = new Vector2(1f, 0f);
        cue.Pivot = new Vector2(0.5f, 0f);
        cue.SizeDelta = new Vector2(0f, CueBands * CueBandHeight);
        cue.AnchoredPosition = Vector2.Zero;
        // Band 0 sits on the edge with alpha 0.95, band 3 has 0.475 and band 5, the topmost, about
        // 0.16.
        for (var i = 0; i < CueBands; i++)
        {
            // Denser toward the edge: the cards seem to sink under it.
            var band = UiKit.Image(cue, "Fade Band", Palette.Background.WithAlpha(0.95f * (CueBands - i) / CueBands), ImageShape.Rectangle);
            // The cue overlaps the lowest visible cards; as a raycast target it would swallow
            // their taps.
            band.RaycastTarget = false;
            band.RectTransform().AnchorMin = new Vector2(0f, 0f);
            band.RectTransform().AnchorMax = new Vector2(1f, 0f);
            band.RectTransform().Pivot = new Vector2(0.5f, 0f);
            band.RectTransform().SizeDelta = new Vector2(0f, CueBandHeight);
            band.RectTransform().AnchoredPosition = new Vector2(0f, i * CueBandHeight);
        }

        // The two strokes mirror each other in position and tilt, which makes them meet as a
        // chevron.
        foreach (var side in new[] { -1f, 1f })
        {
            var stroke = UiKit.Image(cue, "Chevron Stroke", Palette.TextMuted, ImageShape.Capsule);
            stroke.RaycastTarget = false;
            UiKit.Place(stroke.RectTransform(), new Vector2(0.5f, 0f), new Vector2(side * 22f, 62f), new Vector2(64f, 16f));
            stroke.RectTransform().LocalRotation = side * 35f;
        }

        // Sits on the viewport and not on the cue object, so switching the cue off does not switch
        // this component off.
        viewport.GameObject.AddComponent<ScrollCue>(c =>
        {
            c._scrollRect = viewport.GameObject.GetComponent<ScrollRect>();
            c._cue = cue.GameObject;
        });
    }

    private static Button AddGameCard(RectTransform content, int index)
    {
        var (name, tagline) = GameCards[index];
        var accent = Palette.Games[index];
        var column = index % 2;
        var row = index / 2;
        var card = UiKit.Button(content, $"{name} Button", "", Palette.Surface);
        // Even indexes go left and odd ones right, with centres (470 + 40) / 2 = 255 from the
        // middle.
        var x = (column == 0 ? -1f : 1f) * (CardWidth + CardSpacing) / 2f;
        // Distance from the content's top down to the card's centre: row 0 gives -40 - 190 = -230,
        // row 3 gives -230 - 3 * 420 = -1490. That card ends at -1680, which leaves the 40 of
        // padding within the 1720.
        var y = -ContentPadding - CardHeight / 2f - row * (CardHeight + CardSpacing);
        UiKit.Place(card.RectTransform(), new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(CardWidth, CardHeight));

        var badge = UiKit.Image(card.Transform, "Badge", accent, ImageShape.Circle);
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(150f, 150f));
        badge.RaycastTarget = false;
        var letter = UiKit.Label(badge.Transform, "Letter", name[..1], 88f, Palette.BackgroundDeep);
        UiKit.Stretch(letter.RectTransform());

        var title = UiKit.Label(card.Transform, "Name", name, 60f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 135f), new Vector2(440f, 80f));
        var line = UiKit.Label(card.Transform, "Tagline", tagline, 38f, Palette.TextMuted);
        UiKit.Place(line.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(440f, 60f));

        var stripe = UiKit.Image(card.Transform, "Accent", accent, ImageShape.Capsule);
        UiKit.Place(stripe.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(120f, 10f));
        stripe.RaycastTarget = false;
        return card;
    }

    /// <summary>The persistent cross-promotion object with its own canvas; hidden until a fetch allows it.</summary>
    private static void AddCrossPromo()
    {
        var root = new GameObject("CrossPromoManager");
        // A child of the manager's object, so the panel persists together with it when scenes
        // change.
        var canvas = UiKit.Canvas("Cross Promo Canvas", CrossPromoOrder, root.Transform);
        var button = UiKit.Button(canvas.Transform, "Cross Promo Button", "", Palette.SurfaceLight);
        UiKit.Place(button.RectTransform(), new Vector2(1f, 0f), new Vector2(-250f, 520f), new Vector2(420f, 200f));
        var badge = UiKit.Image(button.Transform, "Badge", Palette.Accent, ImageShape.RoundedRectangle, 14f);
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(240f, 50f));
        badge.RaycastTarget = false;
        var badgeText = UiKit.Label(badge.Transform, "Caption", "More games", 34f, Palette.BackgroundDeep);
        UiKit.Stretch(badgeText.RectTransform());
        var caption = UiKit.Label(button.Transform, "Caption", "Try our new app", 44f, Palette.Text);
        UiKit.Place(caption.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(400f, 70f));
        // Only the canvas is switched off. The root stays active, so the manager can hear scene
        // changes while its panel is hidden.
        canvas.SetActive(false);
        root.AddComponent<CrossPromoManager>(c =>
        {
            c._crossPromoCanvas = canvas;
            c._crossPromoButton = button;
        });
    }
}
