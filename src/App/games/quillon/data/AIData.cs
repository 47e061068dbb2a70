namespace Quillon.Games.QuillonGame;

/// <summary>The computer player's settings, kept for the whole run and across scene loads (never stored).</summary>
public sealed class AIData
{
    /// <summary>Seconds of game time of each of the computer's two waits, thinking and placing (designer).</summary>
    public float AiSpeed { get; set; } = 0.5f;

    /// <summary>True in a game against the computer.</summary>
    public bool IsAIEnabled { get; set; }

    public AIDifficulty AiDifficulty { get; set; } = AIDifficulty.Medium;
}
