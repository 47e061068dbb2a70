namespace Quillon.App.Tests.Layout;

/// <summary>The window sizes a layout must hold at, as theory rows of width and height.</summary>
public static class WindowSizeRows
{
    public static TheoryData<int, int> All()
    {
        var rows = new TheoryData<int, int>();
        foreach (var (w, h) in Reachability.WindowSizes) rows.Add(w, h);
        return rows;
    }
}
