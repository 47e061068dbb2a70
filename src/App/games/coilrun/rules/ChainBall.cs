using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>One ball of the worm's chain as it is created: its name, where it is placed, and the ball it follows.</summary>
/// <param name="Name">"Ball {i}", with i counted from 0 in every spawn call.</param>
/// <param name="Position">Its first position: the head's x at the chain's running tail height.</param>
/// <param name="TargetIndex">Index in the chain of the ball it follows; −1 for the head.</param>
public sealed record ChainBall(string Name, Vector3 Position, int TargetIndex);
