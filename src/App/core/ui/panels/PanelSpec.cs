using Quillon.Engine;

namespace Quillon;

/// <summary>
/// What a panel card shows: a title, text lines and buttons, laid out top to bottom. A panel that sits
/// low keeps the play area above it in view (with a light scrim); otherwise the card is centred in the
/// room above the banner under a dark scrim.
/// </summary>
public sealed record PanelSpec
{
    /// <summary>The panel canvas's object name ("Game Won Canvas").</summary>
    public required string Name { get; init; }

    public required string Title { get; init; }

    /// <summary>The title's colour; the game's accent when null.</summary>
    public Color? TitleColor { get; init; }

    public IReadOnlyList<PanelTextSpec> Texts { get; init; } = [];

    public IReadOnlyList<PanelButtonSpec> Buttons { get; init; } = [];

    /// <summary>Sits near the bottom of the room above the banner instead of in its middle.</summary>
    public bool Low { get; init; }

    /// <summary>Canvas sort order; panels of one scene share <see cref="PanelKit.PanelOrder"/>, the pause card sits above them.</summary>
    public int SortingOrder { get; init; } = PanelKit.PanelOrder;
}
