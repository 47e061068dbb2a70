/*
 * Builds the menu from code: captions at the top, mode buttons at the bottom and a paged carousel
 * in the band between. Build creates the settings manager first, because the carousel's snap
 * component needs it to work with. BuildCarousel lays one page per entry of Sizes side by side in
 * a clipped viewport and connects swipes and arrows to the snap component. The layout constants
 * depend on one another, so a change to one page, arrow or band measure has to be checked against
 * the rest.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The noughts-and-crosses menu: the shared scene parts (camera, banner strip, rewarded toast), back to the
/// main menu, the board-size carousel (swipe or arrows, one page per size), and the two mode buttons that
/// start a game.
/// </summary>
public static class QuillonMenuScene
{
    public const string Name = "Quillon Menu Scene";
    /// <summary>
    /// Serves as the viewport's width, the width of one page and the distance moved per page; they
    /// must be equal for one page to fill the view exactly.
    /// </summary>
    public const float PageSpacing = 1000f;
    /// <summary>
    /// Distance from the container's top; the last caption ends at 620, so 20 units stay free.
    /// </summary>
    public const float CarouselBandTop = 640f;
    /// <summary>
    /// Distance from the container's bottom; the upper mode button reaches 635, so 35 units stay
    /// free.
    /// </summary>
    public const float CarouselBandBottom = 670f;
    public const float CarouselScale = 0.8f;

    /// <summary>The arrows stand at the band's sides: this wide in a wide window, the window's width in a narrow one.</summary>
    public const float CarouselBandMaxWidth = 1125f;
    private const float ArrowSize = 130f;
    private const float ArrowInset = 20f;
    /// <summary>
    /// Board sides in page order; the number of entries also sets the content's width, its pivot
    /// and the page count.
    /// </summary>
    public static readonly int[] Sizes = [3, 6, 9, 11];

    public static void Build(Scene scene)
    {
        var assets = QuillonAssets.Shared;
        // Only the accent is set here; the won, game-over and pause panels that the game scene
        // asks for are not requested.
        GameSceneBasics.Add(new GameSceneSetup { Accent = QuillonGameScene.Accent });

        var container = GameCanvas.Add("Menu Canvas").Container;
        var c = (Transform)container;

        var back = UiKit.Button(c, "Back Button", "Back", Palette.Surface, 50f);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(160f, -150f), new Vector2(220f, 120f));

        var title = UiKit.Label(c, "Title", "Quillon", 150f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var subtitle = UiKit.Label(c, "Subtitle", "Noughts and Crosses", 60f, QuillonGameScene.Accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -475f), new Vector2(1000f, 90f));
        var caption = UiKit.Label(c, "Board Size Caption", "Choose your board", 52f, Palette.TextMuted);
        UiKit.Place(caption.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -580f), new Vector2(1000f, 80f));

        // The manager lives on its own object, while the two buttons created in this callback hang
        // under the menu canvas.
        var settings = new GameObject("Game Settings").AddComponent<GameSettingsManager>(s =>
        {
            s._aiData = assets.AI;
            s._gridData = assets.Grid;
            s._playerVsPlayerButton = ModeButton(c, "Player Vs Player Button", "Two Players", Palette.SurfaceLight, Palette.Text, 560f);
            s._playerVsAiButton = ModeButton(c, "Player Vs AI Button", "Play vs Computer", QuillonGameScene.Accent, Palette.BackgroundDeep, 370f);
        });

        BuildCarousel(c, settings);

        // The game scene uses the same component with other fields; here it gets the back button
        // and the container, and no pause buttons or canvas groups.
        new GameObject("Quillon UI").AddComponent<QuillonUIManager>(u =>
        {
            u._aIData = assets.AI;
            u._backButton = back;
            u._containerRecTransform = container;
        });
    }

    /// <summary>
    /// The y is the button's centre above the bottom edge; at 560 and 370, two buttons 150 high
    /// leave a gap of 40.
    /// </summary>
    private static Button ModeButton(Transform parent, string name, string caption, Color color, Color textColor, float y)
    {
        var button = UiKit.Button(parent, name, caption, color, 62f, textColor);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(760f, 150f));
        return button;
    }

    private static void BuildCarousel(Transform container, GameSettingsManager settings)
    {
        // The band between the captions and the mode buttons; the carousel is scaled to fit it, between
        // the arrows, when the banner or a small window takes its room.
        var band = UiObject.Create("Carousel Band", container).RectTransform();
        UiKit.Stretch(band);
        band.OffsetMin = new Vector2(0f, CarouselBandBottom);
        // The top offset is negative because it moves the upper edge down, whereas a positive
        // bottom offset moves the lower edge up.
        band.OffsetMax = new Vector2(0f, -CarouselBandTop);
        band.GameObject.AddComponent<MaxWidthFitter>(f => f._maxWidth = CarouselBandMaxWidth);
        var parent = (Transform)band;

        var viewport = UiKit.Image(parent, "Size Carousel", Palette.Background.WithAlpha(0f), ImageShape.Rectangle);
        // One page wide and clipped: the next size comes in through the arrows or a swipe, never half-seen.
        UiKit.Place(viewport.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PageSpacing, 1000f));
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<ScaleToFitParent>(f =>
        {
            // Has to match the size the viewport was placed with above.
            f._fitSize = new Vector2(PageSpacing, 1000f);
            // Room for one arrow and its inset, 150 on each side. In a band of 1125 that leaves
            // 825, enough for the 1000-wide page at its largest scale of 0.8, which is 800.
            f._sideMargin = ArrowSize + ArrowInset;
            f._maxScale = CarouselScale;
        });
        var content = UiObject.Create("Content", viewport.Transform);
        UiKit.Place(content.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PageSpacing * Sizes.Length, 1000f));
        // Puts the pivot at the centre of the first page: with four sizes it is 0.125, or 500 of
        // 4000 units. At position zero the first page is therefore centred in the view.
        content.RectTransform().Pivot = new Vector2(0.5f / Sizes.Length, 0.5f);
        content.RectTransform().AnchoredPosition = Vector2.Zero;

        // The viewport takes index 0, so the page for Sizes[i] is at i + 1.
        var images = new List<RectTransform> { viewport.RectTransform() };
        for (var i = 0; i < Sizes.Length; i++) images.Add(Page(content.Transform, Sizes[i], i));

        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.RectTransform();
            s.Viewport = viewport.RectTransform();
            s.Vertical = false;
            // With no inertia the content doesn't glide on after release, which leaves the
            // settling to the snap component.
            s.Inertia = false;
            // Position 0 and each page step are offsets from the first page's centre, and this
            // mode doesn't clamp the content to its ends.
            s.MovementType = ScrollMovementType.Unrestricted;
        });

        var previous = Arrow(parent, "Previous Arrow", -1f);
        var next = Arrow(parent, "Next Arrow", 1f);
        var snap = viewport.GameObject.AddComponent<ScrollRectSnapSystem>(s =>
        {
            s._gameSettingsManager = settings;
            s._arrayOfModeImages = images.ToArray();
            s._previousObject = previous.GameObject;
            s._nextObject = next.GameObject;
            s._maxPages = Sizes.Length;
            // The content moves left to bring in the next page, hence the minus: the third page is
            // centred at -2000.
            s._pageStep = new Vector2(-PageSpacing, 0f);
            s._contentRect = content.RectTransform();
            s._duration = 0.3f;
            s._ease = Ease.OutCubic;
            s._scrollRect = scroll;
        });
        // The listeners are added last because they need both the arrows and the snap component.
        previous.OnClick.AddListener(snap.Previous);
        next.OnClick.AddListener(snap.Next);
    }

    /// <summary>One size page: a card with a small board of that size and its name.</summary>
    private static RectTransform Page(Transform content, int size, int index)
    {
        var card = UiKit.Image(content, $"Page {size}", Palette.Surface, ImageShape.RoundedRectangle, 72f);
        card.RaycastTarget = false;
        var rect = card.RectTransform();
        // Measured from the content's left edge, the centres fall at 500, 1500, 2500 and 3500. A
        // card of 850 leaves 75 free on each side of its page.
        UiKit.Place(rect, new Vector2(0f, 0.5f), new Vector2(PageSpacing * (index + 0.5f), 0f), new Vector2(850f, 850f));

        var board = UiKit.Image(card.Transform, "Mini Board", Palette.BackgroundDeep, ImageShape.RoundedRectangle, 40f);
        board.RaycastTarget = false;
        Anchor(board.RectTransform(), new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.9f));
        // A board of n cells a side needs n - 1 inner lines each way; for 3 they stand at 1/3 and
        // 2/3. The cast to float below keeps the division from giving 0.
        for (var k = 1; k < size; k++)
        {
            var t = (float)k / size;
            Line(board.Transform, new Vector2(t, 0.06f), new Vector2(t, 0.94f), vertical: true);
            Line(board.Transform, new Vector2(0.06f, t), new Vector2(0.94f, t), vertical: false);
        }

        // The marks go in the top left, the middle and the top right. On 6 x 6 the middle one is
        // column 3, row 3, just right of and below the centre.
        SampleMark(board.Transform, size, 0, 0, isX: true);
        SampleMark(board.Transform, size, size / 2, size / 2, isX: false);
        SampleMark(board.Transform, size, size - 1, 0, isX: true);

        var name = UiKit.Label(card.Transform, "Size Name", $"{size} x {size}", 92f, Palette.Text);
        Anchor(name.RectTransform(), new Vector2(0f, 0.05f), new Vector2(1f, 0.25f));
        return rect;
    }

    private static void Line(Transform board, Vector2 from, Vector2 to, bool vertical)
    {
        var line = UiKit.Image(board, "Grid Line", Palette.SurfaceLight, ImageShape.Capsule);
        line.RaycastTarget = false;
        var rect = line.RectTransform();
        Anchor(rect, from, to);
        // The two anchors coincide across the line, which gives it no thickness; the offsets add 3
        // units on each side, whatever the board's size.
        rect.OffsetMin = vertical ? new Vector2(-3f, 0f) : new Vector2(0f, -3f);
        rect.OffsetMax = vertical ? new Vector2(3f, 0f) : new Vector2(0f, 3f);
    }

    /// <summary>
    /// Columns count from the left and rows from the top, both from 0.
    /// </summary>
    private static void SampleMark(Transform board, int size, int column, int row, bool isX)
    {
        var slot = UiObject.Create("Sample Mark", board);
        var step = 1f / size;
        var inset = step * 0.2f;
        // Anchors run upwards, so the row is turned over by subtracting from 1. On 3 x 3, column 2
        // and row 0 give a slot from about 0.733 to 0.933 both ways: a third of the board less a
        // fifth of the cell on each side.
        Anchor(slot.RectTransform(), new Vector2(column * step + inset, 1f - (row + 1) * step + inset), new Vector2((column + 1) * step - inset, 1f - row * step - inset));
        QuillonMarks.Draw(slot.Transform, isX);
    }

    /// <summary>
    /// Takes fractions of the parent; zero offsets make the edges lie exactly on the anchors, so
    /// the rectangle scales with its parent.
    /// </summary>
    private static void Anchor(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. The centre lies 85 units inwards from that edge, so
    /// the 130-wide arrow starts 20 units in.
    /// </summary>
    private static Button Arrow(Transform parent, string name, float side)
    {
        var button = UiKit.Button(parent, name, side < 0 ? "<" : ">", Palette.SurfaceLight, 80f);
        var edge = side < 0 ? 0f : 1f;
        UiKit.Place(button.RectTransform(), new Vector2(edge, 0.5f), new Vector2(-side * (ArrowSize / 2f + ArrowInset), 0f), new Vector2(ArrowSize, ArrowSize));
        return button;
    }
}
