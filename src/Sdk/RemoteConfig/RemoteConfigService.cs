using System.Text.Json;
using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>Where the values of a fetch result come from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was fetched or cached: every getter returns its default.</summary>
    Default = 0,
    Cached = 1,
    Remote = 2,
}

/// <summary>What the fetch-completed callback receives.</summary>
public sealed record ConfigResponse(ConfigOrigin RequestOrigin);

/// <summary>
/// Remote configuration read over HTTP. A fetch GETs the project's address with the header
/// <see cref="EnvironmentHeader"/>; a 2xx reply whose body is one JSON object becomes the values (origin
/// <see cref="ConfigOrigin.Remote"/>) and is cached in the private folder per environment. Any other
/// outcome (no reply, time limit, error status, a body that is not an object) falls back to that cache
/// (<see cref="ConfigOrigin.Cached"/>), then to no values at all (<see cref="ConfigOrigin.Default"/>),
/// each logged as a warning. <see cref="FetchCompleted"/> is raised once per fetch on the main loop, after
/// <see cref="AppConfig"/> holds the result and before the fetch's task completes.
/// <para>The user and app attributes are accepted and not sent: the endpoint answers per environment only.</para>
/// <para>A fetch fails (faulted task, no callback) only when the core is not initialised or the
/// environment identifier is not a UUID; the identifier names the cache file, so nothing else may.</para>
/// </summary>
public sealed class RemoteConfigService
{
    public const string EnvironmentHeader = "environment-id";
    public const string CacheFolder = "onlineservices/remoteconfig";

    public static RemoteConfigService Instance { get; } = new();

    private RemoteConfigService()
    {
    }

    /// <summary>Raised with the origin of the values after every fetch.</summary>
    public event Action<ConfigResponse>? FetchCompleted;

    public string? EnvironmentId { get; private set; }

    /// <summary>The values of the last fetch result (empty before the first).</summary>
    public RuntimeConfig AppConfig { get; private set; } = RuntimeConfig.Empty;

    public void SetEnvironmentID(string environmentId) => EnvironmentId = environmentId;

    internal void Reset()
    {
        FetchCompleted = null;
        EnvironmentId = null;
        AppConfig = RuntimeConfig.Empty;
    }

    public Task FetchConfigsAsync<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : struct
        where TApp : struct
    {
        var project = OnlineServices.Project;
        if (OnlineServices.State != ServicesInitializationState.Initialized || project is null)
            return Task.FromException(new InvalidOperationException("The remote configuration needs the online services to be initialised first."));
        if (!Guid.TryParse(EnvironmentId, out var environment))
            return Task.FromException(new ArgumentException("The remote-configuration environment identifier is not a UUID."));

        var done = new TaskCompletionSource();
        var request = WebRequest.Get(project.RemoteConfigUrl).SetHeader(EnvironmentHeader, environment.ToString("D"));
        request.Timeout = project.RequestTimeoutSeconds;
        request.Send().Completed += op =>
        {
            try
            {
                Complete(op, environment);
            }
            finally
            {
                done.TrySetResult();
            }
        };
        return done.Task;
    }

    private void Complete(WebRequestOperation op, Guid environment)
    {
        var storage = EngineRuntime.Current.Services.Storage;
        var cacheFile = $"{CacheFolder}/{environment:D}.json";
        ConfigOrigin origin;
        RuntimeConfig? config = null;
        if (op.Result == WebRequestResult.Success && RuntimeConfig.TryParse(op.Text, out config))
        {
            origin = ConfigOrigin.Remote;
            TryWriteCache(storage, cacheFile, op.Text);
        }
        else
        {
            EngineLog.Warning($"Remote configuration not fetched ({op.Result}{(op.Error is null ? "" : ": " + op.Error)}); using the cached values or the defaults.");
            origin = TryReadCache(storage, cacheFile, out config) ? ConfigOrigin.Cached : ConfigOrigin.Default;
        }
        AppConfig = config ?? RuntimeConfig.Empty;
        FetchCompleted?.Invoke(new ConfigResponse(origin));
    }

    private static void TryWriteCache(AppStorage storage, string file, string json)
    {
        try
        {
            storage.CreateDirectory(CacheFolder);
            storage.WriteAllText(file, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Remote configuration not cached: {e.Message}");
        }
    }

    private static bool TryReadCache(AppStorage storage, string file, out RuntimeConfig? config)
    {
        config = null;
        try
        {
            return storage.Exists(file) && RuntimeConfig.TryParse(storage.ReadAllText(file), out config);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cached remote configuration unreadable: {e.Message}");
            return false;
        }
    }
}

/// <summary>
/// The values of one fetch result with typed getters. A key that is absent, or whose value has another
/// JSON type than the getter asks for, gives the getter's default. <see cref="GetJson"/> returns a string
/// value as it stands and an object or array as its JSON text.
/// </summary>
public sealed class RuntimeConfig
{
    public static RuntimeConfig Empty { get; } = new(new Dictionary<string, JsonElement>());

    private readonly IReadOnlyDictionary<string, JsonElement> _values;

    private RuntimeConfig(IReadOnlyDictionary<string, JsonElement> values) => _values = values;

    public IEnumerable<string> Keys => _values.Keys;

    public static bool TryParse(string json, out RuntimeConfig? config)
    {
        config = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            config = new RuntimeConfig(doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone()));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public string GetJson(string key, string defaultValue = "{}") =>
        !_values.TryGetValue(key, out var v) ? defaultValue
        : v.ValueKind == JsonValueKind.String ? v.GetString()!
        : v.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? v.GetRawText()
        : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        _values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;
}
