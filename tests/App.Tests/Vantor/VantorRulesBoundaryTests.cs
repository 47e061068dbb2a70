/*
 * Keeps the arrow game's rules and data folders free of engine references by searching their
 * source text, so it needs the source tree above the test output folder.
 */
using System.Text.RegularExpressions;

namespace Quillon.App.Tests.Vantor;

public class VantorRulesBoundaryTests
{
    private static DirectoryInfo GameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var game = new DirectoryInfo(Path.Combine(dir.FullName, "src", "App", "games", "vantor"));
            if (game.Exists) return game;
        }

        throw new DirectoryNotFoundException($"No src/App/games/vantor above {AppContext.BaseDirectory}.");
    }

    [Fact]
    public void The_rules_and_data_of_the_arrow_game_use_no_engine_type()
    {
        var game = GameFolder();
        var files = new[] { "rules", "data" }.SelectMany(f => Directory.GetFiles(Path.Combine(game.FullName, f), "*.cs")).ToList();
        Assert.NotEmpty(files);

        // The first branch finds qualified names such as Engine.Rect; the second finds the using
        // line, where a semicolon and not a dot follows Engine.
        var engine = new Regex(@"\b(Quillon\.)?Engine\.|\busing\s+Quillon\.Engine\b");
        var offenders = files.Where(f => engine.IsMatch(File.ReadAllText(f))).Select(Path.GetFileName).ToList();

        Assert.Empty(offenders);
    }
}
