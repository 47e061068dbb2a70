namespace Quillon.Sdk;

public enum ServicesInitializationState
{
    Uninitialized,
    Initializing,
    Initialized,
}

/// <summary>What the online-services core is initialised with.</summary>
public sealed class InitializationOptions
{
    public string? EnvironmentName { get; private set; }

    public InitializationOptions SetEnvironmentName(string environmentName)
    {
        EnvironmentName = environmentName;
        return this;
    }
}

/// <summary>The core could not start; the task of the initialisation carries it.</summary>
public sealed class ServicesInitializationException(string message) : Exception(message);

/// <summary>Where the app's project reaches its services and how long a request may take.</summary>
public sealed record OnlineServicesProject
{
    /// <summary>The absolute http(s) address of the remote-configuration endpoint (answers GET with one JSON object).</summary>
    public required string RemoteConfigUrl { get; init; }

    /// <summary>Limit of every request the services make, in seconds.</summary>
    public float RequestTimeoutSeconds { get; init; } = 10f;
}

/// <summary>
/// The online-services core: the project it belongs to, its environment and its state. It must be
/// <see cref="Configure"/>d for the run (which also resets the sign-in and the remote configuration),
/// then initialised. Initialisation never blocks and never throws: a missing or unusable project, or an
/// environment name that is empty or not made of letters, digits, '-' and '_', gives a faulted task
/// (<see cref="ServicesInitializationException"/>). Initialising again keeps the environment of the first
/// successful start when no options are given. Main loop only.
/// </summary>
public static class OnlineServices
{
    private static OnlineServicesProject? _project;

    public static ServicesInitializationState State { get; private set; }

    /// <summary>The environment of the last successful initialisation; null before.</summary>
    public static string? EnvironmentName { get; private set; }

    public static OnlineServicesProject? Project => _project;

    /// <summary>Sets the project of this run and returns the core, its sign-in and its remote configuration to their first state.</summary>
    public static void Configure(OnlineServicesProject? project)
    {
        _project = project;
        State = ServicesInitializationState.Uninitialized;
        EnvironmentName = null;
        AuthenticationService.Instance.Reset();
        RemoteConfigService.Instance.Reset();
    }

    public static Task InitializeAsync() => InitializeAsync(null);

    public static Task InitializeAsync(InitializationOptions? options)
    {
        var name = options?.EnvironmentName ?? EnvironmentName ?? "production";
        var problem = ProjectProblem(_project) ?? NameProblem(name);
        if (problem is not null)
        {
            State = ServicesInitializationState.Uninitialized;
            return Task.FromException(new ServicesInitializationException(problem));
        }
        EnvironmentName = name;
        State = ServicesInitializationState.Initialized;
        return Task.CompletedTask;
    }

    private static string? ProjectProblem(OnlineServicesProject? project)
    {
        if (project is null) return "The online services have no project for this run.";
        if (!Uri.TryCreate(project.RemoteConfigUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return "The project's remote-configuration address is not an absolute http or https address.";
        if (!(project.RequestTimeoutSeconds > 0f) || float.IsInfinity(project.RequestTimeoutSeconds))
            return "The project's request time limit is not a positive number of seconds.";
        return null;
    }

    private static string? NameProblem(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? null
            : "An environment name is made of letters, digits, '-' and '_'.";
}
