/*
 * Checks how a data directory is picked from an argument, XDG_DATA_HOME and HOME. The resolver
 * receives the environment as a lookup function, so these tests never touch the real process
 * variables.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class DataDirectoryResolverTests
{
    /// <summary>
    /// An argument of spaces counts as absent, and an empty or relative XDG_DATA_HOME is passed
    /// over in favour of HOME. A trailing slash survives.
    /// </summary>
    [Theory]
    [InlineData("/srv/quillon-data", "/xdg", "/home/ann", "/srv/quillon-data")]
    [InlineData("/srv/q/", null, "/home/ann", "/srv/q/")]
    [InlineData("~/games/q", "/xdg", "/home/ann", "/home/ann/games/q")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/quillon")]
    [InlineData("  ", "/xdg", "/home/ann", "/xdg/quillon")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/quillon")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/quillon")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/quillon")]
    public void The_argument_wins_then_an_absolute_xdg_data_home_then_the_home_folder(string? argument, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataDirectoryResolver.Resolve(argument, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_argument_becomes_a_full_path_from_the_working_folder()
    {
        // The lookup knows no variables, so the result may depend on the working folder alone.
        var resolved = DataDirectoryResolver.Resolve("run/data", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "run", "data"), resolved);
    }
}
