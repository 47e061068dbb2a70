/*
 * Covers EncryptedJsonFile, which stores one record as encrypted JSON and reports each read as
 * loaded, missing or damaged. Most tests write through one instance and read through another, or
 * put raw text on disk first, so the file is the only thing they share. A damaged file is moved
 * aside, not deleted, which frees the path for the next write. The test framework creates the
 * class anew for each test, so each one gets its own temporary folder.
 */
using System.Text.Json;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public sealed class EncryptedJsonFileTests : IDisposable
{
    private const string Key = "Greet!Earth!789!";

    private readonly TempFolderStorage _folder = new();

    public sealed class Sample
    {
        public int Turn { get; set; }
        public List<string> Names { get; set; } = [];
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns a new instance over the same path at each call, with a fixed clock so the name of a
    /// file moved aside can be predicted. It hides System.IO.File inside this class, hence the full
    /// names below.
    /// </summary>
    private EncryptedJsonFile<Sample> File(Func<Sample, bool>? isValid = null) =>
        new(_folder.Storage, "/rSave.json", Key, isValid, now: () => new DateTime(2030, 1, 2, 3, 4, 5));

    [Fact]
    public void A_written_record_is_the_encrypted_compact_json_and_reads_back()
    {
        var file = File();

        Assert.True(file.Write(new Sample { Turn = 7, Names = ["a", "b c"] }));

        var text = System.IO.File.ReadAllText(Path.Combine(_folder.Root, "rSave.json"));
        // Decryption leaves the block padding on the text. The JSON is 30 bytes long, so two bytes
        // of value 2 fill it up to 32 and have to be trimmed.
        Assert.Equal("""{"Turn":7,"Names":["a","b c"]}""", QuillonAES.AesDecrypt(text, Key)!.TrimEnd('\u0002'));
        var read = file.Read();
        Assert.Equal(SaveFileState.Loaded, read.State);
        Assert.Equal(7, read.Record!.Turn);
        Assert.Equal(["a", "b c"], read.Record.Names);
        // Writing leaves no temporary file next to the record.
        Assert.Equal(["rSave.json"], _folder.FileNames());
    }

    [Fact]
    public void No_file_reads_as_missing_and_keeps_nothing_aside()
    {
        var read = File().Read();

        Assert.Equal(new SaveFileRead<Sample>(SaveFileState.Missing, null, null), read);
        Assert.Empty(_folder.FileNames());
    }

    /// <summary>
    /// Among the cases, "AAAA" is valid Base64 but holds just three bytes, and the last row is a
    /// correct record that was never encrypted. Both must count as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("AAAA")]
    [InlineData("{\"Turn\":7,\"Names\":[]}")]
    public void A_damaged_file_is_moved_aside_untouched_and_the_next_write_starts_afresh(string content)
    {
        var path = Path.Combine(_folder.Root, "rSave.json");
        System.IO.File.WriteAllText(path, content);
        var file = File();

        var read = file.Read();

        Assert.Equal(SaveFileState.Damaged, read.State);
        Assert.Null(read.Record);
        // The suffix is the time from the injected clock.
        Assert.Equal(path + ".corrupt-20300102-030405", read.KeptAsidePath);
        Assert.Equal(content, System.IO.File.ReadAllText(read.KeptAsidePath!));
        Assert.True(file.Write(new Sample { Turn = 1 }));
        Assert.Equal(SaveFileState.Loaded, file.Read().State);
        Assert.Equal(content, System.IO.File.ReadAllText(read.KeptAsidePath!));
    }

    [Fact]
    public void A_record_the_check_refuses_and_a_file_under_another_key_are_damaged()
    {
        // Written without a check, so the negative turn reaches the disk; the instance that has
        // the check then refuses it on reading.
        Assert.True(File().Write(new Sample { Turn = -1 }));
        Assert.Equal(SaveFileState.Damaged, File(s => s.Turn >= 0).Read().State);

        var foreign = new EncryptedJsonFile<Sample>(_folder.Storage, "/rSave.json", "Another!Key!16ch");
        Assert.True(foreign.Write(new Sample { Turn = 3 }));
        // Decode returns null for text it cannot read and leaves the file where it is, so the Read
        // that follows still finds it and reports Damaged, not Missing.
        Assert.Null(File().Decode(System.IO.File.ReadAllText(foreign.FullPath)));
        Assert.Equal(SaveFileState.Damaged, File().Read().State);
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_as_false_with_a_warning()
    {
        // A folder standing at the file's path makes the write fail.
        Directory.CreateDirectory(Path.Combine(_folder.Root, "rSave.json"));
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        EngineLog.Message += Listen;
        try
        {
            Assert.False(File().Write(new Sample()));
        }
        finally
        {
            EngineLog.Message -= Listen;
        }
        Assert.Single(warnings);
        // The key must not leak into the log.
        Assert.DoesNotContain(Key, warnings[0]);
        // The failed write leaves nothing behind except the blocking folder.
        Assert.Equal(["rSave.json"], Directory.GetFileSystemEntries(_folder.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void The_file_of_the_running_app_lies_in_its_private_folder()
    {
        using var host = new HeadlessHost();

        // Needs a running host, which supplies the private folder's path.
        var file = EncryptedJsonFile<Sample>.InPrivateFolder("/rSave.json", Key);

        // The leading slash of the name does not make it an absolute path; the file still lands
        // under the private folder.
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "rSave.json"), file.FullPath);
        Assert.Throws<ArgumentException>(() => EncryptedJsonFile<Sample>.InPrivateFolder("../x.json", Key));
    }

    [Fact]
    public void Json_options_given_by_the_caller_shape_the_text()
    {
        var file = new EncryptedJsonFile<Sample>(_folder.Storage, "/a.json", Key, options: new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });

        // This JSON is 21 bytes long, so the padding up to 32 is eleven bytes of value 11.
        Assert.Equal("""{"turn":2,"names":[]}""", QuillonAES.AesDecrypt(file.Encode(new Sample { Turn = 2 }), Key)!.TrimEnd((char)11));
        Assert.Equal(2, file.Decode(file.Encode(new Sample { Turn = 2 }))!.Turn);
    }
}
