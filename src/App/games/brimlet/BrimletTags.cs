namespace Quillon;

/// <summary>The two tags of a glass: whether it may be touched now.</summary>
public static class BrimletTags
{
    /// <summary>The glass may be touched.</summary>
    public const string GlassTagged = "Glass Tagged";

    /// <summary>The glass may not be touched: in a pour, sorted, or held back by the tutorial.</summary>
    public const string GlassUntagged = "Glass Untagged";
}
