/*
 * Keeps the app's scene registrations in step with the build indices in ScenesData. The first test
 * checks the order of the registrations and two known entries; the second looks up each game's
 * entry and compares the registrations with the table that CreateScenes builds.
 */
namespace Quillon.App.Tests.Integration;

public sealed class SceneTableTests
{
    [Fact]
    public void The_scene_table_lists_each_entry_in_build_index_order_at_the_indices_of_the_scene_data()
    {
        var scenes = ScenesData.Shared;
        // Starting at -1 lets build index 0 come first. Each entry's first index must then lie
        // above the last index of the entry before it.
        var previous = -1;
        foreach (var entry in QuillonApp.SceneRegistrations)
        {
            var indices = entry.IndicesIn(scenes);
            Assert.NotEmpty(indices);
            Assert.True(indices[0] > previous, $"{entry.Game?.ToString() ?? "the first scene"} registers build index {indices[0]} after {previous}");
            previous = indices[^1];
        }

        Assert.Equal([scenes.mainMenuIndex], QuillonApp.SceneRegistrations[0].IndicesIn(scenes));
        Assert.Equal([scenes.quillonMainMenuIndex, scenes.quillonGameIndex], QuillonApp.ScenesOf(GamesAvailable.Quillon)!.IndicesIn(scenes));
    }

    [Fact]
    public void Every_game_of_the_menu_has_its_scenes_and_the_table_holds_every_registered_index()
    {
        var table = QuillonApp.CreateScenes();
        var scenes = ScenesData.Shared;

        foreach (var game in Enum.GetValues<GamesAvailable>())
        {
            var entry = QuillonApp.ScenesOf(game);
            Assert.True(entry is not null, $"{game} has no scenes");
            Assert.All(entry!.IndicesIn(scenes), index => Assert.True(table.Contains(index), $"{game}: build index {index} missing"));
        }
        // A table entry that belongs to no registration would make the counts differ.
        Assert.Equal(QuillonApp.SceneRegistrations.Sum(r => r.IndicesIn(scenes).Count), table.Count);
    }
}
