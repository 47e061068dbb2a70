using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;
using MiniMaxSearch = Quillon.Games.QuillonGame.Ai.MiniMax;

namespace Quillon;

/// <summary>
/// The hard strength, which always takes the searched cell, and the holder of the search that the
/// other strengths and the hint use (<see cref="MiniMaxSearch"/> over the board's cells list). The
/// search is made on first use, once the board exists.
/// </summary>
public sealed class MiniMaxPlayer : ComputerPlayer
{
    public int _maxDepth;

    private MiniMaxSearch? _search;

    public static event Action<int>? OnAIMoveTaken;

    protected override AIDifficulty Strength => AIDifficulty.Hard;

    /// <summary>The search over this game's board.</summary>
    public MiniMaxSearch Search => _search ??= new MiniMaxSearch(_gridMakerModel.CellsList, _gridData)
    {
        Ai = _ai,
        Player = _player,
    };

    protected override void Start() => _maxDepth = _gridData.MaxDepth;

    /// <summary>Sets the search's sides, then finds its cell; the entry of the easy and medium players.</summary>
    public Move FindPlayableMoveForTemporaryAI(int ai, int player) => Search.FindPlayableMoveForTemporaryAI(ai, player);

    /// <summary>The cell the search values most with the sides it last had (the computer's): the hint's cell.</summary>
    public Move QuillonBoostersManager_OnHintButtonClicked() => Search.FindPlayableMove(_gridMakerModel.CellsList);

    protected override int ChooseCell() => Search.FindPlayableMoveForTemporaryAI(_ai, _player).Index;

    protected override void RaiseMoveTaken(int cell) => OnAIMoveTaken?.Invoke(cell);

    protected override void SidesChanged()
    {
        Search.Ai = _ai;
        Search.Player = _player;
    }
}
