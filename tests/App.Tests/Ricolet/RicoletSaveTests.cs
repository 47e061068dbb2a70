/*
 * Fixes the save format and the behaviour of the save file around it. The fixture holds one run in
 * three forms, as level data, as JSON and as the encrypted Base64 text, and the first tests go
 * from one form to the next in both directions. The others cover a missing, reset, damaged,
 * unwritable and overwritten file. Each test makes its own fixture with a temporary folder that
 * Dispose deletes, so a folder listing shows just what that test left there.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletSaveTests
{
    private static PlayerData KnownData() => RicoletSaveFixture.KnownRun().ToPlayerData(RicoletSaveFixture.KnownField());

    /// <summary>
    /// Compares with fixed texts because a save-and-load round trip would still pass if writer and
    /// reader changed together, while files already on players' devices would no longer open.
    /// </summary>
    [Fact]
    public void A_known_run_is_written_as_the_known_one_line_json_and_its_exact_base64()
    {
        using var fx = new RicoletSaveFixture();
        var json = RicoletSaveJson.Serialize(KnownData());

        Assert.Equal(RicoletSaveFixture.KnownJson, json);
        Assert.True(fx.File.Save(KnownData()));
        Assert.Equal(RicoletSaveFixture.KnownBase64, System.IO.File.ReadAllText(fx.FilePath));
        // The listing also shows that no temporary file stays beside the save.
        Assert.Equal(["rSave.json"], fx.FilesInFolder());
    }

    [Fact]
    public void The_known_base64_reads_back_into_the_level_data_and_the_rebuild_list()
    {
        using var fx = new RicoletSaveFixture();
        System.IO.File.WriteAllText(fx.FilePath, RicoletSaveFixture.KnownBase64);

        // Three templates allow the indexes 0 to 2, so the known shape's index 2 is the highest
        // that still loads.
        var read = fx.File.Load(shapeTemplateCount: 3);

        Assert.NotNull(read);
        var data = new RicoletLevelData();
        data.ApplyPlayerData(read);
        Assert.Equal((1003, 3, 1000, 2000, 2), (data.score, data.currentScore, data.scoreDifference, data.maxScoreToReach, data.amountOfObjectsInScene));
        Assert.Equal((5, 12, 3, 1, true), (data.minimumInclusiveAmountToDestroyOnShape, data.maximumExclusiveAmountToDestroyOnShape, data.amountOfSmallBalls, data.amountOfBigBalls, data.isReviveHappenedOnce));
        var rebuild = read.ListOfSpawnedShapeItems.Select(i => i.CopyForRebuild()).ToList();
        // KnownField builds the pickup with index 1 and count 9, but its entry keeps neither, so
        // both read back as 0.
        Assert.Equal([(RicoletTags.SmallShape, 2, 7), (RicoletTags.CloneExtraPower, 0, 0)], rebuild.Select(i => (i.ShapeTag, i.ShapeIndex, i.AmountToDestroy)));
        Assert.Equal(new Vector3(0.5f, -1.125f, 0f), rebuild[1].ShapePosition);
        Assert.Equal(RicoletSaveFixture.KnownJson, RicoletSaveJson.Serialize(read));
    }

    [Fact]
    public void Every_float_reads_back_to_the_same_value_and_angles_survive_as_rotations()
    {
        // The seed changes from run to run, so each failure message carries it; putting it in here
        // repeats the failing data.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        // The entries must pass the reader's own checks: i % 3 stays within three templates and 1
        // + i is at least one hit. The quotes and the ü test escaping, and y values below 0.001
        // test very small numbers.
        var items = Enumerable.Range(0, 200).Select(i => ShapeItem.Of(
            $"Shape {i} \"ü\"", RicoletTags.BigShape, i % 3, 1 + i,
            new Vector2((float)(random.NextDouble() * 8 - 4), (float)(random.NextDouble() * 1e-3)),
            new Vector2((float)random.NextDouble()), (float)(random.NextDouble() * 360 - 180))).ToList();
        var data = PlayerData.Defaults(items);

        Assert.True(RicoletSaveJson.TryParse(RicoletSaveJson.Serialize(data), 3, out var back, out _), $"seed {seed}");

        for (var i = 0; i < items.Count; i++)
        {
            var (a, b) = (items[i], back.ListOfSpawnedShapeItems[i]);
            // Equality is exact here, so the JSON must carry enough digits to give back the same
            // float.
            Assert.True(a.ShapeName == b.ShapeName && a.ShapePosition == b.ShapePosition && a.ShapeScale == b.ShapeScale && a.ShapeRotation == b.ShapeRotation,
                $"seed {seed}: entry {i} changed");
        }
        Assert.Equal(37f, ShapeItem.Of("s", RicoletTags.SmallShape, 0, 1, Vector2.Zero, Vector2.One, 37f).ZAngle, 3);
        // An angle is kept as a rotation, which does not tell 300° from 300 - 360 = -60°; it reads
        // back as -60. The comparison allows for rounding in the conversion.
        Assert.Equal(-60f, ShapeItem.Of("s", RicoletTags.SmallShape, 0, 1, Vector2.Zero, Vector2.One, 300f).ZAngle, 3);
    }

    /// <summary>
    /// LoadDefaultData is called on the known run, whose score, balls and revive flag differ from a
    /// new run's, so a field that the reset forgets shows up as an old value.
    /// </summary>
    [Fact]
    public void No_file_means_a_new_run_and_nothing_is_written_until_the_first_save()
    {
        using var fx = new RicoletSaveFixture();
        Assert.Null(fx.File.Load());

        var data = RicoletSaveFixture.KnownRun();
        data.LoadDefaultData();

        Assert.Equal((0, 0, 1000, 1000, 0), (data.score, data.currentScore, data.scoreDifference, data.maxScoreToReach, data.amountOfObjectsInScene));
        Assert.Equal((1, 6, 1, 0, false), (data.minimumInclusiveAmountToDestroyOnShape, data.maximumExclusiveAmountToDestroyOnShape, data.amountOfSmallBalls, data.amountOfBigBalls, data.isReviveHappenedOnce));
        Assert.Empty(fx.FilesInFolder());
    }

    /// <summary>
    /// Defaults given the old field is what a reset writes. Whoever starts a run must ask
    /// HasFieldToRebuild: going by the list alone, which still has two entries, would bring the old
    /// field back.
    /// </summary>
    [Fact]
    public void A_reset_keeps_the_objects_in_the_file_but_the_next_start_spawns_a_fresh_field()
    {
        using var fx = new RicoletSaveFixture();
        fx.File.Save(PlayerData.Defaults(RicoletSaveFixture.KnownField()));

        var read = fx.File.Load()!;

        Assert.Equal(2, read.ListOfSpawnedShapeItems.Count);
        Assert.False(read.HasFieldToRebuild);
        Assert.Equal((1, 0, 1000), (read.AmountOfSmallBalls, read.AmountOfBigBalls, read.MaxScoreToReach));
    }

    /// <summary>
    /// Each row pairs a name for the failure message with a file text. The JSON rows are encrypted
    /// with the right key, so they get past the cipher and test the reader's own checks. Some sit
    /// just beyond a limit: 15 bytes is one short of an AES block, index 3 is one past three
    /// templates, and 3000000000 exceeds the largest int, 2147483647.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts()
    {
        var cipher = new RicoletSaveCipher(RicoletSaveFixture.Key);
        string Sealed(string json) => cipher.Encode(json);
        // Replace returns the text unchanged when it finds no match, and the row would then be a
        // valid save. Any change to KnownJson must keep these fragments matching.
        string Known(string from, string to) => Sealed(RicoletSaveFixture.KnownJson.Replace(from, to));
        return new TheoryData<string, string>
        {
            { "not Base64", "this is not a save!" },
            { "empty", "" },
            { "not whole blocks", Convert.ToBase64String(new byte[15]) },
            { "another key", new RicoletSaveCipher("Other!Key!123456").Encode(RicoletSaveFixture.KnownJson) },
            { "not JSON", Sealed("hello") },
            { "cut short", Sealed(RicoletSaveFixture.KnownJson[..200]) },
            { "an array", Sealed("[1,2,3]") },
            { "null", Sealed("null") },
            { "a shape needing no hit", Known("\"amountToDestroy\":7", "\"amountToDestroy\":0") },
            { "a shape below zero", Known("\"amountToDestroy\":7", "\"amountToDestroy\":-3") },
            { "an unknown tag", Known("\"shapeTag\":\"Clone EP\"", "\"shapeTag\":\"Bomb\"") },
            { "a missing entry", Known("[{\"shapeName\"", "[null,{\"shapeName\"") },
            { "no field list", Known("\"ListOfSpawnedShapeItems\":[", "\"ListOfSpawnedShapeItems\":null,\"x\":[") },
            { "no ball", Known("\"AmountOfSmallBalls\":3,\"AmountOfBigBalls\":1", "\"AmountOfSmallBalls\":0,\"AmountOfBigBalls\":0") },
            { "negative balls", Known("\"AmountOfBigBalls\":1", "\"AmountOfBigBalls\":-1") },
            { "new shapes needing no hit", Known("\"MinimumInclusiveAmountToDestroyOnShape\":5", "\"MinimumInclusiveAmountToDestroyOnShape\":0") },
            { "a template the game lacks", Known("\"shapeIndex\":2", "\"shapeIndex\":3") },
            { "a text for a number", Known("\"Score\":1003", "\"Score\":\"1003\"") },
            { "a number too large", Known("\"Score\":1003", "\"Score\":3000000000") },
            { "a position that is not a number", Known("{\"x\":-1.5", "{\"x\":true") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_file_reads_as_no_file_and_is_kept_aside_untouched(string damage, string text)
    {
        using var fx = new RicoletSaveFixture();
        System.IO.File.WriteAllText(fx.FilePath, text);

        Assert.Null(fx.File.Load(shapeTemplateCount: 3));

        var files = fx.FilesInFolder();
        // A single file in the folder means the damaged one was renamed, not copied: the normal
        // name is free again.
        var aside = Assert.Single(files);
        Assert.StartsWith("rSave.json" + RicoletSaveFile.DamagedSuffix, aside);
        Assert.True(text == System.IO.File.ReadAllText(System.IO.Path.Combine(fx.Root, aside)), damage);

        // The next save starts the file afresh and leaves the damaged copy alone.
        Assert.True(fx.File.Save(PlayerData.Defaults()));
        Assert.Equal(2, fx.FilesInFolder().Length);
        Assert.NotNull(fx.File.Load());
    }

    /// <summary>
    /// The clock is fixed so that both copies ask for the same name. The second must take the
    /// suffix -2 instead of overwriting the first.
    /// </summary>
    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        using var fx = new RicoletSaveFixture();
        var file = new RicoletSaveFile(fx.Storage, new RicoletSaveCipher(RicoletSaveFixture.Key), () => new DateTime(2025, 1, 2, 3, 4, 5));
        foreach (var text in new[] { "first", "second" })
        {
            System.IO.File.WriteAllText(fx.FilePath, text);
            Assert.Null(file.Load());
        }
        Assert.Equal(["rSave.json.corrupt-20250102-030405", "rSave.json.corrupt-20250102-030405-2"], fx.FilesInFolder());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_nothing_behind()
    {
        using var fx = new RicoletSaveFixture();
        // A directory in the file's place makes the write fail. The last check lists files only,
        // so it ignores this directory but would catch a temporary file left over.
        Directory.CreateDirectory(fx.FilePath);

        Assert.False(fx.File.Save(KnownData()));
        Assert.True(Directory.Exists(fx.FilePath));
        Assert.Empty(Directory.GetFiles(fx.Root));
    }

    /// <summary>
    /// The second save is shorter than the first, so any tail of the old text left in the file
    /// would spoil the load.
    /// </summary>
    [Fact]
    public void Saving_again_replaces_the_whole_file()
    {
        using var fx = new RicoletSaveFixture();
        fx.File.Save(KnownData());
        fx.File.Save(PlayerData.Defaults());

        Assert.Equal(0, fx.File.Load()!.Score);
        Assert.Equal(["rSave.json"], fx.FilesInFolder());
    }
}
