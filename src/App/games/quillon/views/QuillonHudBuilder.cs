/*
 * Creates the controls around the board and returns them in one QuillonHud, without attaching any
 * click handlers. Build anchors the top controls and badges to the parent's upper edge and the
 * boosters to its lower edge, so they keep their distance from those edges when the height
 * changes. Small helpers give the badges, boosters and difficulty options a common look. Later
 * children are drawn over earlier ones, so the order of creation matters where they overlap.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>Builds the top bar (pause, title, strength), the two player badges and the booster buttons.</summary>
public static class QuillonHudBuilder
{
    public static QuillonHud Build(Transform parent, QuillonAssets assets)
    {
        var top = new Vector2(0.5f, 1f);
        var pause = UiKit.Button(parent, "Pause Button", "", Palette.Surface);
        // Anchored to the top left corner, so x counts to the right and a negative y counts
        // downwards from it.
        UiKit.Place(pause.RectTransform(), new Vector2(0f, 1f), new Vector2(120f, -150f), new Vector2(140f, 140f));
        PauseGlyph(pause.Transform);

        var title = UiKit.Label(parent, "Title", "Quillon", 84f, Palette.Text);
        UiKit.Place(title.RectTransform(), top, new Vector2(0f, -150f), new Vector2(560f, 120f));

        var (xBadge, xLabel) = Badge(parent, "X Player", isX: true, -250f);
        var (oBadge, oLabel) = Badge(parent, "O Player", isX: false, 250f);

        // The hint exists only against the computer; alone, the undo button takes the middle.
        var undo = BoosterButton(parent, "Undo Button", "Undo", assets.AI.IsAIEnabled ? -230f : 0f);
        // The 400-wide boosters at -230 and 230 leave a gap of 60 between them. This one is built
        // in both modes, because the returned record requires a hint button.
        var hint = BoosterButton(parent, "Hint Button", "Hint", 230f);

        var difficulty = UiKit.Button(parent, "Difficulty Button", "", Palette.Surface);
        UiKit.Place(difficulty.RectTransform(), new Vector2(1f, 1f), new Vector2(-170f, -150f), new Vector2(250f, 120f));
        // The starting caption matches the selection bar below, which starts at height 0, where
        // the Medium option stands.
        var difficultyText = UiKit.Label(difficulty.Transform, "Difficulty Text", "Medium", 46f, Palette.Text);
        UiKit.Stretch(difficultyText.RectTransform());

        var dropDownImage = UiKit.Image(parent, "Difficulty Drop Down", Palette.SurfaceLight, ImageShape.RoundedRectangle, 40f);
        // Centred 420 below the top and 390 high, the list begins at 225, just under the
        // difficulty button, which ends at 210.
        UiKit.Place(dropDownImage.RectTransform(), new Vector2(1f, 1f), new Vector2(-170f, -420f), new Vector2(290f, 390f));
        // Created before the options so that it lies beneath their captions, and closed to touches
        // so that it can't take a tap meant for an option.
        var selection = UiKit.Image(dropDownImage.Transform, "Selection", QuillonGameScene.Accent, ImageShape.RoundedRectangle, 30f);
        selection.RaycastTarget = false;
        UiKit.Place(selection.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(250f, 100f));
        // Steps of 115 between options 100 high leave gaps of 15; the selection bar has the same
        // 250 by 100 size, so it covers exactly one option.
        var easy = Option(dropDownImage.Transform, "Easy", 115f);
        var medium = Option(dropDownImage.Transform, "Medium", 0f);
        var hard = Option(dropDownImage.Transform, "Hard", -115f);
        // The list starts closed; it is hidden only after its children exist, and the references
        // returned below stay valid while it is inactive.
        dropDownImage.GameObject.SetActive(false);

        return new QuillonHud
        {
            PauseButton = pause,
            XBadge = xBadge,
            OBadge = oBadge,
            XLabel = xLabel,
            OLabel = oLabel,
            UndoButton = undo,
            HintButton = hint,
            DifficultyButton = difficulty,
            DifficultyText = difficultyText,
            DropDown = dropDownImage.GameObject,
            DropDownImage = dropDownImage,
            Selection = selection.RectTransform(),
            EasyButton = easy,
            MediumButton = medium,
            HardButton = hard,
        };
    }

    /// <summary>The two bars of a pause button, drawn over <paramref name="button"/>; the other games' pause buttons use it too.</summary>
    internal static void PauseGlyph(Transform button)
    {
        // Bars 20 wide centred at -20 and 20 leave a gap of 20 between them.
        foreach (var x in new[] { -20f, 20f })
        {
            var bar = UiKit.Image(button, "Pause Bar", Palette.Text, ImageShape.Capsule);
            // A touch on a bar has to reach the button underneath.
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(20f, 62f));
        }
    }

    /// <summary>A player badge: the side's mark and the player's name; a dimmed badge is not to move.</summary>
    private static (Button Badge, Label Name) Badge(Transform parent, string name, bool isX, float x)
    {
        var badge = UiKit.Button(parent, name, "", Palette.SurfaceLight);
        badge.DisabledColor = new Color(0.5f, 0.5f, 0.58f, 0.55f);
        // A scale of 1 keeps the badge from shrinking when pressed.
        badge.PressedScale = 1f;
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(x, -395f), new Vector2(440f, 170f));
        var icon = UiObject.Create("Mark", badge.Transform);
        UiKit.Place(icon.RectTransform(), new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(100f, 100f));
        QuillonMarks.Draw(icon.Transform, isX);
        var label = UiKit.Label(badge.Transform, "Name", isX ? "Player 1" : "Player 2", 52f, Palette.Text, TextAlignment.MiddleLeft);
        // The name spans 170 to 430 from the badge's left edge, clear of the mark, which ends at
        // 145, and inside the width of 440.
        UiKit.Place(label.RectTransform(), new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(260f, 110f));
        return (badge, label);
    }

    /// <summary>
    /// Makes a booster button with an ad tag; x is measured from the middle of the parent's bottom
    /// edge.
    /// </summary>
    private static Button BoosterButton(Transform parent, string name, string caption, float x)
    {
        var button = UiKit.Button(parent, name, "", Palette.Surface);
        button.DisabledColor = new Color(0.6f, 0.6f, 0.66f, 0.5f);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 0f), new Vector2(x, 340f), new Vector2(400f, 170f));
        var label = UiKit.Label(button.Transform, "Caption", caption, 60f, Palette.Text);
        // Centred at -30, the 240-wide caption runs from -150 to 90, leaving 110 free on the right
        // and 50 on the left.
        UiKit.Place(label.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), new Vector2(240f, 110f));
        PanelKit.AdTag(button.Transform, QuillonGameScene.Accent, Palette.BackgroundDeep);
        return button;
    }

    /// <summary>
    /// The background is fully transparent, so the selection bar behind the option shows through; y
    /// is measured from the middle of the list.
    /// </summary>
    private static Button Option(Transform parent, string caption, float y)
    {
        var option = UiKit.Button(parent, $"{caption} Option", caption, Palette.SurfaceLight.WithAlpha(0f), 46f);
        UiKit.Place(option.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(250f, 100f));
        return option;
    }
}
