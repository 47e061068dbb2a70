using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using SystemPing = System.Net.NetworkInformation.Ping;

namespace Quillon.Engine;

/// <summary>The desktop implementations behind the seams of <see cref="EngineServicesOptions"/>.</summary>
internal static class NetDefaults
{
    /// <summary>Starts <c>xdg-open</c> with the URL as its only argument (no shell); when it is missing, only a warning.</summary>
    public static void OpenWithXdgOpen(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            EngineLog.Warning($"Could not open {url}: xdg-open is not available ({e.Message}).");
        }
    }

    public static async Task<long> PingAsync(string address, TimeSpan timeout)
    {
        try
        {
            using var ping = new SystemPing();
            var reply = await ping.SendPingAsync(address, (int)Math.Clamp(timeout.TotalMilliseconds, 1, int.MaxValue)).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? reply.RoundtripTime : -1;
        }
        catch (Exception)
        {
            // Unknown hosts, missing permissions and the like all mean: no reply.
            return -1;
        }
    }

    public static Task<long> PingLoopbackOnly(string address, TimeSpan timeout) =>
        IsLoopback(address) ? PingAsync(address, timeout) : Task.FromResult(-1L);

    public static bool IsNetworkAvailable() => NetworkInterface.GetIsNetworkAvailable();

    public static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
}
