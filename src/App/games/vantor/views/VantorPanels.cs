using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>The arrow game's panels from the kit, with the won panel's badge and the revive panel's time-is-up line.</summary>
public static class VantorPanels
{
    public const string LevelScoreText = "Level Score Text";
    public const string HighScoreText = "High Score Text";
    public const string ReviveReasonText = "Revive Reason Text";
    public const string ReviveHintText = "Revive Hint Text";
    public const string GameOverText = "Game Over Text";

    public static GameSceneSetup Setup => new()
    {
        Accent = VantorLook.Accent,
        CameraSize = VantorLook.CameraSize,
        Won = PanelKit.WonPanel(
            new PanelTextSpec(LevelScoreText, VantorTexts.LevelScore(0), 72f),
            new PanelTextSpec(HighScoreText, VantorTexts.HighScore(0), 56f)) with
        {
            Buttons = [new(PanelKit.NextButton, "Next Level", Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        GameOver = PanelKit.GameOverPanel(new PanelTextSpec(GameOverText, "Your run starts again at level 1", 50f)) with
        {
            Buttons = [new(PanelKit.RestartButton, "Play Again", Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        Revive = PanelKit.RevivePanel(
            new PanelTextSpec(ReviveReasonText, "Two arrows collided!", 68f),
            new PanelTextSpec(ReviveHintText, "Watch an ad to keep your level", 46f)) with
        {
            Buttons = [new(PanelKit.WatchAdButton, "Revive", Primary: true, ByAd: true), new(PanelKit.NoThanksButton, "No thanks")],
        },
        Pause = PanelKit.PausePanel(),
    };

    /// <summary>The "NEW HIGH SCORE" ribbon on the won card's top edge, hidden until a won level sets one.</summary>
    public static GameObject NewHighScoreBadge(GamePanel won)
    {
        var badge = UiKit.Image(won.Background, "New High Score", Palette.Accent, ImageShape.Capsule);
        badge.RaycastTarget = false;
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 96f));
        var text = UiKit.Label(badge.Transform, "Badge Text", "NEW HIGH SCORE", 48f, Palette.BackgroundDeep);
        UiKit.Stretch(text.RectTransform());
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>"Time is up!" over the revive panel's reason line, shown instead of it when the clock ran out.</summary>
    public static GameObject TimeIsUp(GamePanel revive)
    {
        var reason = revive.Text(ReviveReasonText).RectTransform();
        var label = UiKit.Label(reason.Parent!, "Time Is Up", "Time is up!", 68f, Palette.Negative);
        UiKit.Place(label.RectTransform(), reason.AnchorMin, reason.AnchoredPosition, reason.SizeDelta);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
