/*
 * Pins how the desktop command line becomes options: defaults, both spellings of an option, path
 * resolution and refused input. The environment lookup and the home folder are passed in, so tests
 * supply their own, and only the current directory comes from the real process. Most tests go
 * through the local Parse helper; those about XDG_DATA_HOME call DesktopOptions directly with
 * their own lookup.
 */
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class DesktopOptionsTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// The lookup answers null for every name, so an XDG_DATA_HOME set on the machine running the
    /// tests cannot change a result.
    /// </summary>
    private static DesktopOptions Parse(params string[] args) => DesktopOptions.Parse(args, _ => null, Home);

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = Parse();
        Assert.Equal("/home/player/.local/share/quillon", o.DataDir);
        Assert.Equal(AppStore.Google, o.Store);
        Assert.Null(o.SmokeDir);
        Assert.Null(o.ShotsDir);
        Assert.Null(o.FrameLogFile);
        Assert.False(o.ExitWhenInteractive);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void EveryOptionIsReadInEitherForm()
    {
        // The two spellings are mixed on purpose: an option that takes the next argument must
        // consume exactly one, or the option after it would be lost.
        var o = Parse("--data-dir", "/tmp/q", "--store=amazon", "--smoke", "/tmp/shots", "--width=720", "--height", "1280");
        Assert.Equal("/tmp/q", o.DataDir);
        Assert.Equal(AppStore.Amazon, o.Store);
        Assert.Equal("/tmp/shots", o.SmokeDir);
        Assert.Equal((720, 1280), (o.Width, o.Height));
    }

    [Fact]
    public void TheShotsFolderIsReadAndMadeAbsolute()
    {
        Assert.Equal("/tmp/shots", Parse("--shots=/tmp/shots").ShotsDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shots"), Parse("--shots", "shots").ShotsDir);
    }

    [Fact]
    public void TheMeasurementOptionsAreRead()
    {
        var o = Parse("--frame-log=frames.txt", "--exit-when-interactive");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "frames.txt"), o.FrameLogFile);
        Assert.True(o.ExitWhenInteractive);
    }

    [Fact]
    public void RelativeFoldersBecomeAbsolute()
    {
        var o = Parse("--data-dir", "save", "--smoke", "out");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), o.DataDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out"), o.SmokeDir);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsRecognised(string arg) => Assert.True(Parse(arg).ShowHelp);

    /// <summary>
    /// The first string is a fragment of the expected message and the rest is the command line.
    /// Store names are case-sensitive, a flag given a value counts as an unknown argument, and
    /// nothing after "=" counts as a missing value. A size can be a whole number and still be
    /// refused: 99 and 9000 fail where 720 and 1280 are accepted.
    /// </summary>
    [Theory]
    [InlineData("Unknown store 'apple'", "--store", "apple")]
    [InlineData("Unknown store 'Google'", "--store=Google")]
    [InlineData("Unknown argument '--fullscreen'", "--fullscreen")]
    [InlineData("Unknown argument 'extra'", "extra")]
    [InlineData("Unknown argument '--help=yes'", "--help=yes")]
    [InlineData("--store needs a value", "--store")]
    [InlineData("--frame-log needs a value", "--frame-log")]
    [InlineData("Unknown argument '--exit-when-interactive=yes'", "--exit-when-interactive=yes")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--smoke needs a value", "--width", "600", "--smoke")]
    [InlineData("--shots needs a value", "--shots")]
    [InlineData("give one of them", "--smoke", "a", "--shots", "b")]
    [InlineData("--width must be a whole number", "--width", "wide")]
    [InlineData("--height must be a whole number", "--height", "-5")]
    [InlineData("--height must be a whole number", "--height", "99")]
    [InlineData("--width must be a whole number", "--width", "9000")]
    public void BadCommandLinesAreRejectedWithAReason(string reason, params string[] args)
    {
        var e = Assert.Throws<DesktopOptionsException>(() => Parse(args));
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used; an empty, relative or unset one falls back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/quillon")]
    [InlineData("", "/home/player/.local/share/quillon")]
    [InlineData("relative/dir", "/home/player/.local/share/quillon")]
    [InlineData(null, "/home/player/.local/share/quillon")]
    public void DefaultDataFolderFollowsXdgDataHome(string? xdg, string expected)
    {
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdg : null;
        Assert.Equal(expected, DesktopOptions.DefaultDataDir(Env, Home));
        // Checked through the parser as well, so that Parse cannot settle on a different default
        // from DefaultDataDir.
        Assert.Equal(expected, DesktopOptions.Parse([], Env, Home).DataDir);
    }

    /// <summary>
    /// The lookup answers "/data/xdg" here, so "/given" can only come from the argument. A folder
    /// given this way is used as it is, with no "quillon" added.
    /// </summary>
    [Fact]
    public void DataDirArgumentWinsOverXdgDataHome() =>
        Assert.Equal("/given", DesktopOptions.Parse(["--data-dir", "/given"], _ => "/data/xdg", Home).DataDir);
}
