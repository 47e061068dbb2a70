/*
 * Plays the menu's games through their completion rows and checks that the table itself is
 * complete. The rows come from GameCompletions.All, which finds and creates them by reflection.
 * The second test reads the InlineData attributes of the first, so the enum, the built scenes and
 * the skip marks cannot drift apart unnoticed.
 */
using System.Reflection;
using Quillon.Engine;

namespace Quillon.App.Tests.Completion;

/// <summary>
/// Every game of the menu is played to its end headless, one row per game. A game that is not built
/// yet keeps its row skipped; the game's own work removes the skip and adds its <see cref="IGameCompletion"/>.
/// </summary>
public sealed class CompletionTableTests
{
    private const string NotBuilt = "not built yet";

    private static readonly IReadOnlyList<IGameCompletion> Rows = GameCompletions.All;

    [Theory]
    [InlineData(GamesAvailable.Quillon)]
    [InlineData(GamesAvailable.Vantor)]
    [InlineData(GamesAvailable.Brimlet)]
    [InlineData(GamesAvailable.Tesselon)]
    [InlineData(GamesAvailable.Mergalo)]
    [InlineData(GamesAvailable.Ricolet)]
    [InlineData(GamesAvailable.Coilrun)]
    [InlineData(GamesAvailable.Jadeburst)]
    public void Each_game_plays_from_its_first_scene_to_its_end(GamesAvailable game)
    {
        // Two rows for one game also fail here, since SingleOrDefault throws on a second match.
        var row = Rows.SingleOrDefault(r => r.Game == game)
            ?? throw new Xunit.Sdk.XunitException($"{game} has no completion row (a class implementing {nameof(IGameCompletion)}).");
        using var harness = GameHarness.ForGame(game);
        // The counter is shared by the whole process, so the test compares it before and after
        // play instead of expecting zero.
        var errors = EngineLog.ErrorCount;

        row.PlayToEnd(harness);

        Assert.Equal(GameState.Ended, harness.GameState);
        Assert.Equal(errors, EngineLog.ErrorCount);
    }

    [Fact]
    public void Every_game_of_the_menu_has_a_row_and_every_built_game_plays_its_row()
    {
        var method = typeof(CompletionTableTests).GetMethod(nameof(Each_game_plays_from_its_first_scene_to_its_end))!;
        var rows = method.GetCustomAttributes<InlineDataAttribute>()
            .Select(a => ((GamesAvailable)a.GetData(method).Single()[0], a.Skip))
            .ToList();

        // Sorted lists are compared whole, so a missing game and a game listed twice both fail.
        Assert.Equal(Enum.GetValues<GamesAvailable>(), rows.Select(r => r.Item1).Order());
        foreach (var (game, skip) in rows)
        {
            var built = QuillonApp.ScenesOf(game) is not null;
            // Works both ways: a built game with a skip fails, and so does an unbuilt game without
            // one.
            Assert.True(built == (skip is null), built
                ? $"{game} is built: its row must play ({skip})"
                : $"{game} has no scenes yet: its row stays skipped with \"{NotBuilt}\"");
            if (built) Assert.Contains(Rows, r => r.Game == game);
        }
    }
}
