namespace Quillon.Games.Mergalo;

/// <summary>
/// The tutorial's progress: which of its three steps is shown (the cell the hand points at and the text),
/// and which number of the fixed list the next dropped box takes. The tutorial ends when the refill has
/// placed the list's last number.
/// </summary>
public sealed class MergaloTutorialScript
{
    /// <summary>The step after which merge checks move the hand no more.</summary>
    public const int LastStep = 2;

    private readonly IReadOnlyList<int> _spawnNumbers;
    private readonly IReadOnlyList<int> _cellsToEnable;

    public MergaloTutorialScript(IReadOnlyList<int> spawnNumbers, IReadOnlyList<int> cellsToEnable)
    {
        ArgumentNullException.ThrowIfNull(spawnNumbers);
        ArgumentNullException.ThrowIfNull(cellsToEnable);
        if (spawnNumbers.Count == 0) throw new ArgumentException("The tutorial needs numbers to drop in.", nameof(spawnNumbers));
        if (cellsToEnable.Count != LastStep + 1)
            throw new ArgumentException($"The tutorial points at {LastStep + 1} cells.", nameof(cellsToEnable));
        _spawnNumbers = spawnNumbers;
        _cellsToEnable = cellsToEnable;
    }

    public int TutorialBoxesIndexCounter { get; private set; }

    public int TutorialBoxIndexToEnable { get; private set; }

    public int TutorialTextIndexToEnable { get; private set; }

    /// <summary>The cell the current step leads the player to.</summary>
    public int CellToTap => _cellsToEnable[TutorialBoxIndexToEnable];

    public bool IsFinished => TutorialBoxesIndexCounter >= _spawnNumbers.Count;

    /// <summary>A merge check started (0.75 s of game time ago): the next step, until the last one; true when the step moved.</summary>
    public bool AdvanceStep()
    {
        if (TutorialBoxIndexToEnable >= LastStep) return false;
        TutorialBoxIndexToEnable++;
        TutorialTextIndexToEnable++;
        return true;
    }

    /// <summary>The number of the next dropped box. A script used up has no further numbers.</summary>
    public int NextSpawnNumber()
    {
        if (IsFinished) throw new InvalidOperationException("The tutorial's numbers are used up.");
        return _spawnNumbers[TutorialBoxesIndexCounter++];
    }
}
