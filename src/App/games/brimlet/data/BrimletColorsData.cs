using Quillon.Engine;

namespace Quillon.Games.Brimlet;

/// <summary>
/// The water palette. A level of C colours uses entries 0 to C − 1 in order, and a glass's colour
/// index <c>k</c> is drawn as <c>colors[k]</c>. Entries are pairwise different and none is white or
/// fully transparent black, the two colours that mark empty slots.
/// </summary>
public sealed class BrimletColorsData
{
    public Color[] colors =
    [
        Color.FromHex("#E5484D"), // red
        Color.FromHex("#3E7BFA"), // blue
        Color.FromHex("#F5C425"), // yellow
        Color.FromHex("#30A46C"), // green
        Color.FromHex("#8E4EC6"), // purple
        Color.FromHex("#F76B15"), // orange
        Color.FromHex("#12A5B8"), // teal
        Color.FromHex("#E93D82"), // pink
        Color.FromHex("#8D6E52"), // brown
        Color.FromHex("#A3C940"), // lime
        Color.FromHex("#1F2D6B"), // navy
        Color.FromHex("#9AA4B2"), // grey
    ];

    /// <summary>The colour of a slot: the palette entry, white for a slot of a glass generated empty, clear for a slot poured out.</summary>
    public Color ColorOf(int slot) => slot switch
    {
        Glass.Unfilled => Color.White,
        Glass.Drained => Color.Clear,
        _ => colors[slot],
    };
}
