using System.Numerics;

namespace Quillon.Games.Brimlet;

/// <summary>
/// Where the glasses of a level stand, in world units relative to their parents: rows of at most
/// four from the top, each row centred for the glasses it has left to hold, the first row lower on a
/// notched screen. The parents then move up by <see cref="ParentY"/>.
/// </summary>
public static class GlassGridLayout
{
    public const float ColumnStep = 0.475f;

    /// <summary>The rows for <paramref name="glassesInAll"/> glasses; more than 12 leave the grid as it is.</summary>
    public static void SetRows(BrimletGridData grid, int glassesInAll)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var notch = grid.isDeviceHasNotch;
        if (glassesInAll < 5) SetYFloatValues(grid, 0f, 0f, 0f);
        else if (glassesInAll <= 8) SetYFloatValues(grid, notch ? 0.8f : 1.0f, -0.5f, 1.05f);
        else if (glassesInAll <= 12) SetYFloatValues(grid, notch ? 1.2f : 1.4f, -0.5f, 1.0f);
    }

    /// <summary>The columns of the next row for <paramref name="glassesLeft"/> glasses still to place; none left leaves them.</summary>
    public static void SetColumns(BrimletGridData grid, int glassesLeft)
    {
        ArgumentNullException.ThrowIfNull(grid);
        switch (glassesLeft)
        {
            case <= 0: break;
            case 1: SetXFloatValues(grid, 0f, 0f, 0f); break;
            case 2: SetXFloatValues(grid, -0.275f, 0.275f, ColumnStep); break;
            case 3: SetXFloatValues(grid, -0.505f, 0.505f, ColumnStep); break;
            default: SetXFloatValues(grid, -0.735f, 0.735f, ColumnStep); break;
        }
    }

    /// <summary>
    /// The places of <paramref name="glassesInAll"/> glasses in the order they are created (the
    /// non-empty glasses first, then the empty ones), writing the grid as it goes.
    /// </summary>
    public static Vector2[] Place(BrimletGridData grid, int glassesInAll)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentOutOfRangeException.ThrowIfNegative(glassesInAll);
        SetRows(grid, glassesInAll);
        SetColumns(grid, glassesInAll);
        var x = grid.xStartingPosition;
        var y = grid.yStartingPosition;
        var end = grid.xEndingPosition;
        var places = new Vector2[glassesInAll];
        for (var i = 0; i < glassesInAll; i++)
        {
            places[i] = new Vector2(x, y);
            x += grid.xToAdd;
            if (x > end)
            {
                SetColumns(grid, glassesInAll - i - 1);
                y -= grid.yToAdd;
                x = grid.xStartingPosition;
                end = grid.xEndingPosition;
            }
        }

        return places;
    }

    /// <summary>y of both glass parents: 0.1 on a notched phone, 0.25 on a tablet or any other screen.</summary>
    public static float ParentY(bool isDeviceTablet, bool isDeviceHasNotch) =>
        !isDeviceTablet && isDeviceHasNotch ? 0.1f : 0.25f;

    public static void SetYFloatValues(BrimletGridData grid, float start, float end, float step)
    {
        grid.yStartingPosition = start;
        grid.yEndingPosition = end;
        grid.yToAdd = step;
    }

    public static void SetXFloatValues(BrimletGridData grid, float start, float end, float step)
    {
        grid.xStartingPosition = start;
        grid.xEndingPosition = end;
        grid.xToAdd = step;
    }
}
