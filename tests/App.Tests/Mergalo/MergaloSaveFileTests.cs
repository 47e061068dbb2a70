/*
 * Checks how a run is stored in and restored from its encrypted save file. Most tests write a file
 * into a temporary folder, load it through MergaloSaveFile into a level data object and compare
 * the fields and the returned grid. A null grid means that a fresh one must be dealt, either
 * because the record holds no boxes or because no file was accepted. A rejected file is renamed,
 * and AssertKeptAside checks that its bytes survive. The small builders at the end produce
 * encrypted, damaged or hand-written records.
 */
using Quillon.App.Tests.Core;
using Quillon.Games.Mergalo;
using static Quillon.Games.Mergalo.MergaloLevelInformation;

namespace Quillon.App.Tests.Mergalo;

public sealed class MergaloSaveFileTests : IDisposable
{
    private const string Key = "Greet!Earth!789!";
    /// <summary>
    /// A fixed clock makes the suffix of a file kept aside predictable, and puts two rejections in
    /// the same second.
    /// </summary>
    private static readonly DateTime Clock = new(2025, 3, 4, 5, 6, 7);

    private readonly TempFolderStorage _folder = new();
    private readonly MergaloSaveFile _save;

    public MergaloSaveFileTests()
    {
        // The validator gets 5 as the number of colours, the same count the tests pass to Load.
        _save = new MergaloSaveFile(new EncryptedJsonFile<MergaloPlayer>(_folder.Storage, MergaloSaveFile.FilePath, Key,
            r => MergaloSaveFile.IsPlayable(r, 5), now: () => Clock));
    }

    private string FilePath => Path.Combine(_folder.Root, "mSave.json");

    public void Dispose() => _folder.Dispose();

    private static MergaloLevelData KnownRun() => new()
    {
        lives = 3, score = 1234, highScore = 2000, currentScore = 234, scoreDifference = 500, maxScoreToReach = 1500,
        isReviveHappenedOnce = true,
    };

    /// <summary>
    /// One box gets a name that parsing would not give it, so a load that rebuilt names from the
    /// cells would fail the comparison.
    /// </summary>
    private static MergaloGrid KnownGrid()
    {
        var grid = MergaloGrid.Parse(SaveFileFixtures.Grid);
        grid.Rename(17, "Box 17 BOX CLICKED");
        return grid;
    }

    /// <summary>A run far from the defaults, so that a load that leaves anything unset shows.</summary>
    private static MergaloLevelData Played() => new()
    {
        lives = 1, score = 77, highScore = 88, currentScore = 9, scoreDifference = 500, maxScoreToReach = 1500, isReviveHappenedOnce = true,
    };

    /// <summary>
    /// Packs the level data into a tuple, so that two separate objects compare by their values.
    /// </summary>
    private static (int, int, int, int, int, int, bool) Fields(MergaloLevelData l) =>
        (l.lives, l.score, l.highScore, l.currentScore, l.scoreDifference, l.maxScoreToReach, l.isReviveHappenedOnce);

    private static readonly (int, int, int, int, int, int, bool) Defaults = (5, 0, 0, 0, 200, 200, false);

    [Fact]
    public void A_known_run_is_written_as_its_known_base64_text()
    {
        Assert.True(_save.Save(KnownRun(), NormalLevel, KnownGrid().Boxes));

        // Comparing the exact text pins the JSON layout, the encryption and the encoding together;
        // any change to one of them would make existing saves differ.
        Assert.Equal(SaveFileFixtures.Base64, File.ReadAllText(FilePath));
        // The single file name also proves that saving leaves no temporary file behind.
        Assert.Equal(["mSave.json"], _folder.FileNames());
    }

    [Fact]
    public void The_known_file_loads_as_its_run_and_grid()
    {
        File.WriteAllText(FilePath, SaveFileFixtures.Base64);
        var level = new MergaloLevelData();

        var grid = _save.Load(level, NormalLevel, 5);

        Assert.Equal(Fields(KnownRun()), Fields(level));
        Assert.NotNull(grid);
        Assert.Equal(KnownGrid().Boxes, grid.Boxes);
        // With five colours, number 6 wraps round to colour 1.
        Assert.Equal((6, 1), (grid[3].Number, grid[3].ColorNumber));
    }

    [Fact]
    public void A_played_grid_round_trips_with_its_numbers_colours_and_names()
    {
        var run = new MergaloRun(Played(), MergaloGrid.Parse(SaveFileFixtures.Grid));
        // The tap replaces numbers and names before saving, so the round trip covers boxes made in
        // play as well as parsed ones.
        run.Tap(12, Draws.Script(5, 2));
        _save.Save(run.Level, NormalLevel, run.Grid.Boxes);
        var level = new MergaloLevelData();

        var grid = _save.Load(level, NormalLevel, 5);

        Assert.Equal(Fields(run.Level), Fields(level));
        Assert.Equal(run.Grid.Boxes, grid!.Boxes);
        Assert.Contains(grid.Boxes, b => b.Name == "Box 17 BOX CLICKED");
    }

    [Fact]
    public void No_file_gives_the_defaults_and_a_fresh_grid()
    {
        var level = Played();

        Assert.Null(_save.Load(level, NormalLevel, 5));
        Assert.Equal(Defaults, Fields(level));
    }

    [Fact]
    public void The_tutorial_ignores_a_file_and_writes_none()
    {
        File.WriteAllText(FilePath, SaveFileFixtures.Base64);
        var level = Played();

        // Even with a readable file present, loading for the tutorial sets the level to the
        // defaults and returns no grid.
        Assert.Null(_save.Load(level, TutorialLevel, 5));
        Assert.False(_save.Save(level, TutorialLevel, KnownGrid().Boxes));

        Assert.Equal(Defaults, Fields(level));
        Assert.Equal(["mSave.json"], _folder.FileNames());
        Assert.Equal(SaveFileFixtures.Base64, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_reset_run_loads_its_values_with_no_grid_so_a_fresh_one_is_dealt()
    {
        var level = KnownRun();
        new MergaloRun(level, KnownGrid()).Reset();
        // An empty box list is a valid record. The high score of 2000 coming back tells this case
        // apart from a rejected file, which would give 0.
        _save.Save(level, NormalLevel, []);
        var loaded = new MergaloLevelData();

        Assert.Null(_save.Load(loaded, NormalLevel, 5));
        Assert.Equal((5, 0, 2000, 0, 200, 200, false), Fields(loaded));
    }

    [Fact]
    public void A_run_saved_on_the_revive_panel_with_no_life_left_resumes_into_the_game_over()
    {
        var level = KnownRun();
        level.lives = 0;
        _save.Save(level, NormalLevel, KnownGrid().Boxes);

        var loaded = new MergaloLevelData();
        // Load fills the level data while the constructor's arguments are evaluated, so the run
        // already sees the restored lives and the used revive.
        var run = new MergaloRun(loaded, _save.Load(loaded, NormalLevel, 5)!);

        Assert.True(run.StartsInLossFlow);
        Assert.Equal(MergaloLoss.GameOver, run.Lose());
        // Lose has reset the level data by now; saving it without boxes makes the next load deal a
        // fresh grid and keep only the high score.
        _save.Save(loaded, NormalLevel, []);
        var after = new MergaloLevelData();
        Assert.Null(_save.Load(after, NormalLevel, 5));
        Assert.Equal((5, 0, 2000, 0, 200, 200, false), Fields(after));
    }

    [Fact]
    public void A_box_saved_without_a_name_loads_with_an_empty_one()
    {
        // All 25 boxes lack the name member, which is optional, unlike the record's own members
        // listed in Malformed.
        var boxes = string.Join(',', Enumerable.Range(0, 25).Select(_ => """{"boxNumber":2,"boxColorNumber":2}"""));
        WriteJson(Record(boxes: $"[{boxes}]"));

        var grid = _save.Load(new MergaloLevelData(), NormalLevel, 5);

        Assert.All(grid!.Boxes, b => Assert.Equal(new GridBox(2, 2, ""), b));
    }

    /// <summary>
    /// Each row is JSON that must be refused, most of them a good record with one thing wrong. Rows
    /// made with Replace depend on the exact spelling in Record and Box: if that text changes, the
    /// replacement does nothing and the row becomes a valid record.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not JSON", "Lives: 5" },
        { "JSON null", "null" },
        { "an array", "[]" },
        { "no members", "{}" },
        { "a member missing", Record().Replace("\"HighScore\":0,", "") },
        { "a number as text", Record().Replace("\"Lives\":5", "\"Lives\":\"5\"") },
        { "trailing text", Record() + "x" },
        { "no box list", Record(boxes: "null") },
        { "a null box", Record(boxes: "[" + string.Join(',', Enumerable.Repeat(Box(1, 1), 24).Append("null")) + "]") },
        { "24 boxes", Record(boxes: Boxes(24)) },
        { "26 boxes", Record(boxes: Boxes(26)) },
        { "one box", Record(boxes: Boxes(1)) },
        { "box number 0", Record(boxes: Boxes(25, number: 0)) },
        { "colour number 0", Record(boxes: Boxes(25, color: 0)) },
        { "colour number past the colours", Record(boxes: Boxes(25, color: 6)) },
        { "negative lives", Record(lives: -1) },
        { "six lives", Record(lives: 6) },
        { "negative score", Record().Replace("\"Score\":0", "\"Score\":-5") },
        { "an empty band", Record().Replace("\"ScoreDifference\":200", "\"ScoreDifference\":0") },
        { "a box number past the integers", Record(boxes: Boxes(25).Replace("\"boxNumber\":1,", "\"boxNumber\":99999999999,")) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_record_reads_as_no_file_and_is_kept_aside(string why, string json)
    {
        // The JSON is encrypted properly, so the refusal comes from parsing or validation and not
        // from decryption. The bytes are read back before Load, which moves the file away.
        WriteJson(json);
        var bytes = File.ReadAllBytes(FilePath);
        var level = Played();

        Assert.Null(_save.Load(level, NormalLevel, 5));

        Assert.True(Defaults == Fields(level), why);
        // Record's own values equal the defaults, so the checks above would also pass for many
        // accepted records; only the renamed file proves the refusal.
        AssertKeptAside(bytes, why);
    }

    [Fact]
    public void A_thousand_damaged_files_load_as_defaults_and_each_is_kept_aside_byte_for_byte()
    {
        const int seed = 16_2025;
        // The fixed seed repeats the same files on each run, and the failure message names the
        // file and its kind.
        var random = new Random(seed);
        var valid = SaveFileFixtures.Base64;
        // The last 16-byte cipher block must hold part of the JSON; otherwise a cut at the block
        // edge could leave the whole record readable.
        Assert.NotEqual(0, SaveFileFixtures.JsonLength % 16);
        var wrongJson = Malformed.Select(row => (string)row[1]).ToArray();

        for (var i = 0; i < 1000; i++)
        {
            // Six kinds take turns, 166 or 167 files each: a cut text, changed bytes,
            // well-encrypted wrong JSON, raw noise, noise in valid base64 of whole blocks, and a
            // good record left unencrypted. The cut length stays below the full length and may be
            // zero, which gives an empty file.
            var kind = i % 6;
            var bytes = kind switch
            {
                0 => Utf8(valid[..random.Next(valid.Length)]),
                1 => Flipped(Utf8(valid), random),
                2 => Utf8(Encrypt(wrongJson[random.Next(wrongJson.Length)])),
                3 => RandomBytes(random, random.Next(0, 3000)),
                4 => Utf8(Convert.ToBase64String(RandomBytes(random, 16 * random.Next(1, 100)))),
                _ => Utf8(Record(lives: random.Next(0, 6))),
            };
            File.WriteAllBytes(FilePath, bytes);
            var level = Played();

            var grid = _save.Load(level, NormalLevel, 5);

            var what = $"seed {seed}, file {i} (kind {kind})";
            Assert.True(grid is null && Defaults == Fields(level), what);
            AssertKeptAside(bytes, what);
        }
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_is_kept_beside_the_first()
    {
        File.WriteAllText(FilePath, "first");
        _save.Load(new MergaloLevelData(), NormalLevel, 5);
        File.WriteAllText(FilePath, "second");
        _save.Load(new MergaloLevelData(), NormalLevel, 5);

        // The second file gets the suffix -2 instead of overwriting the first, as both carry the
        // same time.
        Assert.Equal(["mSave.json.corrupt-20250304-050607", "mSave.json.corrupt-20250304-050607-2"], _folder.FileNames());
        Assert.Equal("second", File.ReadAllText(FilePath + ".corrupt-20250304-050607-2"));
    }

    [Fact]
    public void The_game_file_lies_in_the_private_folder_under_the_save_file_key_of_the_settings()
    {
        // The settings are static and shared with other tests, so the old value is kept here and
        // put back in the finally block, even when an assertion fails.
        var before = AppSettings.Current;
        using var host = new global::Quillon.Engine.HeadlessHost();
        try
        {
            Assert.Equal(Key, new AppSettings().SaveFileCipherKey);
            // The key is changed before the save file is created, so a key fixed in the code would
            // be caught by the two decodes below.
            AppSettings.Current = new AppSettings { SaveFileCipherKey = "Another!Key!16ch" };
            var save = MergaloSaveFile.InPrivateFolder(5);

            Assert.True(save.Save(KnownRun(), NormalLevel, KnownGrid().Boxes));

            Assert.Equal(Path.Combine(global::Quillon.Engine.Application.PersistentDataPath, "mSave.json"), save.File.FullPath);
            var text = File.ReadAllText(save.File.FullPath);
            // The text written under the changed key must give null under the default one, and the
            // three lives of the known run under the changed one.
            Assert.Null(new EncryptedJsonFile<MergaloPlayer>(_folder.Storage, "/x.json", Key).Decode(text));
            Assert.Equal(3, new EncryptedJsonFile<MergaloPlayer>(_folder.Storage, "/x.json", "Another!Key!16ch").Decode(text)!.Lives);
        }
        finally
        {
            AppSettings.Current = before;
        }
    }

    /// <summary>
    /// Expects the original gone and a byte-for-byte copy under the dated name.
    /// </summary>
    private void AssertKeptAside(byte[] bytes, string what)
    {
        var aside = FilePath + ".corrupt-20250304-050607";
        Assert.False(File.Exists(FilePath), what);
        Assert.True(File.Exists(aside), what);
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), what);
        // With the clock standing still, a copy left here would push the next damaged file of the
        // loop to the suffix -2.
        File.Delete(aside);
    }

    private void WriteJson(string json) => File.WriteAllText(FilePath, Encrypt(json));

    private static string Encrypt(string json) => QuillonAES.AesEncrypt(json, Key) ?? "";

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Changes one to three positions in a copy, so the caller's array stays as it was. The XOR
    /// value is never 0, so each hit alters its byte, for example 0x41 with 0x01 becomes 0x40.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, Random random)
    {
        var copy = bytes.ToArray();
        for (var n = random.Next(1, 4); n > 0; n--) copy[random.Next(copy.Length)] ^= (byte)random.Next(1, 256);
        return copy;
    }

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces are plain JSON.
    /// </summary>
    private static string Box(int number, int color) => $$"""{"boxNumber":{{number}},"boxColorNumber":{{color}},"boxName":"Box"}""";

    private static string Boxes(int count, int number = 1, int color = 1) => "[" + string.Join(',', Enumerable.Repeat(Box(number, color), count)) + "]";

    /// <summary>
    /// Without arguments this is a valid record with no boxes, the starting point that Malformed
    /// alters.
    /// </summary>
    private static string Record(int lives = 5, string boxes = "[]") =>
        $$"""{"Lives":{{lives}},"Score":0,"HighScore":0,"CurrentScore":0,"ScoreDifference":200,"MaxScoreToReach":200,"IsReviveHappenedOnce":false,"ListOfMergaloBoxes":{{boxes}}}""";
}
