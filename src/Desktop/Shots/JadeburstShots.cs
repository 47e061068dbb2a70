using Quillon.Engine;
using Quillon.Games.Jadeburst;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The gem game's shots: a fresh board, a merge in flight with its effect over the board, a level played to its won panel, and the pause card.</summary>
public static class JadeburstShots
{
    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.jadeburstGameIndex;
        return new ShotList("jadeburst",
        [
            new("board", game, [Wait(0.6f)]),
            // The labels rise and fly for 0.5 s; the merge effect lives about as long.
            new("merge-in-flight", game, [Wait(0.6f), new TapFirstGroup(), Wait(0.12f)]),
            new("won-panel", game, [Wait(0.6f), new PlayLevel(), Wait(1.2f)]),
            new("pause", game, [Wait(0.6f), TapNamed("Pause Button"), Wait(0.5f)]),
        ]);
    }

    private static JadeburstSquaresSpawnerManager? Spawner(WindowDriver driver) =>
        driver.Runtime.Scenes.FindObjectOfType<JadeburstSquaresSpawnerManager>();

    /// <summary>Taps the first square that has a partner; false when there is none.</summary>
    private static bool TapGroup(WindowDriver driver, JadeburstSquaresSpawnerManager spawner)
    {
        var board = spawner.LevelPlay!.Board;
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            if (!board.HasSimilarNeighbor(cell) || spawner.SquareAt(cell) is not { } square) continue;
            driver.Tap(square.SquareImage.RectTransform().GetScreenBounds().Center);
            return true;
        }

        return false;
    }

    private sealed record TapFirstGroup : ShotStep
    {
        public override string? Run(WindowDriver driver) =>
            Spawner(driver) is { LevelPlay: not null } spawner && TapGroup(driver, spawner) ? null : "no group to tap";
    }

    /// <summary>Taps the first group each time the board takes taps again, until the level ends.</summary>
    private sealed record PlayLevel : ShotStep
    {
        private const int MaxTaps = 100;

        public override string? Run(WindowDriver driver)
        {
            if (Spawner(driver) is not { LevelPlay: { } play } spawner) return "no board to play";
            for (var taps = 0; taps < MaxTaps && play.Phase != JadeburstPlayPhase.Ended; taps++)
            {
                if (play.AcceptsTaps && !TapGroup(driver, spawner)) break;
                driver.Seconds(0.7f);
            }

            return play.Phase == JadeburstPlayPhase.Ended ? null : "the level did not end";
        }
    }
}
