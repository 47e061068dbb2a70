using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>Signing in was refused (for example, the core is not initialised).</summary>
public sealed class AuthenticationException(string message) : Exception(message);

/// <summary>The sign-in request could not be carried out (for example, the identity could not be stored).</summary>
public sealed class RequestFailedException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}

/// <summary>
/// Anonymous sign-in: the player gets an identifier made on the first sign-in and kept in the private
/// folder, so a later run signs in as the same player. Sign-in needs an initialised core
/// (<see cref="AuthenticationException"/> otherwise); an identity that cannot be read or stored fails with
/// <see cref="RequestFailedException"/>. Both come as a faulted task. Main loop only.
/// </summary>
public sealed class AuthenticationService
{
    public const string IdentityFile = "onlineservices/player-id.txt";

    public static AuthenticationService Instance { get; } = new();

    private AuthenticationService()
    {
    }

    public bool IsSignedIn { get; private set; }

    public string? PlayerId { get; private set; }

    internal void Reset()
    {
        IsSignedIn = false;
        PlayerId = null;
    }

    public Task SignInAnonymouslyAsync()
    {
        if (OnlineServices.State != ServicesInitializationState.Initialized)
            return Task.FromException(new AuthenticationException("Sign-in needs the online services to be initialised first."));
        try
        {
            var storage = EngineRuntime.Current.Services.Storage;
            var id = storage.Exists(IdentityFile) ? storage.ReadAllText(IdentityFile).Trim() : "";
            if (!Guid.TryParseExact(id, "N", out _))
            {
                id = Guid.NewGuid().ToString("N");
                storage.CreateDirectory("onlineservices");
                storage.WriteAllText(IdentityFile, id);
            }
            PlayerId = id;
            IsSignedIn = true;
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException(new RequestFailedException(1, $"The player identity could not be stored: {e.Message}"));
        }
    }
}
