/*
 * Builds the three review dialogs in code: the question, the stars and the feedback form. Each
 * builder starts from the same shell, a scrim with a card on it, fills the card through small
 * shared helpers and returns a record of the parts that need wiring. No click handler is attached
 * here and no state is kept; showing, hiding and animating are left to whoever holds the records.
 * A dialog comes back inactive, so it stays unseen until its canvas is activated.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The look of the review dialogs: a scrim, a rounded card, a heading, a line of text and the controls.</summary>
internal static class ReviewDialogViews
{
    /// <summary>
    /// Anchor for nearly everything on a card: positions are offsets from the card's middle with y
    /// upwards, so controls in the lower half have a negative y.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Canvas is the object switched on and off, scrim included; Background is only the card, the
    /// part that moves when a dialog animates.
    /// </summary>
    internal sealed record QuestionView(GameObject Canvas, RectTransform Background, Button Ok, Button Later);

    /// <summary>
    /// StarButtons and LitStars share one order, first star to fifth, so an index means the same
    /// star in both.
    /// </summary>
    internal sealed record StarsView(GameObject Canvas, RectTransform Background, Button Close, Button[] StarButtons, GameObject[] LitStars);

    /// <summary>
    /// SendText and Spinner are handed out separately because they take turns on the submit button
    /// while a review is being sent.
    /// </summary>
    internal sealed record FeedbackView(GameObject Canvas, RectTransform Background, Button Close, Button Submit, InputField Input, Label SendText, RectTransform Spinner);

    public static QuestionView Question(Transform parent)
    {
        var (canvas, card) = Dialog(parent, "Question Dialog", new Vector2(940f, 1040f));
        Badge(card.Transform, new Vector2(0f, 330f));
        Heading(card.Transform, "Enjoying Quillon?", new Vector2(0f, 150f));
        Body(card.Transform, "If you like the games, would you take\na moment to rate them in the store?", new Vector2(0f, 10f));
        var ok = UiKit.Button(card.Transform, "OK Button", "OK", Palette.Accent, 64f, Palette.BackgroundDeep);
        UiKit.Place(ok.RectTransform(), Centre, new Vector2(0f, -220f), new Vector2(680f, 150f));
        var later = UiKit.Button(card.Transform, "Later Button", "Later", Palette.SurfaceLight, 56f, Palette.TextMuted);
        UiKit.Place(later.RectTransform(), Centre, new Vector2(0f, -390f), new Vector2(680f, 130f));
        return new QuestionView(canvas, card.RectTransform(), ok, later);
    }

    public static StarsView Stars(Transform parent)
    {
        var (canvas, card) = Dialog(parent, "Star Dialog", new Vector2(980f, 900f));
        var close = CloseButton(card.Transform);
        Heading(card.Transform, "Rate Quillon", new Vector2(0f, 280f));
        Body(card.Transform, "How many stars would you give us?", new Vector2(0f, 160f));

        // Order matters to AmazonInAppReviewPresenter: the button at index i reports i + 1, and a
        // rating of n lights the first n images, so a tap on index 2 reports 3 and lights 0 to 2.
        var buttons = new Button[5];
        var lit = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // The button's own face is fully transparent, leaving only the star glyphs to be seen.
            var button = UiKit.Button(card.Transform, $"Star {i + 1} Button", "", Palette.SurfaceLight.WithAlpha(0f));
            // Index 2 sits in the middle: x runs -340, -170, 0, 170, 340. A step of 170 with a
            // width of 160 leaves gaps of 10, and the row spans 840 of the card's 980.
            UiKit.Place(button.RectTransform(), Centre, new Vector2((i - 2) * 170f, -40f), new Vector2(160f, 160f));
            var off = UiKit.Label(button.Transform, "Star Off", "\u2605", 190f, Palette.SurfaceLight);
            UiKit.Stretch(off.RectTransform());
            // Same glyph, size and rectangle as the unlit star, so lighting a star only means
            // activating this one over it; the unlit one stays on.
            var on = UiKit.Label(button.Transform, "Star On", "\u2605", 190f, Palette.Accent);
            UiKit.Stretch(on.RectTransform());
            on.GameObject.SetActive(false);
            buttons[i] = button;
            lit[i] = on.GameObject;
        }
        var hint = UiKit.Label(card.Transform, "Hint", "Tap a star to rate", 44f, Palette.TextMuted);
        UiKit.Place(hint.RectTransform(), Centre, new Vector2(0f, -260f), new Vector2(860f, 80f));
        return new StarsView(canvas, card.RectTransform(), close, buttons, lit);
    }

    public static FeedbackView Feedback(Transform parent)
    {
        var (canvas, card) = Dialog(parent, "Feedback Form", new Vector2(980f, 1320f));
        var close = CloseButton(card.Transform);
        Heading(card.Transform, "Tell us more", new Vector2(0f, 500f));
        Body(card.Transform, "What could we do better?", new Vector2(0f, 390f));

        var box = UiKit.Image(card.Transform, "Feedback Input", Palette.BackgroundDeep, ImageShape.RoundedRectangle, 36f);
        UiKit.Place(box.RectTransform(), Centre, new Vector2(0f, 20f), new Vector2(840f, 560f));
        var text = UiKit.Label(box.Transform, "Text", "", 50f, Palette.Text, TextAlignment.TopLeft);
        Inset(text.RectTransform(), 40f);
        var placeholder = UiKit.Label(box.Transform, "Placeholder", "Write your review here...", 50f, Palette.TextMuted.WithAlpha(0.7f), TextAlignment.TopLeft);
        Inset(placeholder.RectTransform(), 40f);
        // The text and placeholder labels are created first because the input field is given both
        // as it is set up.
        var input = box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
            f.LineType = InputLineType.MultiLine;
            f.CharacterLimit = 500;
            f.CaretColor = Palette.Accent;
        });

        // The caption is left empty because the visible word is a label of its own, which can be
        // hidden while the button stays.
        var submit = UiKit.Button(card.Transform, "Submit Button", "", Palette.Accent);
        UiKit.Place(submit.RectTransform(), Centre, new Vector2(0f, -460f), new Vector2(680f, 150f));
        var send = UiKit.Label(submit.Transform, "Send Text", "Send", 64f, Palette.BackgroundDeep);
        UiKit.Stretch(send.RectTransform());
        var spinner = UiKit.Image(submit.Transform, "Sending Spinner", Palette.BackgroundDeep, ImageShape.Ring);
        spinner.RingThickness = 12f;
        spinner.FillMethod = FillMethod.Radial360;
        // Three quarters of the ring leave a gap; a full ring would look still while turning.
        spinner.FillAmount = 0.75f;
        spinner.RaycastTarget = false;
        UiKit.Place(spinner.RectTransform(), Centre, Vector2.Zero, new Vector2(90f, 90f));
        // Starts hidden so that the button first shows its label;
        // InAppReviewPresenter.DisableOrEnableFeedbackText then switches the two in opposite
        // directions.
        spinner.GameObject.SetActive(false);
        return new FeedbackView(canvas, card.RectTransform(), close, submit, input, send, spinner.RectTransform());
    }

    /// <summary>
    /// Shared shell: the canvas and scrim fill the parent, while the card has a fixed size at its
    /// centre. Callers add their controls to the returned card.
    /// </summary>
    private static (GameObject Canvas, Image Card) Dialog(Transform parent, string name, Vector2 size)
    {
        var canvas = UiObject.Create(name, parent);
        UiKit.Stretch(canvas.RectTransform());
        var scrim = UiKit.Image(canvas.Transform, "Scrim", Palette.Scrim, ImageShape.Rectangle);
        UiKit.Stretch(scrim.RectTransform());
        var card = UiKit.Image(canvas.Transform, $"{name} Background", Palette.Surface, ImageShape.RoundedRectangle, 64f);
        UiKit.Place(card.RectTransform(), Centre, Vector2.Zero, size);
        // InAppReviewPresenter.IsDialogOpen reads the active flag of the question and star
        // canvases, so one left active here would count as an open dialog and hold back the
        // delayed prompt.
        canvas.SetActive(false);
        return (canvas, card);
    }

    private static void Badge(Transform card, Vector2 position)
    {
        var disc = UiKit.Image(card, "Badge", Palette.Accent.WithAlpha(0.18f), ImageShape.Circle);
        UiKit.Place(disc.RectTransform(), Centre, position, new Vector2(220f, 220f));
        disc.RaycastTarget = false;
        var star = UiKit.Label(disc.Transform, "Badge Star", "\u2605", 150f, Palette.Accent);
        UiKit.Stretch(star.RectTransform());
    }

    private static void Heading(Transform card, string text, Vector2 position)
    {
        var label = UiKit.Label(card, "Heading", text, 84f, Palette.Text);
        UiKit.Place(label.RectTransform(), Centre, position, new Vector2(880f, 120f));
    }

    private static void Body(Transform card, string text, Vector2 position)
    {
        var label = UiKit.Label(card, "Body", text, 48f, Palette.TextMuted);
        UiKit.Place(label.RectTransform(), Centre, position, new Vector2(880f, 160f));
    }

    private static Button CloseButton(Transform card)
    {
        var close = UiKit.Button(card, "Close Button", "\u00D7", Palette.SurfaceLight, 80f, Palette.Text);
        // Relies on UiKit.Button putting an Image on the button's own object; without one this
        // line throws.
        close.GetComponent<Image>()!.Shape = ImageShape.Circle;
        // Anchored to the card's top right corner, so the negative offsets lead inwards and the
        // same values suit cards of different heights, 900 and 1320 here.
        UiKit.Place(close.RectTransform(), new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(110f, 110f));
        return close;
    }

    /// <summary>
    /// Fills the parent less an equal margin on all sides: with 40 in the 840 by 560 input box, the
    /// text gets 760 by 480.
    /// </summary>
    private static void Inset(RectTransform rect, float inset)
    {
        UiKit.Stretch(rect);
        rect.OffsetMin = new Vector2(inset, inset);
        // The upper corner's offset is negative because it is measured from the top right anchor;
        // a positive one would push the text outside the box.
        rect.OffsetMax = new Vector2(-inset, -inset);
    }
}
