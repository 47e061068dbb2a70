using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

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
