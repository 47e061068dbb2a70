using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The game scene's top bar: the pause button on the left, the level caption in the middle, the hint
/// button (a rewarded ad, so it carries the "AD" tag) on the right; and the tutorial's hand, hidden until
/// the tutorial shows it.
/// </summary>
public static class TesselonHudBuilder
{
    public const float BarY = -150f;
    public static readonly Vector2 HandSize = new(190f, 230f);
    public const float CaptionSize = 80f;

    /// <summary>The caption's room keeps this far from each side: clear of the hint button (the wider one), and centred.</summary>
    public const float CaptionInset = 360f;

    public static TesselonHud Build(Color accent)
    {
        var canvasObject = UiKit.Canvas("Game UI Canvas", GameSceneBasics.GameCanvasOrder);
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var group = canvasObject.AddComponent<CanvasGroup>();
        var root = canvasObject.Transform;

        var pause = UiKit.Button(root, "Pause Button", "II", Palette.Surface, 64f);
        UiKit.Place(pause.RectTransform(), new Vector2(0f, 1f), new Vector2(140f, BarY), new Vector2(150f, 150f));

        // The caption has the room between the two buttons and shrinks to it in a narrow window.
        var level = UiKit.Label(root, "Level Text", "LEVEL 1", CaptionSize, Palette.Text);
        UiKit.Place(level.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, BarY), new Vector2(640f, 130f));
        var caption = level.RectTransform();
        caption.AnchorMin = new Vector2(0f, 1f);
        caption.AnchorMax = new Vector2(1f, 1f);
        caption.OffsetMin = new Vector2(CaptionInset, BarY - 65f);
        caption.OffsetMax = new Vector2(-CaptionInset, BarY + 65f);
        level.WordWrap = false;
        level.AutoSize = true;
        level.MinFontSize = 36f;
        level.MaxFontSize = CaptionSize;

        var hint = UiKit.Button(root, "Hint Button", "Hint", accent, 56f, Palette.BackgroundDeep);
        UiKit.Place(hint.RectTransform(), new Vector2(1f, 1f), new Vector2(-195f, BarY), new Vector2(290f, 150f));
        TesselonGameScene.CaptionOf(hint).RectTransform().OffsetMax = new Vector2(-105f, 0f);
        var tag = PanelKit.AdTag(hint.Transform, Palette.BackgroundDeep, accent);
        UiKit.Place(tag.RectTransform(), new Vector2(1f, 0.5f), new Vector2(-62f, 0f), new Vector2(88f, 52f));

        var (hand, handGroup) = Hand(root, accent);
        return new TesselonHud(canvas, group, level, pause, hint, hand, handGroup);
    }

    /// <summary>A pointing hand: a fingertip ring at the top-left (where it points), a finger and a palm.</summary>
    private static (RectTransform, CanvasGroup) Hand(Transform root, Color accent)
    {
        var hand = UiObject.Create("Tutorial Hand", root);
        var rect = hand.RectTransform();
        UiKit.Place(rect, Vector2.Zero, Vector2.Zero, HandSize);
        var group = hand.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var ring = UiKit.Image(hand.Transform, "Touch Ring", accent.WithAlpha(0.9f), ImageShape.Ring);
        UiKit.Place(ring.RectTransform(), new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(110f, 110f));
        var finger = UiKit.Image(hand.Transform, "Finger", Palette.Text, ImageShape.Capsule);
        UiKit.Place(finger.RectTransform(), new Vector2(0f, 1f), new Vector2(62f, -95f), new Vector2(56f, 150f));
        var palm = UiKit.Image(hand.Transform, "Palm", Palette.Text, ImageShape.RoundedRectangle, 44f);
        UiKit.Place(palm.RectTransform(), new Vector2(0f, 1f), new Vector2(110f, -175f), new Vector2(150f, 120f));
        foreach (var image in new[] { ring, finger, palm }) image.RaycastTarget = false;
        hand.SetActive(false);
        return (rect, group);
    }
}
