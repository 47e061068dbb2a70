using System.Globalization;

namespace Quillon.Engine;

/// <summary>
/// Keeps a damaged file: it is moved, bytes untouched, to <c>{path}.corrupt-YYYYMMDD-HHMMSS</c> beside
/// itself (with <c>-2</c>, <c>-3</c> ... when that name is taken), so whatever is written next in its
/// place never destroys it.
/// </summary>
public static class DamagedFile
{
    /// <summary>Moves <paramref name="path"/> aside and returns where it went.</summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The file could not be moved.</exception>
    public static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; Path.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
