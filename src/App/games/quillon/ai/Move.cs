namespace Quillon.Games.QuillonGame.Ai;

/// <summary>A searched move: the chosen cell, or −1 for none.</summary>
public readonly record struct Move(int Index)
{
    public static Move None => new(-1);
}
