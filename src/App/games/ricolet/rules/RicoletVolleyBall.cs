namespace Quillon.Games.Ricolet;

/// <summary>
/// One ball of a volley as the turn sees it: its size, whether it is on its way back or already counted
/// back, and how long it has gone without progress.
/// <para>Progress is a hit on a shape (the field changed) or a new low point at least
/// <see cref="RicoletVolley.ProgressDistance"/> below the last one, since every ball ends at the bottom;
/// a ball that makes none for <see cref="RicoletVolley.WedgedAfterSeconds"/> of game time is wedged.</para>
/// </summary>
public sealed class RicoletVolleyBall
{
    internal RicoletVolleyBall(int id, bool isBig, float y)
    {
        Id = id;
        IsBallGotUpgraded = isBig;
        LowestY = y;
    }

    public int Id { get; }

    /// <summary>The ball is big.</summary>
    public bool IsBallGotUpgraded { get; internal set; }

    /// <summary>The ball glides back to the launcher and no longer takes part in play.</summary>
    public bool IsReturning { get; internal set; }

    /// <summary>The ball has been counted back; it is never counted again.</summary>
    public bool IsCountedBack { get; internal set; }

    /// <summary>The lowest point that counted as progress.</summary>
    public float LowestY { get; private set; }

    /// <summary>Game seconds since the last progress.</summary>
    public float SecondsWithoutProgress { get; private set; }

    /// <summary>The ball is still in play (not returning, not counted back).</summary>
    public bool IsInPlay => !IsReturning && !IsCountedBack;

    internal void NoteProgress() => SecondsWithoutProgress = 0f;

    /// <summary>Advances the watch by <paramref name="deltaSeconds"/> with the ball at height <paramref name="y"/>; true once it is wedged.</summary>
    internal bool Observe(float y, float deltaSeconds)
    {
        if (y <= LowestY - RicoletVolley.ProgressDistance)
        {
            LowestY = y;
            SecondsWithoutProgress = 0f;
            return false;
        }
        SecondsWithoutProgress += Math.Max(0f, deltaSeconds);
        return SecondsWithoutProgress >= RicoletVolley.WedgedAfterSeconds;
    }
}
