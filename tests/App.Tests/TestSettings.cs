using System.Runtime.CompilerServices;

namespace Quillon.App.Tests;

/// <summary>
/// Settings for scene tests: an address the online services refuse to start with, so no late network
/// answer (defaults closing the overlay, hiding panels) reaches a scene under test at a random frame.
/// The online-services tests set their own.
/// </summary>
internal static class TestSettings
{
    public const string NoRemoteConfig = "offline:";

    public static AppSettings Offline() => new() { RemoteConfigUrl = NoRemoteConfig };

#pragma warning disable CA2255 // a test assembly: the settings must be in place before any test builds a scene
    [ModuleInitializer]
    internal static void UseOfflineSettings() => AppSettings.Current = Offline();
#pragma warning restore CA2255
}
