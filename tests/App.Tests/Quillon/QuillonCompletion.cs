/*
 * Drives one round through the shared harness, from the mode button to the won panel, and fails if
 * the panel, its text or the count of won rounds is wrong.
 */
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>From the game's menu, a two-player game on the default board tapped to a win for X.</summary>
public sealed class QuillonCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Quillon;

    public void PlayToEnd(GameHarness harness)
    {
        // The reset must precede the load: the taps below count on a 3 by 3 board, where 0, 1 and
        // 2 form X's top row.
        QuillonAssets.ResetShared();
        harness.Load(GameHarness.Scenes.quillonMainMenuIndex);
        harness.Tap(harness.Find<GameSettingsManager>()._playerVsPlayerButton);
        harness.Step();
        Assert.Equal(GameHarness.Scenes.quillonGameIndex, harness.ActiveScene);

        var grid = harness.Find<GridMakerModel>();
        foreach (var cell in new[] { 0, 3, 1, 4, 2 }) harness.Tap(grid.CellAt(cell));
        harness.StepSeconds(1.5f);

        var presenter = harness.Find<ZorimWinDrawPresenter>();
        Assert.True(presenter._gameWonCanvas.ActiveSelf, $"seed {harness.Random.Seed}: the won panel did not open");
        Assert.Contains(presenter._winnerTextInGameWon.Text, new[] { "Player 1 wins!", "Player 2 wins!" });
        Assert.Equal(1, harness.WonRounds);
    }
}
