using Quillon.Engine;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The ten colour bands of numbered shapes, from the fewest hits to the most (see
/// <see cref="RicoletColorBand"/>); the worm game's boxes use the same ten. Each is dark enough for a
/// white number and differs from its neighbours, so a hit that crosses a band shows.
/// </summary>
public static class RicoletShapeColors
{
    public static IReadOnlyList<Color> Default { get; } =
    [
        Color.FromHex("#2BB3A3"), // teal
        Color.FromHex("#3E9B4F"), // green
        Color.FromHex("#8AA62E"), // olive
        Color.FromHex("#D9A21B"), // amber
        Color.FromHex("#E27B2C"), // orange
        Color.FromHex("#E0543E"), // red
        Color.FromHex("#D23C6E"), // raspberry
        Color.FromHex("#A845B5"), // purple
        Color.FromHex("#6657D1"), // indigo
        Color.FromHex("#2F7BD6"), // blue
    ];
}
