namespace Quillon.Games.Brimlet;

/// <summary>The hints of the first two levels and where the pointing hand bobs.</summary>
public sealed class BrimletTutorialData
{
    /// <summary>World y of the hand's low point, above the glasses of level 1.</summary>
    public float handStartingYPosition = 0.85f;

    /// <summary>How far the hand bobs up from its low point.</summary>
    public float valueToAddOnYValue = 0.2f;

    public string level1FirstMessage = "Tap a glass to pick it up";

    public string level1SecondMessage = "Now tap this glass to pour";

    public string level2FirstMessage = "Sort the water until each glass holds one colour";
}
