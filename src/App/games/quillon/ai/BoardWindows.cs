namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// Every window of <c>length</c> consecutive cells on an x by x board, in the order the searches scan
/// them: rows (each row, start columns left to right), columns (each column, start rows from the top),
/// down-right diagonals (start rows, then start columns 0 … x − length), down-left diagonals (start
/// rows, then start columns length − 1 … x − 1). Inside a window the first cell is the top or left end.
/// </summary>
internal sealed class BoardWindows
{
    public BoardWindows(int size, int length)
    {
        Size = size;
        Length = length;
        var windows = new List<int[]>();
        if (length >= 1 && length <= size)
        {
            var last = size - length;
            for (var row = 0; row < size; row++)
            {
                for (var column = 0; column <= last; column++)
                {
                    windows.Add(Line(row, column, 0, 1));
                }
            }

            for (var column = 0; column < size; column++)
            {
                for (var row = 0; row <= last; row++)
                {
                    windows.Add(Line(row, column, 1, 0));
                }
            }

            for (var row = 0; row <= last; row++)
            {
                for (var column = 0; column <= last; column++)
                {
                    windows.Add(Line(row, column, 1, 1));
                }
            }

            for (var row = 0; row <= last; row++)
            {
                for (var column = length - 1; column < size; column++)
                {
                    windows.Add(Line(row, column, 1, -1));
                }
            }
        }

        Cells = windows.ToArray();
    }

    public int Size { get; }

    public int Length { get; }

    /// <summary>The cell indexes of each window, first cell first.</summary>
    public int[][] Cells { get; }

    private int[] Line(int row, int column, int rowStep, int columnStep)
    {
        var cells = new int[Length];
        for (var k = 0; k < Length; k++)
        {
            cells[k] = (row + k * rowStep) * Size + column + k * columnStep;
        }

        return cells;
    }
}
