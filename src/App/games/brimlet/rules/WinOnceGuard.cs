namespace Quillon.Games.Brimlet;

/// <summary>
/// Lets one win through per scene load. A skip reward can land while the winning pour is still
/// animating; without the guard both would raise the level, count a round and open a panel.
/// </summary>
public sealed class WinOnceGuard
{
    public bool HasWon { get; private set; }

    /// <summary>The first win was a skip.</summary>
    public bool WonBySkip { get; private set; }

    /// <summary>True for the first win of the load, sorted or skipped; false for every later one.</summary>
    public bool TryClaim(bool isSkip)
    {
        if (HasWon) return false;
        HasWon = true;
        WonBySkip = isSkip;
        return true;
    }
}
