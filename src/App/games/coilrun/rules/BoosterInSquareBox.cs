namespace Quillon.Games.Coilrun;

/// <summary>The booster a numbered box carries; the values index its icons from 1 (magnet, shield, double).</summary>
public enum BoosterInSquareBox
{
    None = 0,
    Magnet = 1,
    Shield = 2,
    Double = 3,
}
