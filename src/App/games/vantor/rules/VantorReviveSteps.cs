namespace Quillon.Games.Vantor;

/// <summary>
/// What a revive puts back, in order: when the level ended by two arrows meeting, the arrow that hit a
/// stuck one is removed (<see cref="ArrowToDestroy"/>, null when it is not known) and one arrow goes
/// back into the queue (<see cref="AddArrowBack"/>); when the clock showed 1 s or less it is refilled
/// (<see cref="RefillClock"/>).
/// </summary>
public readonly record struct VantorReviveSteps(bool AddArrowBack, int? ArrowToDestroy, bool RefillClock);
