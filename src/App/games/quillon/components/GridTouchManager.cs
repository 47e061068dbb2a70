using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The board's touch gate in a game against the computer: closed from creation, then open exactly while
/// the human's side is to move (closed at the start when the computer plays X). In a two-player game the
/// board always takes touches.
/// </summary>
public sealed class GridTouchManager : Component
{
    public AIData _aiData = null!;
    public ZorimData _zorimData = null!;
    public Player _player2 = null!;
    public CanvasGroup _canvasGroup = null!;

    protected override void Awake()
    {
        if (_aiData.IsAIEnabled) _canvasGroup.BlocksRaycasts = false;
        Own(() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += PlayerSettingsGenerated, () => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= PlayerSettingsGenerated);
        Own(() => ZorimTurnModel.OnTurnSwitchedForAI += TurnSwitched, () => ZorimTurnModel.OnTurnSwitchedForAI -= TurnSwitched);
    }

    private void PlayerSettingsGenerated(int player1Symbol, int player2Symbol) =>
        _canvasGroup.BlocksRaycasts = !_aiData.IsAIEnabled || player2Symbol != 1;

    private void TurnSwitched(int turn)
    {
        if (!_aiData.IsAIEnabled) return;
        var player2IsO = _player2.PlayerSymbol == 0;
        _canvasGroup.BlocksRaycasts = _zorimData.OTurn != player2IsO;
    }
}
