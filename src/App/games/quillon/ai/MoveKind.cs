namespace Quillon.Games.QuillonGame.Ai;

/// <summary>How a computer turn picks its cell.</summary>
public enum MoveKind
{
    /// <summary>A random empty cell.</summary>
    Random,

    /// <summary>The search's move.</summary>
    Searched,
}
