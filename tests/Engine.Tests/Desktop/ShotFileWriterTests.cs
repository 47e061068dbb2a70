/*
 * Checks a writer that encodes frames and saves them in the background, handing back one task per
 * file. The cases are a normal write, disposal with work still queued, and a path that cannot be
 * written. The test framework builds a new instance for each test, so each has its own folder,
 * which Dispose removes.
 */
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class ShotFileWriterTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the writer has to create the folder itself.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillon-shot-writer-" + Guid.NewGuid().ToString("N"));

    /// <summary>"Encodes" a frame as its own pixels preceded by its width, so each file's whole content is known.</summary>
    private sealed class EchoCodec : IImageCodec
    {
        public ImageData? Decode(byte[] encoded) => null;

        /// <summary>
        /// A frame of width 2 becomes nine bytes: 2, then its eight pixel bytes.
        /// </summary>
        public byte[] EncodePng(ImageData image) => [(byte)image.Width, .. image.Rgba];
    }

    private static ImageData Frame(int width) => new(width, 1, Enumerable.Range(0, width * 4).Select(i => (byte)(i * 7 + width)).ToArray());

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public async Task EachFileIsWholeOnDiskWhenItsTaskCompletes()
    {
        using var writer = new ShotFileWriter(new EchoCodec());
        var tasks = Enumerable.Range(1, 5).Select(w => (Width: w, Task: writer.Write(Path.Combine(_dir, "sub", $"{w}.png"), Frame(w)))).ToList();
        foreach (var (width, task) in tasks)
        {
            await task;
            Assert.Equal(new EchoCodec().EncodePng(Frame(width)), File.ReadAllBytes(Path.Combine(_dir, "sub", $"{width}.png")));
        }
    }

    [Fact]
    public void DisposingWritesWhatIsQueuedFirst()
    {
        var writer = new ShotFileWriter(new EchoCodec());
        var tasks = Enumerable.Range(1, 20).Select(w => writer.Write(Path.Combine(_dir, $"{w}.png"), Frame(w))).ToList();
        writer.Dispose();
        // Nothing is awaited, so Dispose itself must block until the queue is written.
        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.Equal(20, Directory.GetFiles(_dir).Length);
        // The lambda discards the task, so the exception must come from the Write call itself.
        Assert.Throws<ObjectDisposedException>(() => { _ = writer.Write(Path.Combine(_dir, "late.png"), Frame(1)); });
    }

    [Fact]
    public void AFileThatCannotBeWrittenFaultsItsTaskAndTheNextIsStillWritten()
    {
        // A folder already bearing the file's name makes the write fail.
        Directory.CreateDirectory(Path.Combine(_dir, "taken.png"));
        using var writer = new ShotFileWriter(new EchoCodec());
        var refused = writer.Write(Path.Combine(_dir, "taken.png"), Frame(2));
        var next = writer.Write(Path.Combine(_dir, "next.png"), Frame(3));

        var shot = new CapturedShot(true, refused);
        // WaitWritten reports a failure as a non-null result instead of throwing, and gives null
        // on success.
        Assert.NotNull(shot.WaitWritten());
        Assert.Null(new CapturedShot(true, next).WaitWritten());
        Assert.True(File.Exists(Path.Combine(_dir, "next.png")));
    }
}
