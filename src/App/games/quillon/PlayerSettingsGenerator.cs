using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The side labels beside the X and O badges.</summary>
public static class PlayerLabels
{
    /// <summary>X label and O label for a game: "Player 1"/"Player 2" or "You"/"AI", by which side player 1 plays.</summary>
    public static (string X, string O) For(bool isAIEnabled, int player1Symbol) => (isAIEnabled, player1Symbol == 1) switch
    {
        (false, true) => ("Player 1", "Player 2"),
        (false, false) => ("Player 2", "Player 1"),
        (true, true) => ("You", "AI"),
        (true, false) => ("AI", "You"),
    };

    /// <summary>Player 1 plays X when the draw from 0 to 100 is odd (odds 50 in 101).</summary>
    public static int Player1SymbolForDraw(int draw) => draw % 2 == 1 ? 1 : 0;
}

/// <summary>
/// Draws the sides once per game, in the start hook: an integer from 0 to 100 from
/// <see cref="RandomSource"/>; odd gives player 1 X, even gives player 1 O. Then raises
/// <see cref="OnPlayerSettingsGenerated"/> with player 1's and player 2's side (1 X, 0 O).
/// </summary>
public sealed class PlayerSettingsGeneratorModel : Component
{
    public Player _player1 = null!;
    public Player _player2 = null!;

    public static event Action<int, int>? OnPlayerSettingsGenerated;

    protected override void Start()
    {
        var player1Symbol = PlayerLabels.Player1SymbolForDraw(RandomSource.Range(0, 101));
        _player1.PlayerSymbol = player1Symbol;
        _player2.PlayerSymbol = 1 - player1Symbol;
        OnPlayerSettingsGenerated?.Invoke(_player1.PlayerSymbol, _player2.PlayerSymbol);
    }
}

/// <summary>Writes the side labels (<see cref="PlayerLabels.For"/>) and makes the X badge the one to move.</summary>
public sealed class PlayerSettingsGeneratorPresenter : Component
{
    public AIData _aIData = null!;
    public Label _playerXText = null!;
    public Label _playerOText = null!;
    public Button _xPlayerButton = null!;
    public Button _oPlayerButton = null!;

    protected override void Awake() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += UpdateLabels;

    protected override void OnDestroy() => PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= UpdateLabels;

    private void UpdateLabels(int player1Symbol, int player2Symbol)
    {
        var (x, o) = PlayerLabels.For(_aIData.IsAIEnabled, player1Symbol);
        _playerXText.Text = x;
        _playerOText.Text = o;
        _xPlayerButton.Interactable = true;
        _oPlayerButton.Interactable = false;
    }
}
