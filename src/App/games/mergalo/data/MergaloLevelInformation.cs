namespace Quillon.Games.Mergalo;

/// <summary>Whether the scene plays the first-play tutorial or a normal level.</summary>
public enum MergaloLevelInformation
{
    TutorialLevel = 0,
    NormalLevel = 1,
}
