using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Jadeburst;

/// <summary>
/// The game's data asset: the square colours and the sizes and scales the board's views read. The
/// layout fields are written at every scene start (<see cref="ApplyLayout"/>) before any view reads
/// them; the score labels' target is written by the score view.
/// </summary>
public sealed class JadeburstLevelData
{
    /// <summary>The square colours; a square's colour index indexes it.</summary>
    public Color[] arrayOfColors =
    [
        Color.FromHex("#E8475F"),
        Color.FromHex("#F6B93B"),
        Color.FromHex("#2ECC8F"),
        Color.FromHex("#3E8EF7"),
        Color.FromHex("#A66CF0"),
    ];

    /// <summary>Anchors of a flying score label.</summary>
    public Vector2 scoreTextAnchorMin = new(0.5f, 0.5f);
    public Vector2 scoreTextAnchorMax = new(0.5f, 0.5f);

    /// <summary>Where score labels fly to (x and y are used).</summary>
    public Vector3 scoreTextTargetPosition;

    /// <summary>Size of the board image.</summary>
    public Vector2 boardSizeDelta;

    /// <summary>Size of one cell.</summary>
    public Vector2 canvasGroupCellSize;

    /// <summary>Start sizes of the merge effect and of its first child.</summary>
    public float squareFirstEffectSize;
    public float squareChildEffectSize;

    /// <summary>Game-time seconds before a square pops in.</summary>
    public float squarePopInDelay = 0.05f;

    /// <summary>Punch of the level label.</summary>
    public Vector3 levelTextPunchScale = new(0.25f, 0.25f, 0.25f);

    /// <summary>The scale a square starts from, and the one it pops to.</summary>
    public Vector3 smallSquareBoxScale = new(0.1f, 0.1f, 0.1f);
    public Vector3 defaultSquareBoxScale = Vector3.One;

    /// <summary>Writes the board's size, the cell size and the merge effect's sizes.</summary>
    public void ApplyLayout(JadeburstBoardLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        boardSizeDelta = new Vector2(layout.BoardWidth, layout.BoardWidth);
        canvasGroupCellSize = new Vector2(layout.CellSize, layout.CellSize);
        squareFirstEffectSize = layout.FirstEffectSize;
        squareChildEffectSize = layout.ChildEffectSize;
    }
}
