using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>Taps played on fixture boards the way the board's views play them.</summary>
internal static class JadeburstPlays
{
    /// <summary>Taps <paramref name="cell"/>, lands every flight and rearranges the board.</summary>
    public static (JadeburstLevelPlay Play, JadeburstTapResult Tap, JadeburstRearrangement After) TapAndLand(string text, int cell, bool targetReached)
    {
        var play = new JadeburstLevelPlay(JadeburstBoard.Parse(text));
        var tap = play.Tap(cell) ?? throw new InvalidOperationException($"Cell {cell} of \"{text}\" clears no group.");
        LandEveryFlight(play, tap);
        return (play, tap, play.FinishMerge(targetReached));
    }

    public static void LandEveryFlight(JadeburstLevelPlay play, JadeburstTapResult tap)
    {
        for (var i = 0; i < tap.Size; i++)
        {
            play.SquareLanded();
        }
    }
}
