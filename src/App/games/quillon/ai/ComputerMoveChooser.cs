namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// The decisions of the computer players of one game, without their waits: which side the computer
/// plays, its opening cell, and the cell of each later turn by the selected strength.
/// <para>
/// Easy and medium keep their own schedule (<see cref="EasySchedule"/>, <see cref="MediumSchedule"/>);
/// only the selected strength's schedule moves on a turn, so a change of strength in mid-game keeps each
/// counter where it was. Hard always searches. A searched turn takes
/// <see cref="MiniMax.FindPlayableMoveForTemporaryAI"/>, so a cell is chosen whenever one is empty even
/// when every move looks lost. A random turn draws cell indexes from the injected generator until one
/// names an empty cell (index 0 on a full board).
/// </para>
/// </summary>
public sealed class ComputerMoveChooser
{
    private readonly List<int> _cells;
    private readonly GridData _gridData;
    private readonly MiniMax _search;
    private readonly Random _random;

    public ComputerMoveChooser(List<int> cells, GridData gridData, MiniMax search, Random random)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(gridData);
        ArgumentNullException.ThrowIfNull(search);
        ArgumentNullException.ThrowIfNull(random);
        _cells = cells;
        _gridData = gridData;
        _search = search;
        _random = random;
    }

    public EasySchedule Easy { get; } = new();

    public MediumSchedule Medium { get; } = new();

    /// <summary>The computer's cell value (1 when player 2, the computer, plays X, else 2) and the human's.</summary>
    public static (int Ai, int Player) SidesFor(int player2Symbol) => player2Symbol == 1 ? (1, 2) : (2, 1);

    /// <summary>True when the computer plays X and so makes the first move.</summary>
    public static bool ComputerOpens(int player2Symbol) => player2Symbol == 1;

    /// <summary>The opening cell: random, never the last cell of the board.</summary>
    public int ChooseOpeningCell() => GridUtils.GetRandomCellIndex(_gridData.X, _gridData.Y, _random);

    /// <summary>The cell of a computer turn after the opening, moving the selected strength's schedule on.</summary>
    public ComputerChoice ChooseCell(AIDifficulty difficulty, int ai, int player)
    {
        var kind = difficulty switch
        {
            AIDifficulty.Easy => Easy.NextMove(_gridData.NumberOfSymbolsToWin),
            AIDifficulty.Medium => Medium.NextMove(_gridData.X),
            _ => MoveKind.Searched,
        };

        var cell = kind == MoveKind.Searched
            ? _search.FindPlayableMoveForTemporaryAI(ai, player).Index
            : FindRandomMove(_cells, _random).Index;
        return new ComputerChoice(cell, kind);
    }

    /// <summary>A random empty cell, drawing from 0 to the cell count − 1 until one is empty; index 0 on a full board.</summary>
    public static Move FindRandomMove(List<int> cells, Random random)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(random);
        if (GridUtils.IsGridFull(cells))
        {
            return new Move(0);
        }

        while (true)
        {
            var index = random.Next(0, cells.Count);
            if (cells[index] == 0)
            {
                return new Move(index);
            }
        }
    }
}
