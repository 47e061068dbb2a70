using System.Collections;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// Creates the 100 squares of a level with random colours and keeps the board: one entry per cell,
/// a square or null, in row-major order from the top left. The level's rules (<see cref="LevelPlay"/>)
/// hold the same board by square id, so the views follow what the rules decided.
/// </summary>
public sealed class JadeburstSquaresSpawnerManager : Component
{
    public JadeburstLevelData _levelData = null!;
    public Template _squareTemplate = null!;
    public Transform _squaresParent = null!;
    public GridLayoutGroup _gridLayoutGroup = null!;

    private List<JadeburstSingleSquare?> _listOfSpawnedSquares = new();
    private readonly Dictionary<int, JadeburstSingleSquare> _squaresById = new();
    private readonly WaitForEndOfFrame _endOfFrame = new();

    /// <summary>The board by cell.</summary>
    public List<JadeburstSingleSquare?> ListOfSpawnedSquares { get => _listOfSpawnedSquares; set => _listOfSpawnedSquares = value; }

    /// <summary>The level's rules, from the spawn on.</summary>
    public JadeburstLevelPlay? LevelPlay { get; private set; }

    protected override void Awake() =>
        Own(() => JadeburstGameBoardManager.OnBoardModified += SpawnSingleSquares, () => JadeburstGameBoardManager.OnBoardModified -= SpawnSingleSquares);

    public void SpawnSingleSquares()
    {
        var colors = _levelData.arrayOfColors;
        var board = JadeburstBoard.Generate(colors.Length, RandomSource.Generator);
        LevelPlay = new JadeburstLevelPlay(board);
        _listOfSpawnedSquares = new List<JadeburstSingleSquare?>();
        _squaresById.Clear();
        for (var i = 0; i < board.CellCount; i++)
        {
            var rule = board[i]!;
            var square = _squareTemplate.Instantiate(_squaresParent).GetComponent<JadeburstSingleSquare>()!;
            square.GameObject.Name = JadeburstSingleSquare.NameFor(i);
            square.SetSquareImageColor(colors[rule.ColorIndex], rule.ColorIndex);
            square.IndexToMoveOn = i;
            _listOfSpawnedSquares.Add(square);
            _squaresById[rule.Id] = square;
        }

        _gridLayoutGroup.ApplyLayout();
        StartCoroutine(DisableGridAtEndOfFrame());
    }

    /// <summary>The square the rules know by <paramref name="id"/>.</summary>
    public JadeburstSingleSquare SquareById(int id) => _squaresById[id];

    /// <summary>The square in <paramref name="cell"/>, or null.</summary>
    public JadeburstSingleSquare? SquareAt(int cell) => cell >= 0 && cell < _listOfSpawnedSquares.Count ? _listOfSpawnedSquares[cell] : null;

    /// <summary>Puts the board list in step with the rules' board after a rearrangement.</summary>
    public void SyncWithRules()
    {
        if (LevelPlay is not { Board: var board }) return;
        for (var cell = 0; cell < _listOfSpawnedSquares.Count; cell++)
        {
            _listOfSpawnedSquares[cell] = board[cell] is { } square ? _squaresById[square.Id] : null;
        }
    }

    // The grid places the squares once; code moves them from then on.
    private IEnumerator DisableGridAtEndOfFrame()
    {
        yield return _endOfFrame;
        _gridLayoutGroup.Enabled = false;
    }
}
