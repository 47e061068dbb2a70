namespace Quillon.Games.Brimlet;

/// <summary>The grid the glasses stand in, in world units; written by <see cref="GlassGridLayout"/>, never stored.</summary>
public sealed class BrimletGridData
{
    /// <summary>x of the first glass of the current row.</summary>
    public float xStartingPosition;

    /// <summary>A row ends once the next x would lie beyond this.</summary>
    public float xEndingPosition;

    /// <summary>Step between the glasses of a row.</summary>
    public float xToAdd;

    /// <summary>y of the first row.</summary>
    public float yStartingPosition;

    /// <summary>Written with the rows and read by nothing.</summary>
    public float yEndingPosition;

    /// <summary>Step down from one row to the next.</summary>
    public float yToAdd;

    /// <summary>The screen is taller in pixels than its safe area.</summary>
    public bool isDeviceHasNotch;
}
