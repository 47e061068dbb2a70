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
/// <see cref="EnvironmentHeader"/>; a 2xx reply of at most <see cref="MaxReplyBytes"/> that
/// <see cref="RuntimeConfig.TryParse"/> accepts becomes the values (origin <see cref="ConfigOrigin.Remote"/>)
/// and, once <see cref="FetchCompleted"/> has returned, is cached in the private folder per environment.
/// Any other outcome (no reply, time limit, error status, a body too long or not a valid configuration)
/// is not cached and falls back to that cache (<see cref="ConfigOrigin.Cached"/>), then to no values at all
/// (<see cref="ConfigOrigin.Default"/>), each logged as a warning; a cached file that is not a valid
/// configuration is deleted. <see cref="FetchCompleted"/> is raised once per fetch on the main loop, after
/// <see cref="AppConfig"/> holds the result and before the fetch's task completes.
/// <para>The user and app attributes are accepted and not sent: the endpoint answers per environment only.</para>
/// <para>A fetch fails (faulted task, no callback) only when the core is not initialised or the
/// environment identifier is not a UUID; the identifier names the cache file, so nothing else may.</para>
/// </summary>
public sealed class RemoteConfigService
{
    public const string EnvironmentHeader = "environment-id";
    public const string CacheFolder = "onlineservices/remoteconfig";

    /// <summary>The most bytes a configuration reply may have; a real one is a few hundred.</summary>
    public const long MaxReplyBytes = 2 * 1024 * 1024;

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
        request.MaxBodyBytes = MaxReplyBytes;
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
        }
        else
        {
            var why = op.Result == WebRequestResult.Success ? "the reply is not a valid configuration" : $"{op.Result}{(op.Error is null ? "" : ": " + op.Error)}";
            var message = $"Remote configuration not fetched ({why}); using the cached values or the defaults.";
            // A service that does not answer is an offline start, nothing a player can act on; a service
            // that answers with something broken is worth a warning.
            if (op.Result is WebRequestResult.ConnectionError or WebRequestResult.Timeout) EngineLog.Info(message);
            else EngineLog.Warning(message);
            origin = TryReadCache(storage, cacheFile, out config) ? ConfigOrigin.Cached : ConfigOrigin.Default;
        }
        AppConfig = config ?? RuntimeConfig.Empty;
        FetchCompleted?.Invoke(new ConfigResponse(origin));
        // Cached only once it has been applied: a reply that breaks its handlers must not return on every later start.
        if (origin == ConfigOrigin.Remote) TryWriteCache(storage, cacheFile, op.Text);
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

    /// <summary>The cached values; a cached file that is not a valid configuration is deleted with a warning.</summary>
    private static bool TryReadCache(AppStorage storage, string file, out RuntimeConfig? config)
    {
        config = null;
        try
        {
            if (!storage.Exists(file)) return false;
            if (RuntimeConfig.TryParse(storage.ReadAllText(file), out config)) return true;
            EngineLog.Warning("Cached remote configuration is not a valid configuration; deleted it, the defaults apply.");
            storage.Delete(file);
            return false;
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

    /// <summary>
    /// Reads one JSON object of values. Refused (false): anything else, a name used twice in any object,
    /// and text (a name or a string value, at any depth) that is not well-formed UTF-16, such as a lone
    /// surrogate escape; so every getter of an accepted configuration returns without throwing.
    /// </summary>
    public static bool TryParse(string json, out RuntimeConfig? config)
    {
        config = null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !TextIsWellFormed(doc.RootElement)) return false;
            config = new RuntimeConfig(doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone()));
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The duplicate check reads names, so a malformed name can already surface here.
            return false;
        }
    }

    private static bool TextIsWellFormed(JsonElement root)
    {
        var pending = new Stack<JsonElement>();
        pending.Push(root);
        try
        {
            while (pending.Count > 0)
            {
                var element = pending.Pop();
                switch (element.ValueKind)
                {
                    case JsonValueKind.String:
                        _ = element.GetString();
                        break;
                    case JsonValueKind.Object:
                        foreach (var member in element.EnumerateObject())
                        {
                            _ = member.Name;
                            pending.Push(member.Value);
                        }
                        break;
                    case JsonValueKind.Array:
                        foreach (var item in element.EnumerateArray()) pending.Push(item);
                        break;
                }
            }
            return true;
        }
        catch (InvalidOperationException)
        {
            // Raised by the reader for a lone surrogate or text it cannot transcode.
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
