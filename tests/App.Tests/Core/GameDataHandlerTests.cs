/*
 * Checks how GameDataHandler reports the app regaining focus and how it keeps the count of won
 * rounds. Setup loads a scene holding one handler and records the static focus event in a list;
 * the tests then change the focus through the host. The caller disposes the returned host.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class GameDataHandlerTests
{
    private static (HeadlessHost Host, List<string> Raised) Setup()
    {
        var table = new SceneTable();
        table.Register(0, "Shell", _ => new GameObject("Data").AddComponent<GameDataHandler>());
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        var raised = new List<string>();
        GameDataHandler.OnAppRegainedFocus += Record;
        void Record() => raised.Add("regained");
        host.Runtime.Scenes.ActiveSceneChanged += (_, _) => { };
        return (host, raised);
    }

    [Fact]
    public void Two_losses_then_one_return_raise_the_event_once()
    {
        var (host, raised) = Setup();
        using (host)
        {
            // The second loss adds nothing. The first return raises the event, and the second has
            // no loss before it, so it stays silent.
            host.SetFocus(false);
            host.SetFocus(false);
            host.SetFocus(true);
            host.SetFocus(true);
            Assert.Single(raised);
        }
    }

    [Fact]
    public void A_return_while_a_rewarded_ad_is_up_waits_for_the_next_return()
    {
        var (host, raised) = Setup();
        using (host)
        {
            var data = GameDataHandler.DataInstance!;
            data.IsPausedTriggeredByAd = true;
            host.SetFocus(false);
            host.SetFocus(true);
            Assert.Empty(raised);

            // Clearing the flag does not raise the withheld event later; it takes a new loss and
            // return, and the count is then one, not two.
            data.IsPausedTriggeredByAd = false;
            host.SetFocus(false);
            host.SetFocus(true);
            Assert.Single(raised);
        }
    }

    [Fact]
    public void The_won_rounds_counter_starts_at_zero_counts_past_five_and_survives_a_reload()
    {
        var (host, _) = Setup();
        using (host)
        {
            var data = GameDataHandler.DataInstance!;
            Assert.Equal(0, data.CurrentWonRounds);
            for (var i = 0; i < 7; i++) data.IncrementTheNumberOfRoundsWon();
            // The scene's builder adds another handler on reload. The first one must stay the
            // instance with its count of 7, and the newcomer must be gone after a frame.
            host.LoadScene(0);
            host.Step();

            Assert.Same(data, GameDataHandler.DataInstance);
            Assert.Equal(7, data.CurrentWonRounds);
            Assert.Single(host.Runtime.Scenes.FindObjectsOfType<GameDataHandler>());
        }
    }
}
