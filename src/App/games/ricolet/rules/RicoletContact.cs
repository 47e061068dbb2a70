namespace Quillon.Games.Ricolet;

/// <summary>What a ball's solid contact does. Every contact also switches the ball's gravity on.</summary>
public enum RicoletContact
{
    /// <summary>A wall or any untagged object: the physics bounce alone.</summary>
    Wall = 0,

    /// <summary>A numbered shape: the hit sound unless another sound plays, one hit off the shape, one point, sideways bounce.</summary>
    ShapeHit = 1,

    /// <summary>A small ball meets an enlarging pickup: the hit sound unless another plays, the ball grows, the pickup goes, the ball leaves along its up axis.</summary>
    Grow = 2,

    /// <summary>A big ball meets an enlarging pickup: sideways bounce; the pickup stays.</summary>
    BounceOffExtraPower = 3,

    /// <summary>A clone pickup: the hit sound always plays, a copy of the ball is made, the pickup goes, sideways bounce.</summary>
    Clone = 4,
}
