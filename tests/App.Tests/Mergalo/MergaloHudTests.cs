/*
 * Loads the scene from a save with chosen lives and scores, then reads the HUD's own objects after
 * the load or after one merge. The merge is a tap on cell 12 of the calm grid, worth 9 points,
 * with fixed draws that start no cascade. The texts, the slider and the stored values can
 * therefore be compared with exact numbers.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>What the HUD shows for a run: the lives bar, its heart and colour, the extra-life button, the score texts and slider, and the stored high score.</summary>
public sealed class MergaloHudTests
{
    private const string CalmGrid = MergaloGame.CalmGrid;

    /// <summary>
    /// Colour 0 stands for five lives, 1 for four and three, 2 for two and one. The button appears
    /// from three lives down, so it does not change together with the colour.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, true)]
    public void The_lives_bar_shows_the_saved_lives_in_their_colour_with_the_heart_at_the_end(int lives, int colorIndex, bool extraLifeButton)
    {
        using var game = MergaloGame.Normal(CalmGrid, l => l.lives = lives);
        var bar = game.Find<MergaloLivesPresenter>();

        Assert.Equal(lives, bar.SegmentsShown);
        Assert.All(bar._listOfLifeBars, s => Assert.Equal(game.Assets.Boxes.listOfLivesColors[colorIndex], s.Color));
        // The heart follows the last segment that is shown, index lives - 1: its centre, plus half
        // its width, plus the fixed offset.
        var last = bar._listOfLifeBars[lives - 1].RectTransform();
        Assert.Equal(last.AnchoredPosition.X + last.SizeDelta.X / 2f + MergaloLivesPresenter.HeartOffset, bar._heartImageOnLivesBar.AnchoredPosition.X);
        Assert.Equal(extraLifeButton, bar.IsExtraLivesButtonShown);
    }

    [Fact]
    public void A_merge_raises_the_score_texts_the_slider_and_the_stored_high_score()
    {
        // The stored high score lies only 5 above the score, so the 9 points carry the run past
        // it: 50 + 9 = 59 replaces 55.
        using var game = MergaloGame.Normal(CalmGrid, l => { l.score = l.currentScore = 50; l.highScore = 55; }, draws: [1, 5]);
        var hud = game.Find<MergaloScorePresenter>();
        Assert.Equal(("50", "High Score: 55"), (hud._currentScoreText.Text, hud._highScoreText.Text));

        game.TapAndSettle(12);

        Assert.Equal(("59", "High Score: 59"), (hud._currentScoreText.Text, hud._highScoreText.Text));
        Assert.Equal(59f / 200f, hud._scoreSlider.FillAmount, 4);
        // The high score is kept in two places, under its own key and in the run's save file, and
        // a merge must update both.
        Assert.Equal(59, SaveSystem.LoadValue(MergaloStorageKeys.HighScore, AppSettings.Current.MergaloCipherKey));
        Assert.Equal(59, game.File.File.Read().Record!.HighScore);
    }

    [Fact]
    public void The_points_of_a_merge_float_up_from_the_target_by_the_boxs_own_rise_then_fade_away()
    {
        using var game = MergaloGame.Normal(CalmGrid, draws: [1, 5]);
        var hud = game.Find<MergaloScorePresenter>();
        var pill = hud._scoreOnBoxClicked;
        var target = game.Box(12).BoxRectTransform.AnchoredPosition;
        Assert.False(pill.GameObject.ActiveSelf);

        game.Tap(12);
        game.Harness.StepUntil(() => pill.GameObject.ActiveSelf, 1f);
        // The starting point is read as soon as the pill shows, before it has risen, because both
        // position checks are measured from it.
        var start = pill.RectTransform().AnchoredPosition;

        Assert.Equal("+9", hud._scoreOnBoxClickedText.Text);
        Assert.Equal(target + game.Assets.Boxes.defaultPosition + new System.Numerics.Vector2(0f, MergaloScorePresenter.FloatStart), start);
        game.Harness.StepSeconds(0.55f);
        Assert.Equal(start.Y + 39f - 10f, pill.RectTransform().AnchoredPosition.Y, 2);
        game.Harness.StepSeconds(0.2f);
        Assert.False(pill.GameObject.ActiveSelf);
    }
}
