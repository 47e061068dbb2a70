using System.Collections;
using System.Globalization;
using Quillon.Engine;
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon;

/// <summary>
/// The player role of the alternative hard search (<see cref="MiniMaxZobrist"/>). No scene holds it
/// and no cell listens to <see cref="OnAIMoveTaken"/>: the game plays <see cref="MiniMaxPlayer"/>.
/// <para>
/// It acts only in a game against the computer with the hard strength selected. Sides: when player 2
/// (the computer) plays X it is X and opens with the searched cell (not a random one); otherwise it is
/// O. It writes nothing into <see cref="ZorimData"/> and never touches the hint button.
/// </para>
/// <para>
/// On every turn switch a thinking routine waits <see cref="AIData.AiSpeed"/> seconds of game time and,
/// when the side to move is the computer's, starts the placing routine with the searched cell, which
/// waits once more, writes the computer's value into the cells list and raises <see cref="OnAIMoveTaken"/>.
/// A search that names no cell (a full board) places nothing. The search, with its keys and table, is
/// made on first use, once the board exists, and lives as long as this player.
/// </para>
/// </summary>
public sealed class MiniMaxZobristPlayer : Component
{
    public AIData _aiData = null!;
    public GridData _gridData = null!;
    public GridMakerModel _gridMakerModel = null!;

    public int _player;
    public int _ai;
    public int _maxDepth;

    private WaitForSeconds _wait = new(0.5f);
    private MiniMaxZobrist? _search;

    /// <summary>The cell this player chose; nothing in the game listens.</summary>
    public static event Action<int>? OnAIMoveTaken;

    /// <summary>The search over this game's board.</summary>
    public MiniMaxZobrist Search => _search ??= new MiniMaxZobrist(_gridMakerModel.CellsList, _gridData, RandomSource.Generator);

    protected override void Awake()
    {
        Own(() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += UpdatePlayerAndAIValues, () => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= UpdatePlayerAndAIValues);
        Own(() => ZorimTurnModel.OnTurnSwitchedForAI += AITakingNextMove, () => ZorimTurnModel.OnTurnSwitchedForAI -= AITakingNextMove);
        _wait = new WaitForSeconds(_aiData.AiSpeed);
    }

    protected override void Start() => _maxDepth = _gridData.MaxDepth;

    public bool IsAiHard()
    {
        var hard = _aiData.AiDifficulty == AIDifficulty.Hard;
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "Is AI hard? >>> {0}", hard));
        return hard;
    }

    public void UpdatePlayerAndAIValues(int player1Symbol, int player2Symbol)
    {
        if (!_aiData.IsAIEnabled || !IsAiHard()) return;
        if (player2Symbol == 1)
        {
            (_player, _ai) = (2, 1);
            StartCoroutine(AIPlacingHisSymbol(FindBestMove()));
            return;
        }

        (_player, _ai) = (1, 2);
    }

    public void AITakingNextMove(int turnValue) => StartCoroutine(AIThinking(turnValue));

    public IEnumerator AIThinking(int turnValue)
    {
        yield return _wait;
        if (turnValue != _ai || !_aiData.IsAIEnabled || !IsAiHard()) yield break;
        StartCoroutine(AIPlacingHisSymbol(FindBestMove()));
    }

    public IEnumerator AIPlacingHisSymbol(int cell)
    {
        yield return _wait;
        // The search names −1 on a full board; there is no cell to write then.
        if (cell < 0 || cell >= _gridMakerModel.CellsList.Count) yield break;
        _gridMakerModel.CellsList[cell] = _ai;
        OnAIMoveTaken?.Invoke(cell);
    }

    private int FindBestMove() => Search.FindBestMoveForTemporaryAI(_ai, _player).Index;
}
