namespace Quillon.Games.QuillonGame;

/// <summary>What a placement ended in.</summary>
public enum WinDrawOutcome
{
    /// <summary>The game goes on.</summary>
    None,

    /// <summary>The placement completed a line; <see cref="ZorimWinDrawRules.IndexesLeadToWinning"/> holds it.</summary>
    Won,

    /// <summary>The board is full without a win.</summary>
    Draw,
}
