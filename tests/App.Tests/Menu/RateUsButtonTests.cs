using System.Text.Json;
using Quillon.App.Tests.Services;
using Quillon.Engine;

namespace Quillon.App.Tests.Menu;

public class RateUsButtonTests
{
    private static Button RateUsButton(HeadlessHost host) => host.Runtime.Scenes.FindObjectOfType<MainMenuUIManager>()!._rateUsButton!;

    /// <summary>
    /// A fetch that switches rate-us on shows the button in the menu that is up; a later menu shows it
    /// from its own start only in a Google Play build.
    /// </summary>
    [Theory]
    [InlineData(PublishedStore.Google, true)]
    [InlineData(PublishedStore.Amazon, false)]
    public void A_later_menu_shows_the_switched_on_button_at_its_start_only_in_a_google_build(string store, bool shownOnReturn)
    {
        using var run = new ServicesRun(store: store);
        run.Server.RemoteConfig = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [store + "_rateusenabled"] = true,
            [store + "_rateusbehavior"] = 2,
        });
        var host = run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));
        Assert.Equal(new[] { (2, true) }, run.Fetched);
        Assert.True(RateUsButton(host).GameObject.ActiveSelf);

        host.LoadScene(0);
        host.Step(2);
        Assert.Single(run.Fetched);
        Assert.Equal(shownOnReturn, RateUsButton(host).GameObject.ActiveSelf);
    }
}
