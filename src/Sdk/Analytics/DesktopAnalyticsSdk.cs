using System.Text.Json;

namespace Quillon.Sdk;

/// <summary>Outcome of the dependency check; only <see cref="Available"/> lets collection be switched on.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}

/// <summary>
/// The analytics SDK on the desktop: each event is appended as one JSON line
/// (<c>{"name":...,"parameters":{name:value}}</c>) to a file in the private folder. Events logged while
/// collection is off are dropped, as the published SDK does before its consent switch. Collection is
/// switched on only by the app, after <see cref="CheckAndFixDependenciesAsync"/> reported
/// <see cref="DependencyStatus.Available"/>. The check's continuation may run on a worker thread, so the
/// switch and the file are guarded.
/// </summary>
public sealed class DesktopAnalyticsSdk : IAnalyticsSdk
{
    public const string DefaultFileName = "analytics-events.jsonl";

    private readonly object _gate = new();
    private volatile bool _collectionEnabled;

    public DesktopAnalyticsSdk(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
    }

    public string FilePath { get; }

    public bool CollectionEnabled => _collectionEnabled;

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    /// <summary>The events file's folder must exist (it is created) and accept an append.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            lock (_gate)
            {
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            }
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableDisabled;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableMissing;
        }
    });

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_collectionEnabled) return;
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["name"] = name,
            ["parameters"] = new Dictionary<string, string> { [parameterName ?? ""] = parameterValue ?? "" },
        });
        try
        {
            lock (_gate) File.AppendAllText(FilePath, line + "\n");
        }
        catch (IOException)
        {
            // An event that cannot be stored is lost; the app goes on.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
