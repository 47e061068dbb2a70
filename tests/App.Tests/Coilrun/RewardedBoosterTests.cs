/*
 * Checks that an ad reward reaches only the request that is waiting for it. BoosterOffers
 * remembers a pressed booster until RewardReceived grants it or AdEndedWithoutReward drops it, and
 * PendingReward does the same for a revive through Request, TryGrant and Cancel. Both may be told
 * of the same reward, so a stale request would be granted by mistake.
 */
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class RewardedBoosterTests
{
    [Fact]
    public void A_reward_grants_only_the_booster_asked_for_and_its_button_is_then_spent()
    {
        var data = new CoilrunLevelData();
        var menu = new BoosterOffers();

        Assert.True(menu.Press(BoosterInSquareBox.Shield));
        Assert.Equal([BoosterInSquareBox.Shield], menu.RewardReceived(data));

        Assert.True(data.isShieldBoosterActivated);
        Assert.False(data.isMagnetBoosterActivated || data.isDoubleBoosterActivated);
        Assert.True(menu.IsTaken(BoosterInSquareBox.Shield));
        Assert.False(menu.Press(BoosterInSquareBox.Shield));
        Assert.Empty(menu.RewardReceived(data)); // a second reward (a revive's) grants nothing more
    }

    /// <summary>
    /// The dropped magnet was never granted, so its button is not spent and can be pressed again at
    /// the end.
    /// </summary>
    [Fact]
    public void A_booster_whose_ad_ended_without_reward_is_not_granted_by_a_later_reward()
    {
        var data = new CoilrunLevelData();
        var menu = new BoosterOffers();
        var revive = new PendingReward();

        menu.Press(BoosterInSquareBox.Magnet);
        menu.AdEndedWithoutReward(); // no ad was ready, or it closed early
        revive.Request();

        Assert.Empty(menu.RewardReceived(data));
        Assert.True(revive.TryGrant());
        Assert.False(data.isMagnetBoosterActivated);
        Assert.True(menu.Press(BoosterInSquareBox.Magnet));
    }

    [Fact]
    public void A_revive_asked_for_and_not_rewarded_does_not_act_on_a_booster_reward()
    {
        var revive = new PendingReward();
        var menu = new BoosterOffers();

        revive.Request();
        // Without this Cancel the revive would still be waiting, and the booster's reward would
        // grant it as well.
        revive.Cancel();
        menu.Press(BoosterInSquareBox.Double);

        Assert.False(revive.TryGrant());
        Assert.Equal([BoosterInSquareBox.Double], menu.RewardReceived(new CoilrunLevelData()));
    }
}
