/*
 * Starts the built program as a child process on a data folder that a PreferenceStore in this test
 * already holds, then checks its exit code, its output and the saved file. The executable must lie
 * beside the test assembly.
 */
using System.Diagnostics;
using Quillon.Engine;
using Quillon.Engine.Tests.Services;

namespace Quillon.Engine.Tests.Desktop;

public class SecondCopyTests
{
    [Fact]
    public async Task A_second_copy_of_the_program_on_a_folder_in_use_says_so_in_one_line_and_exits_non_zero()
    {
        using var folder = new TempFolder();
        using var running = new PreferenceStore(folder.Path);
        running.SetString("level", "5");
        running.Save();

        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quillon"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder.Path);
        using var copy = Process.Start(start)!;
        // Both streams are read before the wait, since a child that fills an unread pipe would
        // block and never exit.
        var errors = copy.StandardError.ReadToEndAsync();
        var output = copy.StandardOutput.ReadToEndAsync();
        // A copy that wrongly kept running would otherwise hang the test; after 30 seconds the
        // wait throws.
        using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await copy.WaitForExitAsync(bound.Token);

        Assert.NotEqual(0, copy.ExitCode);
        Assert.Equal($"quillon: the collection is already running with the data folder {folder.Path}.", (await errors).TrimEnd('\n'));
        Assert.Equal("", await output);
        Assert.Contains("\"5\"", File.ReadAllText(folder.File(PreferenceStore.FileName)), StringComparison.Ordinal);
    }
}
