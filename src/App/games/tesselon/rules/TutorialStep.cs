using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>One step of the tutorial: the shard made movable, and the hand's path from the shard to its target.</summary>
/// <param name="ShardIndex">The tray index of the only shard that may be dragged.</param>
/// <param name="Start">The shard's world position.</param>
/// <param name="End">The target point on the frame.</param>
/// <param name="PingPongLength">How far along the path the hand turns back (1 = all the way).</param>
/// <param name="First">The first step; later steps fade the hand out and in again.</param>
public readonly record struct TutorialStep(int ShardIndex, Vector2 Start, Vector2 End, float PingPongLength, bool First);
