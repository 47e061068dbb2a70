namespace Quillon.Games.Brimlet;

/// <summary>
/// One frame of a tilting source: whether water runs, and if so the source's new fill amount and what
/// the target gains.
/// </summary>
public readonly record struct FlowStep(bool IsFlowing, float SourceFill, float TargetGain);
