using System.Text;

namespace Quillon.Engine;

/// <summary>
/// The app's private folder. Every path names something inside <see cref="RootPath"/>:
/// <list type="bullet">
/// <item>a relative path ("saves/a.json") is relative to the root;</item>
/// <item>an absolute path inside the root (<c>RootPath + "/mSave.json"</c>) is taken as it stands;</item>
/// <item>a single name after a separator ("/mSave.json") is that name in the root, so code that writes
/// "the folder followed by /name" works with the folder part left out;</item>
/// <item>anything that resolves outside the root ("../x", "/etc/passwd", "/tmp/x", "a/../../x") is refused
/// with an <see cref="ArgumentException"/> before the disk is touched.</item>
/// </list>
/// Backslashes count as separators. The check reads the path's text: a symbolic link inside the root that points elsewhere is not detected.
/// Writes are atomic (see <see cref="AtomicFile"/>); text is UTF-8 without a byte-order mark.
/// </summary>
public sealed class AppStorage
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Opens the folder, creating it unless <paramref name="createRoot"/> is false (then the first write or <see cref="CreateDirectory"/> does).</summary>
    public AppStorage(string rootPath, bool createRoot = true)
    {
        RootPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath));
        if (createRoot) Directory.CreateDirectory(RootPath);
    }

    public string RootPath { get; }

    public string ReadAllText(string path) => File.ReadAllText(Resolve(path), Encoding.UTF8);

    public void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(Resolve(path));

    /// <summary>Replaces the file atomically; its folder must exist (the root always does).</summary>
    public void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var full = ResolveFile(path);
        Directory.CreateDirectory(RootPath);
        AtomicFile.WriteAllBytes(full, bytes);
    }

    public bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>Deletes the file; nothing happens when it does not exist.</summary>
    public void Delete(string path) => File.Delete(ResolveFile(path));

    public bool DirectoryExists(string path) => Directory.Exists(Resolve(path));

    /// <summary>Creates the folder and any missing parents.</summary>
    public void CreateDirectory(string path) => Directory.CreateDirectory(Resolve(path));

    /// <summary>Deletes the folder with everything in it; nothing happens when it does not exist. The root itself is refused.</summary>
    public void DeleteDirectory(string path)
    {
        var full = ResolveFile(path);
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
    }

    /// <summary>The files directly in the folder, as root-relative paths with "/" separators, in ordinal order; empty when the folder does not exist.</summary>
    public IReadOnlyList<string> ListFiles(string directory)
    {
        var full = Resolve(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        var files = Directory.GetFiles(full)
            .Select(f => Path.GetRelativePath(RootPath, f).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>The full path that <paramref name="path"/> names inside the root.</summary>
    public string Resolve(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var p = path.Replace('\\', '/');
        string full;
        if (Path.IsPathRooted(p))
        {
            full = Path.GetFullPath(p);
            if (!IsInside(full))
            {
                var rest = p.TrimStart('/');
                if (rest.Length == 0 || rest.Contains('/'))
                    throw Outside(path);
                full = Path.GetFullPath(Path.Combine(RootPath, rest));
            }
        }
        else
        {
            full = Path.GetFullPath(Path.Combine(RootPath, p));
        }
        if (!IsInside(full)) throw Outside(path);
        return Path.TrimEndingDirectorySeparator(full);
    }

    private string ResolveFile(string path)
    {
        var full = Resolve(path);
        if (full == RootPath) throw new ArgumentException("The private folder itself is not a file and cannot be deleted.", nameof(path));
        return full;
    }

    private bool IsInside(string full)
    {
        var trimmed = Path.TrimEndingDirectorySeparator(full);
        return trimmed == RootPath
            || trimmed.StartsWith(RootPath + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static ArgumentException Outside(string path) =>
        new($"'{path}' lies outside the app's private folder.", nameof(path));
}
