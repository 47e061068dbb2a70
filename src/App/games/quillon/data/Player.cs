namespace Quillon.Games.QuillonGame;

/// <summary>One of the two players. <see cref="PlayerSymbol"/>: 1 plays X, 0 plays O.</summary>
public sealed class Player
{
    /// <summary>Designer text; nothing reads it.</summary>
    public string PlayerName { get; set; } = "";

    public int PlayerSymbol { get; set; }

    /// <summary>The cell value of this player's side: 1 for X, 2 for O.</summary>
    public int CellValue => PlayerSymbol == 1 ? 1 : 2;
}
