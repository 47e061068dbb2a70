namespace Quillon.Games.Jadeburst;

/// <summary>
/// The board's size in user-interface units and the merge effect's start sizes, from the screen
/// factor k (1 on the 7.5 by 10 reference view): the board is 1422 × k wide, kept between 976 and
/// 1422, and split into 10 cells less the grid's spacing.
/// </summary>
public sealed record JadeburstBoardLayout(float BoardWidth, float CellSize, float FirstEffectSize, float ChildEffectSize)
{
    public const float WidestBoard = 1422f;
    public const float NarrowestBoard = 976f;

    public static JadeburstBoardLayout FromScreenFactor(float k)
    {
        var w = WidestBoard * k;
        var width = w < NarrowestBoard ? NarrowestBoard : Math.Min(w, WidestBoard);
        var cell = width / JadeburstBoard.StandardSize - 8f - (width < WidestBoard ? 0.5f : 1.5f);
        return new JadeburstBoardLayout(width, cell, 0.85f * k, 0.035f * k);
    }
}
