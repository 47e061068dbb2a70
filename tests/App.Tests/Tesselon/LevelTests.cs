/*
 * Checks how a mode and level number become shard, obstacle and piece counts, and how progress is
 * stored. The rule tests call TesselonLevelRules with a ScriptedRandom whose queued draws and
 * recorded ranges show whether randomness was used. The progress tests first create a
 * HeadlessHost, because TesselonLevelProgress, SaveSystem and Preferences share stored state
 * there. A win goes through IncrementLevel, and the tests then read the stored value back both
 * directly and through GetLevelValue.
 */
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class LevelTests
{
    /// <summary>
    /// Must equal the key TesselonLevelProgress encrypts with, since the tests decrypt its stored
    /// values directly through SaveSystem.
    /// </summary>
    private const string CipherKey = "!$!SixMosaic!7$!";

    /// <summary>
    /// Values read shards/obstacles/pieces. Rows sit on both sides of a table step, such as
    /// Shard3To6 level 20 with 5 shards and level 21 with 6, so a shifted boundary shows up.
    /// </summary>
    [Theory]
    [InlineData(ShardMode.Tutorial, 0, "3/0/12")]
    [InlineData(ShardMode.Tutorial, 25, "3/0/12")]
    [InlineData(ShardMode.Shard3To6, 1, "3/0/10")]
    [InlineData(ShardMode.Shard3To6, 5, "3/0/12")]
    [InlineData(ShardMode.Shard3To6, 10, "4/0/15")]
    [InlineData(ShardMode.Shard3To6, 11, "4/0/15")]
    [InlineData(ShardMode.Shard3To6, 20, "5/0/18")]
    [InlineData(ShardMode.Shard3To6, 21, "6/0/20")]
    [InlineData(ShardMode.Shard3To6, 30, "6/0/22")]
    [InlineData(ShardMode.Shard7To8, 1, "7/0/24")]
    [InlineData(ShardMode.Shard7To8, 10, "7/0/28")]
    [InlineData(ShardMode.Shard7To8, 11, "8/0/25")]
    [InlineData(ShardMode.Shard7To8, 20, "8/0/30")]
    [InlineData(ShardMode.Shard9To10, 1, "9/0/32")]
    [InlineData(ShardMode.Shard9To10, 10, "9/0/35")]
    [InlineData(ShardMode.Shard9To10, 11, "9/0/35")]
    [InlineData(ShardMode.Shard9To10, 20, "9/0/35")]
    [InlineData(ShardMode.Shard11Plus, 1, "11/2/40")]
    [InlineData(ShardMode.Shard11Plus, 6, "12/2/44")]
    [InlineData(ShardMode.Shard11Plus, 10, "13/2/48")]
    [InlineData(ShardMode.Shard11Plus, 11, "14/1/45")]
    [InlineData(ShardMode.Shard11Plus, 15, "14/2/47")]
    [InlineData(ShardMode.Shard11Plus, 20, "15/3/50")]
    public void The_tabled_levels_give_their_shards_obstacles_and_pieces_without_a_draw(ShardMode mode, int level, string values)
    {
        // An empty script throws on the first Range call, so reaching the asserts proves the
        // tables were used without a draw.
        var result = TesselonLevelRules.FigureWhatShardMode(mode, level, new ScriptedRandom());

        Assert.Equal(values, result.ToString());
        // The tutorial reports level 0 whatever was passed in: the row with level 25 still expects
        // 0.
        Assert.Equal(mode == ShardMode.Tutorial ? 0 : level, result.Level);
    }

    /// <summary>
    /// Paired rows straddle the piece count at which obstacles appear. In Shard3To6 a draw of 21
    /// gives none and 22 gives 3; in Shard7To8 the change falls between 30 and 31. The upper bound
    /// of the asked range is exclusive, so [20,25) yields 20 to 24.
    /// </summary>
    [Theory]
    [InlineData(ShardMode.Shard3To6, 31, 21, "[20,25)", "6/0/21")]
    [InlineData(ShardMode.Shard3To6, 31, 22, "[20,25)", "6/3/22")]
    [InlineData(ShardMode.Shard3To6, 400, 24, "[20,25)", "6/3/24")]
    [InlineData(ShardMode.Shard7To8, 21, 30, "[24,32)", "8/0/30")]
    [InlineData(ShardMode.Shard7To8, 21, 31, "[24,32)", "8/2/31")]
    [InlineData(ShardMode.Shard9To10, 21, 37, "[36,41)", "10/0/37")]
    [InlineData(ShardMode.Shard9To10, 21, 38, "[36,41)", "10/2/38")]
    [InlineData(ShardMode.Shard11Plus, 21, 52, "[49,56)", "16/0/52")]
    [InlineData(ShardMode.Shard11Plus, 21, 55, "[49,56)", "16/3/55")]
    public void Past_the_tables_the_piece_count_is_drawn_and_decides_the_obstacles(ShardMode mode, int level, int draw, string asked, string values)
    {
        var random = new ScriptedRandom(draw);

        var result = TesselonLevelRules.FigureWhatShardMode(mode, level, random);

        // Comparing the whole text also fixes the number of draws: a second request would add
        // another range.
        Assert.Equal(asked, random.AskedText);
        Assert.Equal(values, result.ToString());
    }

    [Fact]
    public void The_values_are_written_into_the_run_state()
    {
        var levelData = new TesselonLevelData();
        var gridData = new HexagonGridData();

        // The arguments run level, shards, obstacles, pieces. The level lands in the level data
        // and the other three in the grid data, so four different numbers expose any swap.
        TesselonLevelRules.Apply(new TesselonLevelValues(15, 14, 2, 47), levelData, gridData);

        Assert.Equal((15, 14, 2, 47), (levelData.level, gridData.amountOfShards, gridData.obstaclesAmount, gridData.hexAmountToSpawn));
    }

    [Theory]
    [InlineData(0, "TUTORIAL LEVEL")]
    [InlineData(-3, "TUTORIAL LEVEL")]
    [InlineData(7, "LEVEL 7")]
    public void The_caption_names_the_level_or_the_tutorial(int level, string caption) =>
        Assert.Equal(caption, TesselonLevelRules.SetLevelTextOnUI(level));

    /// <summary>
    /// The keys are spelled out because they address saved progress: under a changed key, an
    /// existing value would no longer be found and the mode would fall back to its starting level.
    /// </summary>
    [Theory]
    [InlineData(ShardMode.Tutorial, "{tut.val}")]
    [InlineData(ShardMode.Shard3To6, "{3.6.val}")]
    [InlineData(ShardMode.Shard7To8, "{7.8.val}")]
    [InlineData(ShardMode.Shard9To10, "{9.10.val}")]
    [InlineData(ShardMode.Shard11Plus, "{11.plus.val}")]
    public void Each_mode_stores_its_level_under_its_own_key(ShardMode mode, string key) =>
        Assert.Equal(key, TesselonLevelKeys.KeyFor(mode));

    [Fact]
    public void Without_a_stored_value_every_mode_starts_at_level_one_and_the_tutorial_at_zero()
    {
        using var host = new HeadlessHost();

        // The tutorial's default of 0 differs from the 1 stored after it is won, so the two states
        // can be told apart.
        Assert.Equal(0, TesselonLevelProgress.GetLevelValue(ShardMode.Tutorial));
        foreach (var mode in new[] { ShardMode.Shard3To6, ShardMode.Shard7To8, ShardMode.Shard9To10, ShardMode.Shard11Plus })
            Assert.Equal(1, TesselonLevelProgress.GetLevelValue(mode));
    }

    [Fact]
    public void A_win_stores_the_next_level_encrypted_under_the_modes_key_only()
    {
        using var host = new HeadlessHost();

        // IncrementLevel takes the level just won, not the next one: 30 goes in and 31 is stored.
        TesselonLevelProgress.IncrementLevel(new TesselonLevelData { level = 30, shardMode = ShardMode.Shard3To6 });

        var stored = Preferences.GetString("{3.6.val}");
        Assert.Equal(24, stored.Length);
        Assert.DoesNotContain("31", stored, StringComparison.Ordinal);
        Assert.Equal(31, SaveSystem.LoadValue("{3.6.val}", CipherKey));
        Assert.Equal(31, TesselonLevelProgress.GetLevelValue(ShardMode.Shard3To6));
        // Level 31 is the first past this mode's table, so a draw is needed. The lowest draw, 20,
        // is below the obstacle threshold and gives 6 shards and no obstacles.
        Assert.Equal("6/0/20", TesselonLevelRules.FigureWhatShardMode(ShardMode.Shard3To6, 31, new ScriptedRandom(20)).ToString());
        foreach (var other in new[] { "{tut.val}", "{7.8.val}", "{9.10.val}", "{11.plus.val}" }) Assert.False(Preferences.HasKey(other));
    }

    [Fact]
    public void A_tutorial_win_stores_one_under_the_tutorial_key_which_the_main_menu_reads()
    {
        using var host = new HeadlessHost();
        var levelData = new TesselonLevelData { shardMode = ShardMode.Tutorial };
        // The level comes from the rules, as in a real run: they report 0 for the tutorial, which
        // the win turns into 1.
        levelData.level = TesselonLevelRules.FigureWhatShardMode(levelData.shardMode, 0, new ScriptedRandom()).Level;

        TesselonLevelProgress.IncrementLevel(levelData);

        // Checking through the GameEntry constant and then loading through the literal key ties
        // the two together; if they differed, one of the lookups would miss the value.
        Assert.True(Preferences.HasKey(GameEntry.TesselonTutorialKey));
        Assert.Equal(1, SaveSystem.LoadValue("{tut.val}", CipherKey));
        foreach (var other in new[] { "{3.6.val}", "{7.8.val}", "{9.10.val}", "{11.plus.val}" }) Assert.False(Preferences.HasKey(other));
    }
}
