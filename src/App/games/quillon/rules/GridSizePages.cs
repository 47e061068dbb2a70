namespace Quillon.Games.QuillonGame;

/// <summary>The board size of each picker page: 2 → 6, 3 → 9, 4 → 11, any other page → 3.</summary>
public static class GridSizePages
{
    public static int SizeForPage(int pageValue) => pageValue switch
    {
        2 => 6,
        3 => 9,
        4 => 11,
        _ => 3,
    };
}
