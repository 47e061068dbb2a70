using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class WinRulesTests
{
    /// <summary>"O+" a shard came onto its own place, "O-" left it; "F+" / "F-" the same for the frame anywhere.</summary>
    private static PlacementEvent Parse(string e) => new(e[0] == 'O' ? PlacementEventKind.OwnPlace : PlacementEventKind.Frame, e[1] == '+');

    [Theory]
    // Every shard on its own place: the own-place count wins, the anywhere count then equals it and does not check.
    [InlineData(3, "O+ F+ O+ F+ O+ F+", 4)]
    // All on the frame, two of them in each other's places.
    [InlineData(3, "O+ F+ F+ F+", 3)]
    // A wrong place first, then moved to its own: the own-place count wins.
    [InlineData(2, "O+ F+ F+ O+", 2)]
    // A shard moved from its own place to a wrong one lowers only the own-place count; the frame is then full.
    [InlineData(2, "O+ F+ O- F+", 3)]
    // Taken back to the tray: no win.
    [InlineData(2, "O+ F+ O- F- O+ F+", -1)]
    [InlineData(1, "F+", 0)]
    public void The_win_comes_once_when_either_count_reaches_the_number_of_shards(int shards, string events, int winAt)
    {
        var rules = new TesselonWinRules();
        rules.SetTheMaximumNumberOfShards(shards);

        var wins = events.Split(' ').Select(Parse).Select(rules.Apply).ToList();

        Assert.Equal(winAt, wins.IndexOf(true));
        Assert.Equal(winAt >= 0 ? 1 : 0, wins.Count(w => w));
        Assert.Equal(winAt >= 0, rules.HasWon);
    }

    [Fact]
    public void Other_events_never_win()
    {
        var rules = new TesselonWinRules();

        Assert.False(rules.Apply(new PlacementEvent(PlacementEventKind.SnappedOrReturned)));
        Assert.False(rules.Apply(new PlacementEvent(PlacementEventKind.SnappedOnOwnPlace)));
        Assert.False(rules.HasWon);
    }
}
