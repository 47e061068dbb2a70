using Quillon.Engine;

namespace Quillon.App.Tests.Core;

/// <summary>A private folder of its own under the temporary directory, deleted with everything in it afterwards.</summary>
internal sealed class TempFolderStorage : IDisposable
{
    public TempFolderStorage() => Storage = new AppStorage(Path.Combine(Path.GetTempPath(), "quillon-save-" + Guid.NewGuid().ToString("N")));

    public AppStorage Storage { get; }

    public string Root => Storage.RootPath;

    /// <summary>The files in the folder, by name.</summary>
    public string[] FileNames() => Directory.GetFiles(Root).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
