using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// One physics step of the head: <see cref="Head"/> is its position after the forward move, set on it
/// directly; <see cref="MoveTarget"/>, when it steered, is where its body moves to (also when the
/// finger did not move sideways: the body is then moved to its own x).
/// </summary>
public readonly record struct SteeringStep(Vector3 Head, Vector2? MoveTarget);
