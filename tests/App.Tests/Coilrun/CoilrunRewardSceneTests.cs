using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>
/// Every rewarded handler hears every reward; a button whose ad ended without one (closed early, or not
/// shown) must not be granted by a later reward asked for by another button.
/// </summary>
public sealed class CoilrunRewardSceneTests
{
    public enum AdEnd { ClosedEarly, DisplayFailed }

    [Theory]
    [InlineData(AdEnd.ClosedEarly)]
    [InlineData(AdEnd.DisplayFailed)]
    public void A_booster_ad_that_gave_no_reward_is_not_granted_by_the_later_revive_ad(AdEnd end)
    {
        // A stored high score makes the scene open its start menu, where the booster buttons are,
        // instead of starting the worm.
        using var s = CoilrunScene.Start(before: _ => CoilrunScene.Store.Save(CoilrunSaveKeys.HighScore, 5));
        var menu = s.Harness.Find<CoilrunStartMenuManager>();
        var shield = menu._startMenuPanel.Button(CoilrunBoosterButtons.ShieldButton);
        // The failure has to be set before the tap, since the tap itself asks for the ad; closing
        // early needs an ad already on show.
        if (end == AdEnd.DisplayFailed) s.Harness.Ads.FailNextDisplay = true;
        s.Harness.Tap(shield);
        if (end == AdEnd.ClosedEarly) s.Harness.CloseAdWithoutReward();
        Assert.False(menu.Boosters.Offers.IsPending(BoosterInSquareBox.Shield));

        s.Harness.Tap(menu._startMenuPanel.Button(CoilrunStartMenuManager.PlayButton));
        Assert.True(s.RunUntilGameOver());
        s.Harness.Tap(s.RevivePanel.Button(PanelKit.WatchAdButton));
        s.Harness.GrantReward();
        s.Harness.Step(2);

        Assert.True(CoilrunScene.Data.isGameRevived);
        // The revive's reward was heard by the shield's handler too; the flag stays false because
        // that request was no longer pending.
        Assert.False(CoilrunScene.Data.isShieldBoosterActivated);
    }

    [Fact]
    public void A_revive_ad_closed_early_does_not_revive_when_a_booster_ad_of_the_play_again_menu_pays()
    {
        using var s = CoilrunScene.Start();
        Assert.True(s.RunUntilGameOver());
        s.Harness.Tap(s.RevivePanel.Button(PanelKit.WatchAdButton));
        s.Harness.CloseAdWithoutReward();
        // The click must be forgotten when the ad closes, or the magnet's reward further down
        // would revive the ended run.
        Assert.False(s.Presenter.IsReviveButtonClicked);

        s.Harness.Tap(s.RevivePanel.Button(PanelKit.NoThanksButton));
        s.Harness.StepSeconds(0.5f);
        s.Harness.Tap(s.GameOverPanel.Button(PanelKit.RestartButton));
        s.Harness.StepSeconds(0.6f);
        var playMenu = s.Harness.Find<CoilrunPlayMenuManager>();
        var magnet = playMenu._playMenuPanel.Button(CoilrunBoosterButtons.MagnetButton);
        s.Harness.Tap(magnet);
        s.Harness.GrantReward();
        s.Harness.Step(2);

        Assert.False(CoilrunScene.Data.isGameRevived);
        Assert.True(CoilrunScene.Data.isMagnetBoosterActivated);
        // A granted booster locks its own button, and the menu stays open for the player to press
        // play.
        Assert.False(magnet.Interactable);
        Assert.True(playMenu._playMenuPanel.IsOpen);
    }

    [Fact]
    public void A_pickup_pulled_by_the_magnet_adds_its_balls_once_although_it_flies_into_the_head()
    {
        using var s = CoilrunScene.Start(before: d => d.isMagnetBoosterActivated = true);
        var taken = new List<(GameObject Pickup, int Balls)>();
        var values = new Dictionary<GameObject, int>();
        // The lookup throws for a pickup missing from values, so the pickups on the field and the
        // one made below are recorded before the handler is added.
        Action<GameObject> destroyed = p => taken.Add((p, values[p]));
        s.Harness.Step(2);
        foreach (var pickup in s.Harness.FindAll<CoilrunExtraBallManager>()) values[pickup.GameObject] = pickup.ExtraBallNumber;
        var made = s.Spawner._extraBall.Instantiate(s.HeadPosition + new Vector2(0.6f, 2.5f));
        values[made] = made.GetComponent<CoilrunExtraBallManager>()!.ExtraBallNumber;
        CoilrunHeadBall.OnExtraBallDestroyed += destroyed;
        try
        {
            Assert.True(s.Harness.StepUntil(() => made.IsDestroyed, 2f), "the magnet never pulled the pickup in");
            s.Harness.Step(2);
        }
        finally
        {
            CoilrunHeadBall.OnExtraBallDestroyed -= destroyed;
        }

        Assert.Contains(taken, t => t.Pickup == made);
        // A pickup reported twice would appear twice in the list and make it longer than its
        // distinct pickups.
        Assert.Equal(taken.Count, taken.Select(t => t.Pickup).Distinct().Count());
        // The head may meet other pickups on its way, so the expected length adds up what was
        // really taken.
        var expected = WormChain.BallsAmount + taken.Sum(t => t.Balls);
        Assert.Equal(expected, s.Head.AmountOfBallsFollowingTheHead);
        Assert.Equal(expected, s.Balls.SpawnedBalls.Count);
    }

    [Fact]
    public void A_booster_taken_in_the_start_menu_counts_only_once_play_starts_and_stops_silently_at_game_over()
    {
        using var s = CoilrunScene.Start(before: _ => CoilrunScene.Store.Save(CoilrunSaveKeys.HighScore, 5));
        var menu = s.Harness.Find<CoilrunStartMenuManager>();
        s.Harness.Tap(menu._startMenuPanel.Button(CoilrunBoosterButtons.DoubleButton));
        s.Harness.GrantReward();
        var booster = s.Harness.Find<CoilrunDoubleBooster>();
        s.Harness.StepSeconds(1f);
        // A second in the menu costs the booster nothing: its time counts once the run is in play.
        Assert.Equal(booster.Timer.DefaultTime, booster.Timer.Time);
        Assert.False(booster._fillBackground!.ActiveSelf);

        s.Harness.Tap(menu._startMenuPanel.Button(CoilrunStartMenuManager.PlayButton));
        s.Harness.StepSeconds(1f);
        Assert.True(booster._fillBackground.ActiveSelf);
        // One second of the double booster's 6 s is gone, so the bar stands near 5/6, about 0.83.
        Assert.InRange(booster._filledImage!.FillAmount, 0.75f, 0.9f);

        // A booster running at game over stops at once, without its end sound.
        Assert.True(s.RunUntilGameOver());
        Assert.False(CoilrunScene.Data.isDoubleBoosterActivated);
        // This also needs the run to end before the booster does: about 5 s are left when the
        // steering begins, and running out would play the sound.
        Assert.DoesNotContain(CoilrunAssetIndexes.BoosterEndedSound, s.Harness.Audio.Played);
    }
}
