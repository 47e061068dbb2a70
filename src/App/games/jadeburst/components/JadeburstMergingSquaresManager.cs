using System.Collections;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// Answers a square's tap: the level's rules find the group (two or more of the tapped colour), the
/// group's labels and score, and the sound of the 24 to 28 cycle; every square of the group then flies
/// its label to the score, and once all have landed the group goes to the rearranger. A tap the rules
/// refuse (a merge running, the level over, a hidden square) changes nothing.
/// </summary>
public sealed class JadeburstMergingSquaresManager : Component
{
    public JadeburstSquaresSpawnerManager _squaresSpawnerManager = null!;

    private int _currentSquaresMerged;
    private int _currentSquaresToBeMerged;

    /// <summary>False when a tap is taken (the board shuts), true when the tap found no group.</summary>
    public static event Action<bool>? OnSquareBoxClicked;

    /// <summary>A group's score and size.</summary>
    public static event Action<int, int>? OnScoreCalculated;

    /// <summary>The landed group twice, from the highest board position to the lowest.</summary>
    public static event Action<List<JadeburstSingleSquare>, List<JadeburstSingleSquare>>? OnSquaresMergedSuccessfullyRearrangeTheBoard;

    private JadeburstLevelPlay? Play => _squaresSpawnerManager.LevelPlay;

    protected override void Awake()
    {
        Own(() => JadeburstSingleSquare.OnSingleSquareClickedCheckItsNeighbors += JadeburstSingleSquare_OnSingleSquareClickedCheckItsNeighbors,
            () => JadeburstSingleSquare.OnSingleSquareClickedCheckItsNeighbors -= JadeburstSingleSquare_OnSingleSquareClickedCheckItsNeighbors);
        Own(() => JadeburstSingleSquare.OnSingleSquareMerged += JadeburstSingleSquare_OnSingleSquareMerged,
            () => JadeburstSingleSquare.OnSingleSquareMerged -= JadeburstSingleSquare_OnSingleSquareMerged);
    }

    public void JadeburstSingleSquare_OnSingleSquareClickedCheckItsNeighbors(JadeburstSingleSquare square)
    {
        if (Play is not { } play || !play.CanTap(square.IndexToMoveOn)) return;
        OnSquareBoxClicked?.Invoke(false);
        if (play.Tap(square.IndexToMoveOn) is not { } group)
        {
            OnSquareBoxClicked?.Invoke(true);
            return;
        }

        var squares = group.Group.Select(m => _squaresSpawnerManager.SquareById(m.SquareId)).ToList();
        for (var i = 0; i < squares.Count; i++) squares[i].SetSquareScoreToText(group.Group[i].Label);
        _currentSquaresToBeMerged = group.Size;
        _currentSquaresMerged = 0;
        SoundHandler.SoundInstance?.PlayAudioClip(group.SoundIndex);
        VibrationManager.Instance?.VibratePhone();
        OnScoreCalculated?.Invoke(group.Points, group.Size);
        MergeSquares(squares);
        var sorted = group.ClearOrder.Select(cell => _squaresSpawnerManager.SquareAt(cell)!).ToList();
        StartCoroutine(WaitForEveryFlight(sorted));
    }

    public void JadeburstSingleSquare_OnSingleSquareMerged()
    {
        _currentSquaresMerged++;
        Play?.SquareLanded();
    }

    /// <summary>True when the cell left, right, above or below holds a shown square of the same colour.</summary>
    public bool FindIfSquareHasSimilarNeighbor(JadeburstSingleSquare square) =>
        Play?.Board.HasSimilarNeighbor(square.IndexToMoveOn) ?? false;

    public void MergeSquares(List<JadeburstSingleSquare> squares)
    {
        foreach (var square in squares) square.AnimateSquareScoreTextTowardsTarget();
        foreach (var square in squares) square.DisableSquareInBoard();
    }

    private IEnumerator WaitForEveryFlight(List<JadeburstSingleSquare> sorted)
    {
        yield return new WaitUntil(() => _currentSquaresMerged >= _currentSquaresToBeMerged);
        _currentSquaresMerged = 0;
        OnSquaresMergedSuccessfullyRearrangeTheBoard?.Invoke(new List<JadeburstSingleSquare>(sorted), sorted);
    }
}
