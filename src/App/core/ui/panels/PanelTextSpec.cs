namespace Quillon;

/// <summary>One text line of a panel card under its title (a winner line, a score); empty text is set by the game later.</summary>
public sealed record PanelTextSpec(string Name, string Text = "", float FontSize = PanelTextSpec.DefaultSize)
{
    public const float DefaultSize = 64f;

    /// <summary>The large line a won or lost panel leads with ("You won!", "AI won!").</summary>
    public const float HeadlineSize = 96f;
}
