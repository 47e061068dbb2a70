/*
 * Lays out the HUD under one stretched object whose canvas group covers the buttons, the level
 * pill, the score card and the praise label. Build returns the parts in a JadeburstHud, through
 * which JadeburstPlayBuilder passes them to the presenters and managers; the texts set here show
 * until something replaces them. The star effect is the exception: it is created without a parent,
 * so that canvas group does not reach it.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>Builds the HUD above the board: back and pause buttons, the level pill, the score card (score over target) and the hidden good-job moment.</summary>
public static class JadeburstHudBuilder
{
    /// <summary>
    /// Top-centre anchor: y offsets from it are negative to go down, and the parts stay centred at
    /// any canvas width.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static JadeburstHud Build(Transform parent, Color accent)
    {
        var hud = UiObject.Create("In Game UI", parent);
        UiKit.Stretch(hud.RectTransform());
        var group = hud.AddComponent<CanvasGroup>();

        var back = RoundButton(hud.Transform, "Back Button", new Vector2(0f, 1f), new Vector2(120f, -150f));
        BackGlyph(back.Transform);
        var pause = RoundButton(hud.Transform, "Pause Button", new Vector2(1f, 1f), new Vector2(-120f, -150f));
        PauseGlyph(pause.Transform);

        var levelImage = UiKit.Image(hud.Transform, "Level Image", accent, ImageShape.Capsule);
        levelImage.RaycastTarget = false;
        UiKit.Place(levelImage.RectTransform(), Top, new Vector2(0f, -150f), new Vector2(420f, 120f));
        var levelText = UiKit.Label(levelImage.Transform, "Level Text", "LEVEL 1", 60f, Palette.BackgroundDeep);
        UiKit.Stretch(levelText.RectTransform());

        var scoreImage = UiKit.Image(hud.Transform, "Score Image", Palette.Surface, ImageShape.RoundedRectangle, 56f);
        scoreImage.RaycastTarget = false;
        UiKit.Place(scoreImage.RectTransform(), Top, new Vector2(0f, -395f), new Vector2(760f, 250f));
        // Both texts are placed from the card's centre and share its height: the score box spans
        // -38 to 102 and the target box -107 to -37, inside the card's -125 to 125.
        var scoreText = UiKit.Label(scoreImage.Transform, "Score Text", "0", 112f, Palette.Text);
        UiKit.Place(scoreText.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 32f), new Vector2(700f, 140f));
        var targetText = UiKit.Label(scoreImage.Transform, "Target Score Text", "Target Score: 1000", 50f, Palette.TextMuted);
        UiKit.Place(targetText.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -72f), new Vector2(700f, 70f));

        // An offset of 600 lies past the 540 of HudHeight, so this label shows over the board's
        // room and starts inactive.
        var goodJob = UiKit.Label(hud.Transform, "Good Job Text", "GOOD JOB!", 84f, accent);
        UiKit.Place(goodJob.RectTransform(), Top, new Vector2(0f, -600f), new Vector2(800f, 110f));
        goodJob.GameObject.SetActive(false);

        var effect = new GameObject("Good Job Effect").AddComponent<ParticleSystem>();
        new ParticleRecipe
        {
            // The single burst comes at time 0, and a star that lives the full 1.1 outlasts this
            // duration.
            Duration = 0.8f,
            Lifetime = [0.6f, 1.1f],
            Speed = [2f, 4.5f],
            Size = [0.1f, 0.22f],
            Colors = ["#FFC93C", "#FF6FD8", "#FFFFFF", "#3DDC97"],
            Gravity = [0f, -3f],
            Bursts = [new ParticleBurst(0f, 40)],
            Shape = EmitterShape.Circle,
            Radius = 0.4f,
            SizeOverLifetime = [1f, 0.2f],
            EndAlpha = 0f,
            Particle = ParticleShape.Star,
        }.ApplyTo(effect);

        return new JadeburstHud
        {
            Group = group,
            BackButton = back,
            PauseButton = pause,
            LevelImage = levelImage.RectTransform(),
            LevelText = levelText,
            ScoreImage = scoreImage.RectTransform(),
            ScoreText = scoreText,
            TargetText = targetText,
            GoodJobText = goodJob,
            GoodJobEffect = effect,
        };
    }

    private static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(parent, name, "", Palette.Surface);
        UiKit.Place(button.RectTransform(), anchor, position, new Vector2(140f, 140f));
        return button;
    }

    private static void PauseGlyph(Transform button)
    {
        // Bars 20 wide centred at -20 and 20 cover -30 to -10 and 10 to 30, which leaves a gap of
        // 20.
        foreach (var x in new[] { -20f, 20f })
        {
            var bar = UiKit.Image(button, "Pause Bar", Palette.Text, ImageShape.Capsule);
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(20f, 62f));
        }
    }

    /// <summary>A left-pointing chevron of two capsules.</summary>
    private static void BackGlyph(Transform button)
    {
        // At 45 degrees, half of a 52-long bar reaches about 18 each way, so the upper bar's left
        // end lies near y -4 and the lower one's near y 4. They overlap there and form the tip;
        // change the length and the y offsets together.
        foreach (var (y, angle) in new[] { (14f, 45f), (-14f, -45f) })
        {
            var bar = UiKit.Image(button, "Back Bar", Palette.Text, ImageShape.Capsule);
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-4f, y), new Vector2(52f, 18f));
            bar.Transform.LocalRotation = angle;
        }
    }
}
