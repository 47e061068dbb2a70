namespace Quillon.Games.Ricolet;

/// <summary>The object tags the game's rules and its save file tell objects apart by.</summary>
public static class RicoletTags
{
    public const string SmallShape = "Small Shape";
    public const string MediumShape = "Medium Shape";
    public const string BigShape = "Big Shape";
    public const string CloneExtraPower = "Clone EP";
    public const string BiggerExtraPower = "Bigger EP";
    public const string BottomBoundaries = "Bottom Boundaries";
    public const string UpwardBoundaries = "Upward Boundaries";

    /// <summary>One of the three numbered-shape tags.</summary>
    public static bool IsShape(string? tag) => tag is SmallShape or MediumShape or BigShape;

    /// <summary>One of the two pickup tags.</summary>
    public static bool IsExtraPower(string? tag) => tag is CloneExtraPower or BiggerExtraPower;
}
