namespace Quillon.Games.Coilrun;

/// <summary>
/// What one contact report between the head and a box did, in the order its effects happen: the score
/// (<see cref="Points"/>), the tail ball taken (<see cref="CostsBall"/>), the end of the run
/// (<see cref="GameOver"/>), the box's punch and decrement (<see cref="Box"/>), then the hit effect.
/// A contact that is not a hit (the gate is closed, or the box is already broken) has
/// <see cref="Accepted"/> false and nothing else.
/// </summary>
public readonly record struct BoxHit(bool Accepted, int Points, bool CostsBall, bool GameOver, BoxDecrement Box)
{
    public static BoxHit Ignored => default;

    /// <summary>A hit that breaks the box plays the head's own effect; one that leaves it standing, the shared effect 4.</summary>
    public bool PlaysHeadEffect => Accepted && Box.Broken;
}
