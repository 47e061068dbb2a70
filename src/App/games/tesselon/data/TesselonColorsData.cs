using Quillon.Engine;

namespace Quillon.Games.Tesselon;

/// <summary>The shards' colours: shard k of a division gets colour k; there are as many as the largest shard count.</summary>
public sealed class TesselonColorsData
{
    private static TesselonColorsData? _shared;

    public static TesselonColorsData Shared => _shared ??= new TesselonColorsData();

    public Color[] colors { get; } =
    [
        Color.FromHex("#FF6B81"), Color.FromHex("#4DA8FF"), Color.FromHex("#3DDC97"), Color.FromHex("#FFC93C"),
        Color.FromHex("#B388FF"), Color.FromHex("#FF9F43"), Color.FromHex("#2ED8D8"), Color.FromHex("#FF6FD8"),
        Color.FromHex("#9BE15D"), Color.FromHex("#7C83FD"), Color.FromHex("#F8A5C2"), Color.FromHex("#63CDDA"),
        Color.FromHex("#F5CD79"), Color.FromHex("#C77DFF"), Color.FromHex("#E77F67"), Color.FromHex("#78E08F"),
    ];

    /// <summary>The colour of shard <paramref name="k"/>; past the table it starts again rather than fail.</summary>
    public Color ColorOf(int k) => colors[((k % colors.Length) + colors.Length) % colors.Length];
}
