namespace Quillon.Engine;

/// <summary>
/// Replaces a file's content so that a crash at any moment leaves either the old content or the new,
/// never a mix: the bytes go to a temporary file in the same folder (same file system, so the rename is
/// atomic), are flushed to the disk, and the temporary file is then renamed over the target.
/// Temporary files are named <c>{file name}.{random}.tmp</c>; one left by a crash is never read.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path) ?? throw new ArgumentException("A file path is needed.", nameof(path));
        var temp = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // rename(2) replaces the target atomically; .NET offers no fsync of the folder, so right after a
            // power cut the folder may still show the old file, which is the promised outcome either way.
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the temporary files that interrupted writes of <paramref name="path"/> left behind.</summary>
    public static void DeleteStrayTemps(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder)) return;
        foreach (var stray in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix))
            TryDelete(stray);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A temporary file that cannot go now is cleaned up on a later start.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
