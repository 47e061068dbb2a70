namespace Quillon;

/// <summary>
/// One button of a panel card, top to bottom in the order given. The primary button takes the game's
/// accent; a button paid for by a rewarded ad carries an "AD" tag.
/// </summary>
public sealed record PanelButtonSpec(string Name, string Caption, bool Primary = false, bool ByAd = false);
