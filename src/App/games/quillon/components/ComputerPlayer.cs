using System.Collections;
using Quillon.Engine;
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;
using MiniMaxSearch = Quillon.Games.QuillonGame.Ai.MiniMax;

namespace Quillon;

/// <summary>
/// What the three computer strengths share. All three live in the game scene and hear every turn
/// switch; only the one whose strength <see cref="AIData.AiDifficulty"/> selects (read again at every
/// computer turn) moves.
/// <para>
/// Sides (<see cref="UpdatePlayerAndAIValues"/>): against the computer, player 2 is the computer; its
/// cell value is 1 when it plays X, else 2. When the computer plays X, the selected player opens with a
/// random cell that is never the last one (<see cref="GridUtils.GetRandomCellIndex"/>), one wait after
/// the game starts; the others write the sides into <see cref="ZorimData"/> (0 and 0 in a two-player game).
/// </para>
/// <para>
/// Turn (<see cref="AITakingNextMove"/>): the hint button is switched off, then a thinking routine
/// waits <see cref="AIData.AiSpeed"/> seconds of game time and, when the side to move is the computer's
/// and this strength is selected, picks a cell and starts the placing routine, which waits once more,
/// raises the strength's move event (the cell with that index fills itself, writing the computer's
/// value) and switches the hint button on. Both waits are on game time, so nothing
/// moves while the game is paused or over. A searched cell comes from
/// <see cref="MiniMaxSearch.FindPlayableMove"/>, so a cell is chosen whenever one is empty.
/// </para>
/// </summary>
public abstract class ComputerPlayer : Component
{
    public AIData _aiData = null!;
    public ZorimData _zorimData = null!;
    public GridData _gridData = null!;
    public GridMakerModel _gridMakerModel = null!;
    public QuillonBoostersManager? _quillonBoostersManager;

    public int _ai;
    public int _player;

    private WaitForSeconds _waitForPointFiveSeconds = new(0.5f);

    /// <summary>The strength this player plays.</summary>
    protected abstract AIDifficulty Strength { get; }

    protected override void Awake()
    {
        _waitForPointFiveSeconds = new WaitForSeconds(_aiData.AiSpeed);
        Own(() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += UpdatePlayerAndAIValues, () => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= UpdatePlayerAndAIValues);
        Own(() => ZorimTurnModel.OnTurnSwitchedForAI += AITakingNextMove, () => ZorimTurnModel.OnTurnSwitchedForAI -= AITakingNextMove);
    }

    public bool IsAiEasy() => _aiData.AiDifficulty == AIDifficulty.Easy;

    public bool IsAiMedium() => _aiData.AiDifficulty == AIDifficulty.Medium;

    public bool IsAiHard() => _aiData.AiDifficulty == AIDifficulty.Hard;

    private bool IsSelected => _aiData.AiDifficulty == Strength;

    public void UpdatePlayerAndAIValues(int player1Symbol, int player2Symbol)
    {
        if (_aiData.IsAIEnabled)
        {
            (_ai, _player) = ComputerMoveChooser.SidesFor(player2Symbol);
            if (IsSelected)
            {
                OnSelectedAtStart();
                if (ComputerMoveChooser.ComputerOpens(player2Symbol))
                {
                    StartCoroutine(AIPlacingHisSymbol(GridUtils.GetRandomCellIndex(_gridData.X, _gridData.Y, RandomSource.Generator)));
                    SidesChanged();
                    return;
                }

                (_ai, _player) = (2, 1);
            }
        }

        SidesChanged();
        _zorimData.PlayerIndex = _player;
        _zorimData.AiIndex = _ai;
    }

    public void AITakingNextMove(int turnValue)
    {
        _quillonBoostersManager?.EnableDisableHintButton(false);
        StartCoroutine(AIThinking(turnValue));
    }

    public IEnumerator AIThinking(int turnValue)
    {
        yield return _waitForPointFiveSeconds;
        if (turnValue != _ai || !_aiData.IsAIEnabled || !IsSelected) yield break;
        StartCoroutine(AIPlacingHisSymbol(ChooseCell()));
    }

    public IEnumerator AIPlacingHisSymbol(int cell)
    {
        yield return _waitForPointFiveSeconds;
        // The cell with that index fills itself through the placement path, which writes the value.
        if (!_gridMakerModel.Rules.CanPlace(cell)) yield break;
        RaiseMoveTaken(cell);
        _quillonBoostersManager?.EnableDisableHintButton(true);
    }

    /// <summary>A random empty cell; 0 on a full board.</summary>
    public Move FindRandomMove(List<int> cells) => ComputerMoveChooser.FindRandomMove(cells, RandomSource.Generator);

    /// <summary>The cell of this player's turn after the opening.</summary>
    protected abstract int ChooseCell();

    protected abstract void RaiseMoveTaken(int cell);

    /// <summary>The sides were (re)set; the hard player hands them to its search.</summary>
    protected virtual void SidesChanged()
    {
    }

    protected virtual void OnSelectedAtStart()
    {
    }
}
