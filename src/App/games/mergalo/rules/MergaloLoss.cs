namespace Quillon.Games.Mergalo;

/// <summary>What a loss of all lives (or a declined revive) leads to.</summary>
public enum MergaloLoss
{
    /// <summary>The first loss of the run: the revive is offered once, and that it was offered is saved at once.</summary>
    OfferRevive,

    /// <summary>The revive was already offered: the run is reset (the high score stays) and the game is over.</summary>
    GameOver,
}
