/*
 * Checks that the scroll cue is active while the list runs past a low window and inactive once the
 * wheel has carried the list to its end.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Menu;

public sealed class ScrollCueTests
{
    [Fact]
    public void The_cue_shows_while_cards_lie_below_the_view_and_goes_at_the_end_of_the_list()
    {
        using var menu = new MenuFixture(width: 1280, height: 1000);
        var cue = GameObject.Find("Scroll Cue")!;
        Assert.True(cue.ActiveSelf);

        var view = menu.Get<MainMenuUIManager>()._viewPortRectTransform!;
        // The pointer is put over the list first, so that the wheel acts on it.
        menu.Host.PointerMove(view.GetScreenBounds().Center);
        menu.Host.Scroll(-20f);
        menu.Host.StepSeconds(1f);

        Assert.False(cue.ActiveSelf);
    }
}
