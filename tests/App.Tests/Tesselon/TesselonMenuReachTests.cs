using Quillon.App.Tests.Layout;

namespace Quillon.App.Tests.Tesselon;

/// <summary>
/// The difficulty menu once its buttons have slid in: while they slide the buttons are locked, so a check
/// taken then judges nothing; after it every mode button must stand clear of the banner at every size.
/// </summary>
public sealed class TesselonMenuReachTests
{
    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void Every_menu_button_is_reachable_after_the_slide_in(int width, int height)
    {
        using var scope = new SharedModeScope(ShardMode.Shard3To6);
        using var h = GameHarness.ForGame(GamesAvailable.Tesselon);
        Reachability.Resize(h.Host, width, height);
        h.Load(GameHarness.Scenes.tesselonMainMenuIndex);
        h.StepSeconds(1.5f);
        var ui = h.Find<TesselonUIManager>();
        Assert.True(ui._uiCanvasGroup.Interactable);

        var problems = Reachability.Problems(h.Runtime);

        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }
}
