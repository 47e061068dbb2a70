/*
 * Covers the making of a level from its number to its finished board: level values, glass
 * capacities, the deal of colours, the grid of places and the shuffles. Build runs the whole path
 * with one generator, while other tests call GlassDeal or GlassGridLayout alone. DrawScript stands
 * in for the generator where the exact draws matter, since it records the ranges asked for and
 * leaves a shuffle unchanged once its script is used up. The last test sweeps many levels and
 * checks the rules a dealt board has to keep.
 */
using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class GlassGenerationTests
{
    /// <summary>
    /// Rounds to three decimals in the invariant culture, so float noise and a local decimal comma
    /// cannot break the comparison.
    /// </summary>
    private static string PlacesText(IEnumerable<Vector2> places) =>
        string.Join(' ', places.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###}")));

    /// <summary>
    /// The same generator serves the level values first and the shuffles after, so a script has to
    /// list its draws in that order. Levels 1, 2 and 21 draw nothing for their values, as the
    /// recorded ranges below show.
    /// </summary>
    private static BrimletLevelBuild Build(int level, Random random, bool notch = false)
    {
        var data = new BrimletLevelData { currentLevel = level };
        Assert.True(BrimletLevelRules.GenerateLevelValues(data, level, random));
        return BrimletLevelBuilder.StartGeneratingAndInitializing(data, new BrimletGridData { isDeviceHasNotch = notch }, level, random);
    }

    /// <summary>
    /// Letters are colours, written from the bottom layer up. In the last row, fifty = 2 deals A
    /// and B as two layers in each of two glasses, seventyFive = 1 deals C as three and one, and D,
    /// E and F go one to a glass.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0, 0, "AA AA")] // level 1
    [InlineData(2, 1, 2, 0, 0, "AABB AABB")] // level 2
    [InlineData(4, 2, 4, 0, 0, "ABCD ABCD ABCD ABCD")] // level 3
    [InlineData(7, 1, 6, 1, 0, "AACE AACE BCEF BDEF BDF BDF CD")] // level 21
    [InlineData(8, 0, 6, 2, 1, "AADF AADF BBEF BBEF CCC CE DE D")]
    public void Capacities_and_the_deal_before_any_shuffle(int n, int e, int c, int fifty, int seventyFive, string expected)
    {
        var data = new BrimletLevelData
        {
            totalNumberOfNonEmptyGlasses = n, totalNumberOfEmptyGlasses = e, totalNumberOfColors = c,
            fiftyDistribution = fifty, seventyFiveDistribution = seventyFive,
        };
        var dealt = GlassDeal.DistributeColors(GlassDeal.Capacities(n, e, c), GlassDeal.Rates(data));
        Assert.Equal(expected, new GlassBoard(dealt.Select(s => new Glass(s))).ToString());
        // Only Rates received the data, and it uses both counters up. The same data object would
        // therefore give different rates on a second call.
        Assert.Equal((0, 0), (data.fiftyDistribution, data.seventyFiveDistribution));
    }

    /// <summary>
    /// Three colours need 3 x 4 = 12 layers, but 4 + 4 + 3 slots hold only 11, so the last layer
    /// would never find a place.
    /// </summary>
    [Fact]
    public void Capacities_that_cannot_hold_the_colours_are_refused_rather_than_dealt_forever() =>
        Assert.Throws<ArgumentException>(() => GlassDeal.DistributeColors([4, 4, 3], [25, 25, 25]));

    /// <summary>
    /// Rows fill from the top, four to a row, and the remainder forms the last row: five glasses
    /// give four at y 1 and one alone at x 0, y -0.05. Three rows start higher, at 1.4, and stand
    /// closer, 1 apart instead of 1.05. A notch lowers two and three rows by 0.2.
    /// </summary>
    [Theory]
    [InlineData(2, false, "-0.275,0 0.2,0")]
    [InlineData(3, false, "-0.505,0 -0.03,0 0.445,0")]
    [InlineData(4, false, "-0.735,0 -0.26,0 0.215,0 0.69,0")]
    [InlineData(5, false, "-0.735,1 -0.26,1 0.215,1 0.69,1 0,-0.05")]
    [InlineData(6, true, "-0.735,0.8 -0.26,0.8 0.215,0.8 0.69,0.8 -0.275,-0.25 0.2,-0.25")]
    [InlineData(7, false, "-0.735,1 -0.26,1 0.215,1 0.69,1 -0.505,-0.05 -0.03,-0.05 0.445,-0.05")]
    [InlineData(9, false, "-0.735,1.4 -0.26,1.4 0.215,1.4 0.69,1.4 -0.735,0.4 -0.26,0.4 0.215,0.4 0.69,0.4 0,-0.6")]
    [InlineData(12, false, "-0.735,1.4 -0.26,1.4 0.215,1.4 0.69,1.4 -0.735,0.4 -0.26,0.4 0.215,0.4 0.69,0.4 -0.735,-0.6 -0.26,-0.6 0.215,-0.6 0.69,-0.6")]
    [InlineData(12, true, "-0.735,1.2 -0.26,1.2 0.215,1.2 0.69,1.2 -0.735,0.2 -0.26,0.2 0.215,0.2 0.69,0.2 -0.735,-0.8 -0.26,-0.8 0.215,-0.8 0.69,-0.8")]
    public void Glasses_stand_in_centred_rows_of_at_most_four(int glasses, bool notch, string expected) =>
        Assert.Equal(expected, PlacesText(GlassGridLayout.Place(new BrimletGridData { isDeviceHasNotch = notch }, glasses)));

    [Theory]
    [InlineData(false, false, 0.25f)]
    [InlineData(false, true, 0.1f)]
    [InlineData(true, true, 0.25f)]
    [InlineData(true, false, 0.25f)]
    public void The_glass_parents_sit_lower_only_on_a_notched_phone(bool tablet, bool notch, float y) =>
        Assert.Equal(y, GlassGridLayout.ParentY(tablet, notch));

    [Fact]
    public void Level_1_is_neither_moved_nor_shuffled()
    {
        var random = new DrawScript();
        var build = Build(1, random);
        Assert.Equal("AA AA", build.Board.ToString());
        Assert.Equal("-0.275,0 0.2,0", PlacesText(build.Places));
        // The result alone could come from a shuffle that changed nothing; the empty list of draws
        // proves that none ran.
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void Level_2_shuffles_the_non_empty_places_then_each_glass_and_keeps_the_empty_glass_last()
    {
        // Swap the two non-empty places, then swap the first glass's bottom and top layers.
        var random = new DrawScript(1, 3, 1, 2);
        // The first draw, 1 from 0..2, swaps the two places. The next three, 3, 1 and 2, swap
        // layers 0 and 3 of the first glass and leave the rest, turning AABB into BABA. The script
        // then runs out and the second glass stays as dealt. Places move while glass indices stay,
        // so the board's order does not show the first swap.
        var build = Build(2, random);
        Assert.Equal("BABA AABB ____", build.Board.ToString());
        Assert.Equal("-0.03,0 -0.505,0 0.445,0", PlacesText(build.Places));
        Assert.Equal("0..2 0..4 1..4 2..4 0..4 1..4 2..4", random.DrawsText);
    }

    [Fact]
    public void Only_full_size_glasses_have_their_layers_shuffled()
    {
        // Level 21: capacities 4, 4, 4, 4, 3, 3, 2 and one empty glass.
        var random = new DrawScript();
        var build = Build(21, random);
        Assert.Equal("AACE AACE BCEF BDEF BDF BDF CD ____", build.Board.ToString());
        // A shuffle of n items takes n - 1 draws, each from the current index up to the end. That
        // makes six draws for the seven non-empty places, then three for each of the four
        // full-size glasses.
        var places = "0..7 1..7 2..7 3..7 4..7 5..7";
        var glass = " 0..4 1..4 2..4";
        Assert.Equal(places + glass + glass + glass + glass, random.DrawsText);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(2024)]
    public void The_rules_shuffle_draws_like_the_apps_shuffle_from_the_same_generator(int seed)
    {
        var viaApp = Enumerable.Range(0, 9).ToArray();
        var viaRules = Enumerable.Range(0, 9).ToArray();
        // ShuffleArray draws from the static RandomSource, so the seeded generator has to be
        // replaced afterwards even if the shuffle throws; otherwise later users would go on
        // drawing from it.
        try
        {
            RandomSource.Use(new Random(seed));
            ShuffleUtil.ShuffleArray(viaApp);
        }
        finally
        {
            RandomSource.Use(new Random());
        }

        ShuffleUtil.Shuffle(viaRules, new Random(seed));
        Assert.Equal(viaApp, viaRules);
    }

    /// <summary>
    /// Rows are level, n, e and fifty. Levels 1 to 1000 get zeros, as they run from a seed; level
    /// 1001 stands for those beyond, with its random choices listed one by one. The fifty choice is
    /// varied only for e = 1 with n = 8 or 9.
    /// </summary>
    public static IEnumerable<object[]> EveryKindOfLevel()
    {
        for (var level = 1; level <= 1000; level++) yield return [level, 0, 0, 0];
        for (var n = 8; n <= 12; n++)
        {
            for (var e = 0; e <= 2; e++)
            {
                if (e == 1 && n is 8 or 9)
                {
                    for (var fifty = 1; fifty <= 3; fifty++) yield return [1001, n, e, fifty];
                }
                else
                {
                    yield return [1001, n, e, 0];
                }
            }
        }
    }

    [Fact]
    public void Every_level_deals_four_layers_per_colour_into_full_glasses_with_eight_free_slots()
    {
        foreach (var row in EveryKindOfLevel())
        {
            var (level, n, e, fifty) = ((int)row[0], (int)row[1], (int)row[2], (int)row[3]);
            var seed = level * 100 + n * 10 + e + fifty;
            // Up to level 1000 the seed depends only on the level, for example 2100 for level 21,
            // so a failure can be repeated. Beyond that, the row's numbers are the answers to the
            // first draws, and later draws take their lowest value.
            Random random = level > 1000 ? new DrawScript(fifty > 0 ? [n, e, fifty, 1] : [n, e]) : new Random(seed);
            var what = $"level {level} (N {n}, E {e}, fifty {fifty}, seed {seed})";
            var data = new BrimletLevelData { currentLevel = level };
            Assert.True(BrimletLevelRules.GenerateLevelValues(data, level, random), what);
            // The counts are read back from the data because the row's n and e are draws: n = 12
            // with e = 2 still has to end in at most 12 glasses.
            var (nonEmpty, empty, colors) = (data.totalNumberOfNonEmptyGlasses, data.totalNumberOfEmptyGlasses, data.totalNumberOfColors);

            var build = BrimletLevelBuilder.StartGeneratingAndInitializing(data, new BrimletGridData(), level, random);
            var board = build.Board;
            what += $": {board}";
            Assert.True(board.Count == nonEmpty + empty && board.Count <= 12, what);
            Assert.True(board.Glasses.Take(nonEmpty).All(g => g.Count == g.Slots.Count), what);
            Assert.True(board.Glasses.Skip(nonEmpty).All(g => g.ToString() == "____"), what);
            // Comparing the number of groups with the number of colours also rules out a stray
            // colour outside 0 to colors - 1.
            var layers = board.Glasses.SelectMany(g => g.Slots.Take(g.Count)).GroupBy(s => s).ToDictionary(x => x.Key, x => x.Count());
            Assert.True(layers.Count == colors && Enumerable.Range(0, colors).All(c => layers.GetValueOrDefault(c) == 4), what);
            // Free room is measured against a full-size glass, not the glass's own capacity. Level
            // 21 has 1 + 1 + 2 from its smaller glasses and 4 from the empty one, 8 in all; levels
            // 1 and 2 have 4.
            Assert.True(board.Glasses.Sum(g => Glass.FullSize - g.Count) == (level == 1 || level == 2 ? 4 : 8), what);

            var grid = GlassGridLayout.Place(new BrimletGridData(), board.Count);
            Assert.True(build.Places.Distinct().Count() == board.Count, what);
            // Empty glasses keep their grid places exactly, while the non-empty ones may only be
            // permuted, so those are sorted before comparing.
            Assert.True(build.Places.Skip(nonEmpty).SequenceEqual(grid.Skip(nonEmpty)), what);
            Assert.True(build.Places.Take(nonEmpty).Order(new PlaceOrder()).SequenceEqual(grid.Take(nonEmpty).Order(new PlaceOrder())), what);
        }
    }

    /// <summary>
    /// Vector2 has no ordering of its own, so places are sorted by y and then x.
    /// </summary>
    private sealed class PlaceOrder : IComparer<Vector2>
    {
        public int Compare(Vector2 a, Vector2 b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);
    }
}
