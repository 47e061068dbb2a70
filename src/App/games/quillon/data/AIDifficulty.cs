namespace Quillon.Games.QuillonGame;

/// <summary>The strength of the computer player.</summary>
public enum AIDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
