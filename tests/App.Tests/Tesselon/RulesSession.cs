using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>
/// A level's rules wired the way the game scene's components listen to each other: placement events go
/// to the win count, the hint check and the tutorial in that order; a win stores the level, hides the
/// ghosts and leaves the tutorial mode.
/// </summary>
internal sealed class RulesSession
{
    public RulesSession(TesselonPuzzle puzzle, TesselonLevelData levelData)
    {
        Puzzle = puzzle;
        LevelData = levelData;
        Hints = new TesselonHintRules(puzzle.ListOfShards);
        Win.SetTheMaximumNumberOfShards(puzzle.ListOfShards.Count);
    }

    public TesselonPuzzle Puzzle { get; }

    public TesselonLevelData LevelData { get; }

    public HexCellContacts Contacts { get; } = new();

    public TesselonWinRules Win { get; } = new();

    public TesselonHintRules Hints { get; }

    public TesselonTutorialRules Tutorial { get; } = new();

    public List<TutorialStep> TutorialSteps { get; } = new();

    /// <summary>Runs when the win is declared (the level store, in tests that have a preference store).</summary>
    public Action<TesselonLevelData>? OnWon { get; init; }

    public int Wins { get; private set; }

    public void StartTutorial()
    {
        if (Tutorial.TutorialLevelEnabled(Puzzle, Hints) is { } step) TutorialSteps.Add(step);
    }

    public ReleaseResult Drop(Shard shard, Vector2 origin)
    {
        var result = PuzzleFixture.Drop(Puzzle, Contacts, shard, origin);
        foreach (var e in result.Events)
        {
            switch (e.Kind)
            {
                case PlacementEventKind.OwnPlace or PlacementEventKind.Frame:
                    if (!Win.Apply(e)) break;
                    Wins++;
                    OnWon?.Invoke(LevelData);
                    Hints.StopHintingShardClones();
                    TesselonTutorialRules.SwitchFromTutorialToShard3To6Mode(LevelData);
                    break;
                case PlacementEventKind.SnappedOrReturned:
                    Hints.CheckIfAllShardsAreHintingOnGrid();
                    break;
                case PlacementEventKind.SnappedOnOwnPlace:
                    if (Tutorial.CallSetTutorialValuesMethod(LevelData.shardMode, Puzzle, Hints) is { } step) TutorialSteps.Add(step);
                    break;
            }
        }
        if (result.Snapped) Hints.CallStopAnimatingShardCloneOnHexagonGrid(shard);
        return result;
    }

    public ReleaseResult DropOnOwnPlace(Shard shard) => Drop(shard, PuzzleFixture.OwnPlaceOrigin(shard));
}
