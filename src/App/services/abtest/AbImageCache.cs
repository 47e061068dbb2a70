namespace Quillon;

/// <summary>
/// Names of the A/B image cache: one folder per page under <see cref="Folder"/> in the private folder,
/// holding at most the image of the page's latest link as <c>clean(link) + ".png"</c>.
/// <para>clean removes, in this order, every "/", ":", ".png", "https" and the image hosts' domain
/// suffix. The link comes from remote configuration, so what is left is then made safe to be one file
/// name inside its folder: backslashes, any other character a file name cannot hold and every ".." are
/// removed (repeatedly, so that "...." cannot leave ".." behind), and a name left empty or made only of
/// dots becomes "_". A page name, which can also come from remote data, is made safe the same way.</para>
/// </summary>
public static class AbImageCache
{
    public const string Folder = "AbTest";

    public static string Clean(string link, string domainSuffix)
    {
        ArgumentNullException.ThrowIfNull(link);
        var name = link.Replace("/", "", StringComparison.Ordinal)
            .Replace(":", "", StringComparison.Ordinal)
            .Replace(".png", "", StringComparison.Ordinal)
            .Replace("https", "", StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(domainSuffix)) name = name.Replace(domainSuffix, "", StringComparison.Ordinal);
        return SafeName(name);
    }

    /// <summary>A single path segment: no separators, no "..", never empty.</summary>
    public static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new string(name.Where(c => c != '\\' && c != '/' && !invalid.Contains(c) && !char.IsControl(c)).ToArray());
        while (safe.Contains("..", StringComparison.Ordinal)) safe = safe.Replace("..", "", StringComparison.Ordinal);
        return safe.Trim('.').Length == 0 ? "_" : safe;
    }

    public static string PageFolder(string page) => Folder + "/" + SafeName(page);

    public static string FilePath(string link, string page, string domainSuffix) =>
        PageFolder(page) + "/" + Clean(link, domainSuffix) + ".png";
}
