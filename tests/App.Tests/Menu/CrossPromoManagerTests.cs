/*
 * Checks when the cross-promotion panel is visible and which link its button opens. Each test
 * builds a MenuFixture, which loads the menu, then plays the part of a remote fetch by calling
 * SetCrossPromoValues on the static CrossPromoManager.Instance. Tests that leave the menu stub the
 * game scene, load it and step so that the load takes effect, then do the same with scene 0 to
 * come back.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Menu;

public class CrossPromoManagerTests
{
    private static readonly int GameIndex = ScenesData.Shared.vantorGameIndex;

    private static bool Shown(MenuFixture f) => CrossPromoManager.Instance!._crossPromoCanvas!.ActiveSelf;

    /// <summary>
    /// Only a null link counts as missing: an empty string with the feature on still shows the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app", false, false)]
    [InlineData(null, true, false)]
    [InlineData("", true, true)]
    [InlineData("https://example.com/app", true, true)]
    public void A_fetch_shows_the_panel_only_with_the_feature_on_and_a_link(string? url, bool enabled, bool shown)
    {
        using var f = new MenuFixture();
        Assert.False(Shown(f));
        CrossPromoManager.Instance!.SetCrossPromoValues(url, enabled);
        Assert.Equal(shown, Shown(f));
    }

    [Fact]
    public void Once_allowed_the_panel_leaves_with_the_menu_and_comes_back_with_it()
    {
        using var f = new MenuFixture(stubScenes: [GameIndex]);
        CrossPromoManager.Instance!.SetCrossPromoValues("https://example.com/app", true);

        f.Host.LoadScene(GameIndex);
        f.Host.Step();
        Assert.False(Shown(f));

        f.Host.LoadScene(0);
        f.Host.Step();
        Assert.True(Shown(f));
        // The search includes inactive objects, so a second manager made by the return to the menu
        // would be counted even if it were hidden.
        Assert.Single(f.Host.Runtime.Scenes.FindObjectsOfType<CrossPromoManager>(true));
    }

    [Fact]
    public void A_fetch_that_switches_it_off_hides_it_for_this_menu_only()
    {
        using var f = new MenuFixture(stubScenes: [GameIndex]);
        var promo = CrossPromoManager.Instance!;
        promo.SetCrossPromoValues("https://example.com/app", true);
        promo.SetCrossPromoValues("https://example.com/app", false);
        Assert.False(Shown(f));

        // The switch-off lasts only for the current visit: the round trip through the game scene
        // brings the panel back.
        f.Host.LoadScene(GameIndex);
        f.Host.Step();
        f.Host.LoadScene(0);
        f.Host.Step();
        Assert.True(Shown(f));
    }

    [Fact]
    public void A_fetch_with_defaults_only_keeps_it_hidden_on_later_menus()
    {
        using var f = new MenuFixture(stubScenes: [GameIndex]);
        var promo = CrossPromoManager.Instance!;
        promo.SetCrossPromoValues("https://example.com/app", true);
        promo.EnableDisableCrossPromoCanvas(false);
        // With this flag cleared, the return to the menu no longer brings the panel back, unlike
        // after a plain switch-off.
        promo.SetIsRemoteConfigLoaded = false;

        f.Host.LoadScene(GameIndex);
        f.Host.Step();
        f.Host.LoadScene(0);
        f.Host.Step();
        Assert.False(Shown(f));
    }

    [Fact]
    public void The_button_opens_the_link_of_the_last_fetch()
    {
        var opened = new List<string>();
        var services = new EngineServices(EngineServicesOptions.Isolated(Path.Combine(Path.GetTempPath(), "quillon-promo-" + Guid.NewGuid().ToString("N"))) with
        {
            UrlOpener = opened.Add,
        });
        // MenuFixture ignores its width and height when it is given a platform, so the screen size
        // is set here. The nested usings dispose the fixture before the services it runs on.
        using (services)
        using (var f = new MenuFixture(platform: new EnginePlatform { Services = services, Screen = new ScreenInfo { Width = 1080, Height = 1920 } }))
        {
            var promo = CrossPromoManager.Instance!;
            promo.SetCrossPromoValues("https://example.com/first", true);
            promo.SetCrossPromoValues("https://example.com/second", true);
            f.TapButton(promo._crossPromoButton!);
            Assert.Equal(["https://example.com/second"], opened);
        }
    }
}
