namespace Quillon.Games.Jadeburst;

/// <summary>
/// One level's board and the tap rule around it. A tap that finds a group hides the group and starts
/// the merge; the board takes no further tap until every flight has landed and the rearrangement
/// finds a group left. Once no group is left the level has ended and the board stays shut. Whoever
/// switches taps on again (a resume from pause, say) asks <see cref="AcceptsTaps"/>, so one group is
/// in flight at a time and an ended board stays shut.
/// </summary>
public sealed class JadeburstLevelPlay
{
    private readonly JadeburstGroupSounds _sounds = new();
    private JadeburstTapResult? _merging;
    private int _landed;

    public JadeburstLevelPlay(JadeburstBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        Board = board;
    }

    public JadeburstBoard Board { get; }

    public JadeburstPlayPhase Phase { get; private set; } = JadeburstPlayPhase.Playing;

    /// <summary>True when no merge is running and the level has not ended.</summary>
    public bool AcceptsTaps => Phase == JadeburstPlayPhase.Playing;

    /// <summary>True when a tap on <paramref name="cell"/> would be looked at: taps are accepted and the cell holds a shown square.</summary>
    public bool CanTap(int cell) => AcceptsTaps && Board[cell] is { IsHidden: false };

    /// <summary>True once every square of the running merge has landed.</summary>
    public bool AllFlightsLanded => _merging is { } group && _landed >= group.Size;

    /// <summary>
    /// The group cleared by a tap on <paramref name="cell"/>, with the next group sound; null when the
    /// tap is refused (see <see cref="CanTap"/>) or the square has no same-coloured neighbour, in which
    /// case nothing changes. A group's squares are hidden and the merge runs until <see cref="FinishMerge"/>.
    /// </summary>
    public JadeburstTapResult? Tap(int cell)
    {
        if (!CanTap(cell) || JadeburstGroupSearch.Find(Board, cell, _sounds.NextIndex) is not { } group)
        {
            return null;
        }

        _sounds.Take();
        foreach (var member in group.Group)
        {
            Board[member.Cell]!.IsHidden = true;
        }

        _merging = group;
        _landed = 0;
        Phase = JadeburstPlayPhase.Merging;
        return _merging;
    }

    /// <summary>Counts one landed flight of the running merge; a landing with no merge running is ignored.</summary>
    public void SquareLanded()
    {
        if (_merging is not null)
        {
            _landed++;
        }
    }

    /// <summary>
    /// Rearranges the board after the running merge. The board takes taps again when a group is left;
    /// otherwise the level has ended, won when <paramref name="targetReached"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">No merge is running.</exception>
    public JadeburstRearrangement FinishMerge(bool targetReached)
    {
        var group = _merging ?? throw new InvalidOperationException("No merge is running.");
        _merging = null;
        var result = JadeburstRearranger.Rearrange(Board, group.ClearOrder, targetReached);
        Phase = result.LevelEnded ? JadeburstPlayPhase.Ended : JadeburstPlayPhase.Playing;
        return result;
    }

    /// <summary>Ends the level from outside the board's own end test; the board takes no more taps.</summary>
    public void EndLevel()
    {
        _merging = null;
        Phase = JadeburstPlayPhase.Ended;
    }
}
