/*
 * Turns the drawn sides into badge labels and the opening highlight, through a handler that Awake
 * subscribes before the model's Start raises the draw.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>Writes the side labels (<see cref="PlayerLabels.For"/>) and makes the X badge the one to move.</summary>
public sealed class PlayerSettingsGeneratorPresenter : Component
{
    public AIData _aIData = null!;
    public Label _playerXText = null!;
    public Label _playerOText = null!;
    public Button _xPlayerButton = null!;
    public Button _oPlayerButton = null!;

    protected override void Awake() =>
        Own(() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += UpdateLabels, () => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= UpdateLabels);

    private void UpdateLabels(int player1Symbol, int player2Symbol)
    {
        // Player 1's side is enough, since player 2's is 1 minus it.
        var (x, o) = PlayerLabels.For(_aIData.IsAIEnabled, player1Symbol);
        _playerXText.Text = x;
        _playerOText.Text = o;
        // X moves first whoever holds it; ZorimTurnPresenter only flips both flags, so they must
        // start opposite.
        _xPlayerButton.Interactable = true;
        _oPlayerButton.Interactable = false;
    }
}
