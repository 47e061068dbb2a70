/*
 * Turns the argument list into one immutable settings record, or throws an exception whose message
 * names the argument or rule at fault. Parse walks the arguments once, left to right, collecting
 * values in locals, and builds the record only after the loop and the check across options have
 * passed, so a caller never gets a half-filled one. Small helpers check each value as it is read.
 * The environment lookup and the home folder come in as parameters, so this code reads neither
 * itself.
 */
using System.Globalization;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>The store build the program behaves as.</summary>
public enum AppStore { Google, Amazon }

/// <summary>A command line the program cannot run with; the message says why.</summary>
public sealed class DesktopOptionsException(string message) : Exception(message);

/// <summary>
/// The desktop program's command line. Options take their value as the next argument or after '='
/// (<c>--store amazon</c>, <c>--store=amazon</c>). The private data folder is <c>--data-dir</c>, else
/// <c>$XDG_DATA_HOME/quillon</c> when that variable holds an absolute path, else
/// <c>~/.local/share/quillon</c>.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Both bounds are inclusive, and ParseSize applies them to width and height alike.
    /// </summary>
    public const int MinWindowSize = 100;
    public const int MaxWindowSize = 8192;

    /// <summary>
    /// Plain text with no interpolation: the default store and window size are written out here, so
    /// a changed default must be edited here too.
    /// </summary>
    public const string Usage =
        """
        Usage: quillon [options]

          --data-dir DIR     folder for saved games and settings
                             (default: $XDG_DATA_HOME/quillon, else ~/.local/share/quillon)
          --store NAME       store build to behave as: google (default) or amazon
          --smoke DIR        visit every scene in the window, tap through it, save a screenshot
                             of each into DIR and exit 0 only if all went well
          --shots DIR        play every game's scripted screenshot scenarios in the window, save
                             each shot into DIR and exit 0 only if all went well
          --frame-log FILE   write the start-up phase marks and the time of every frame
                             to FILE when the program ends
          --exit-when-interactive
                             quit as soon as the main menu takes input (for start-up
                             measurements)
          --width N          window width in pixels (default 540)
          --height N         window height in pixels (default 960)
          --help             show this text
        """;

    /// <summary>
    /// Required, so code that builds the record without Parse must supply a folder; Parse stores a
    /// full path.
    /// </summary>
    public required string DataDir { get; init; }
    public AppStore Store { get; init; } = AppStore.Google;
    /// <summary>
    /// Null means the option was not given. Parse lets at most one of SmokeDir and ShotsDir be set.
    /// </summary>
    public string? SmokeDir { get; init; }
    public string? ShotsDir { get; init; }
    public string? FrameLogFile { get; init; }
    public bool ExitWhenInteractive { get; init; }
    /// <summary>
    /// Parse assigns this from its own local default, so this initialiser counts only for records
    /// built directly; keep the two equal.
    /// </summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool ShowHelp { get; init; }

    /// <summary>Parses <paramref name="args"/>; <paramref name="getEnv"/> and <paramref name="home"/> resolve the default data folder.</summary>
    /// <exception cref="DesktopOptionsException">An unknown option, a missing or bad value.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> getEnv, string home)
    {
        string? dataDir = null, smoke = null, shots = null, frameLog = null;
        var store = AppStore.Google;
        int width = 540, height = 960;
        var help = false;
        var exitWhenInteractive = false;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Splits at the first '=' only: "--data-dir=/a=b" gives the name "--data-dir" and the
            // value "/a=b". Without a leading "--" nothing is split and eq stays -1.
            var eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            var name = eq > 0 ? arg[..eq] : arg;
            // Moves the loop's own index when the value is the next argument, so the loop does not
            // read that value as an option. Call it once per option, since a second call could
            // consume another argument.
            string Value()
            {
                if (eq > 0) return arg[(eq + 1)..];
                if (i + 1 >= args.Count) throw new DesktopOptionsException($"{name} needs a value.");
                return args[++i];
            }

            switch (name)
            {
                // The guard makes a switch written with a value, such as "--help=yes", fall
                // through to the unknown-argument error.
                case "--help" or "-h" when eq < 0: help = true; break;
                case "--data-dir": dataDir = NonEmpty(name, Value()); break;
                case "--smoke": smoke = NonEmpty(name, Value()); break;
                case "--shots": shots = NonEmpty(name, Value()); break;
                case "--frame-log": frameLog = NonEmpty(name, Value()); break;
                case "--exit-when-interactive" when eq < 0: exitWhenInteractive = true; break;
                case "--store": store = ParseStore(Value()); break;
                case "--width": width = ParseSize(name, Value()); break;
                case "--height": height = ParseSize(name, Value()); break;
                default: throw new DesktopOptionsException($"Unknown argument '{arg}'.");
            }
        }

        // Checked after the loop so that the order of the two options does not matter; it applies
        // even when --help is given.
        if (smoke is not null && shots is not null) throw new DesktopOptionsException("--smoke and --shots each run the window on their own: give one of them.");

        // Relative paths are resolved against the current directory now, so a later change of
        // directory does not move them.
        return new DesktopOptions
        {
            DataDir = Path.GetFullPath(dataDir ?? DefaultDataDir(getEnv, home)),
            Store = store,
            SmokeDir = smoke is null ? null : Path.GetFullPath(smoke),
            ShotsDir = shots is null ? null : Path.GetFullPath(shots),
            FrameLogFile = frameLog is null ? null : Path.GetFullPath(frameLog),
            ExitWhenInteractive = exitWhenInteractive,
            Width = width,
            Height = height,
            ShowHelp = help,
        };
    }

    /// <summary>Where the program keeps its data when no folder is given.</summary>
    public static string DefaultDataDir(Func<string, string?> getEnv, string home) =>
        DataDirectoryResolver.Resolve(null, name => name == "HOME" ? home : getEnv(name));

    private static AppStore ParseStore(string value) => value switch
    {
        "google" => AppStore.Google,
        "amazon" => AppStore.Amazon,
        _ => throw new DesktopOptionsException($"Unknown store '{value}': use google or amazon."),
    };

    private static int ParseSize(string name, string value)
    {
        // NumberStyles.None admits digits only, so "-540", "+540" and " 540" fail, as does a
        // number too large for an int. "100" and "8192" pass; "99" and "8193" do not.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < MinWindowSize || n > MaxWindowSize)
            throw new DesktopOptionsException($"{name} must be a whole number of pixels from {MinWindowSize} to {MaxWindowSize}, not '{value}'.");
        return n;
    }

    /// <summary>
    /// Catches "--smoke=" and an empty next argument here, because Path.GetFullPath would throw an
    /// ArgumentException on an empty path instead of this program's own exception.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new DesktopOptionsException($"{name} needs a value.");
}
