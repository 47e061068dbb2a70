namespace Quillon.Games.Brimlet;

/// <summary>What a touch on a glass did.</summary>
public enum TouchKind
{
    /// <summary>The glass may not be touched; nothing changed.</summary>
    Ignored,

    /// <summary>The glass became the selected source: lift it.</summary>
    Selected,

    /// <summary>The selected glass was touched again: lower it, nothing is selected.</summary>
    Lowered,

    /// <summary>The pour from the selected glass into the touched one started; nothing is selected.</summary>
    Poured,

    /// <summary>The pour is not allowed: lower the source, nothing is selected.</summary>
    Refused,
}
