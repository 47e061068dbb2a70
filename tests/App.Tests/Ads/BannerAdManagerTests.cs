/*
 * Checks how a banner's height becomes UI units, and how BannerAdManager announces that height and
 * sizes the strip that keeps room for it. The first tests call BannerLayout directly with numbers;
 * the others build a BannerScene, change the screen or raise a banner load, and read the recorded
 * announcements. Tests that look at a later announcement clear the list first, since building the
 * scene already announces once.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Ads;

public class BannerAdManagerTests
{
    /// <summary>
    /// The rows fit density-scaled pixels times 2436 over the screen height: 90 x 420 / 160 =
    /// 236.25 pixels, and 236.25 x 2436 / 2400 = 239.794. A zero or negative screen height gives 0.
    /// </summary>
    [Theory]
    [InlineData(420f, 90f, 2400f, 239.794f)]
    [InlineData(160f, 90f, 2436f, 90f)]
    [InlineData(480f, 50f, 1218f, 300f)]
    [InlineData(0f, 90f, 2400f, 0f)]
    [InlineData(420f, 90f, 0f, 0f)]
    [InlineData(420f, 90f, -5f, 0f)]
    public void The_height_in_ui_units_scales_by_density_and_the_reference_height(float dpi, float adSize, float screenHeight, float expected) =>
        Assert.Equal(expected, BannerLayout.UiHeight(dpi, adSize, screenHeight), 2);

    [Theory]
    [InlineData(239.8f, 60f, 60f)]
    [InlineData(0f, 60f, 10f)]
    public void The_close_button_height_falls_back_to_ten_without_a_banner_height(float height, float size, float expected) =>
        Assert.Equal(expected, BannerLayout.CloseButtonHeight(height, size));

    /// <summary>The ad scene with a banner strip, recording every announcement until disposed.</summary>
    private sealed class BannerScene : IDisposable
    {
        public BannerScene()
        {
            // Subscribed before the fixture is built, because the strip announces its height while
            // the scene starts and that first call would otherwise be lost.
            BannerAdManager.OnBannerAdHeightCalculated += Record;
            Fixture = new AdsFixture(buildMore: () => AdsScene.AddBannerStrip(), height: 2400);
        }

        public AdsFixture Fixture { get; }

        public List<(float Height, float Close)> Announced { get; } = new();

        public BannerAdManager Banner => Fixture.Host.Runtime.Scenes.FindObjectOfType<BannerAdManager>()!;

        private void Record(float height, float close) => Announced.Add((height, close));

        public void Dispose()
        {
            // The event is static and outlives the scene, so a handler left on it would go on
            // recording during later tests.
            BannerAdManager.OnBannerAdHeightCalculated -= Record;
            Fixture.Dispose();
        }
    }

    [Fact]
    public void On_a_1080_by_2400_screen_at_420_dpi_the_default_banner_announces_239_8_and_reserves_five_more()
    {
        using var b = new BannerScene();
        var (h, close) = Assert.Single(b.Announced);
        Assert.Equal(239.79f, h, 1);
        Assert.Equal(AdsScene.CloseButtonHeight, close);
        var strip = b.Banner._bannerAd!;
        Assert.Equal(new Vector2(0f, h + 5f), strip.SizeDelta);
        Assert.True(strip.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_device_without_dpi_announces_zero_with_a_ten_unit_button_and_keeps_a_five_unit_strip()
    {
        using var b = new BannerScene();
        // The scene starts at its normal density, so the change takes effect only through the
        // direct call to ChangeBottomBannerAdHeight below.
        b.Fixture.Host.Runtime.Screen.Dpi = 0f;
        b.Announced.Clear();
        b.Banner.ChangeBottomBannerAdHeight();
        Assert.Equal([(0f, 10f)], b.Announced);
        Assert.Equal(new Vector2(0f, 5f), b.Banner._bannerAd!.SizeDelta);
    }

    [Fact]
    public void A_minimised_window_gives_a_zero_height_instead_of_dividing_by_zero()
    {
        using var b = new BannerScene();
        b.Fixture.Host.Runtime.Screen.Height = 0;
        b.Announced.Clear();
        b.Banner.ChangeBottomBannerAdHeight();
        var (h, close) = Assert.Single(b.Announced);
        Assert.Equal(0f, h);
        Assert.Equal(10f, close);
    }

    [Fact]
    public void Once_a_banner_has_loaded_a_new_scene_announces_the_default_then_the_real_height()
    {
        using var b = new BannerScene();
        var f = b.Fixture;
        f.StartSdk();
        f.Sdk.AdaptiveBannerHeight = 60f;
        f.Sdk.RaiseBannerLoaded(f.Ads.BannerAdUnitId);
        // At 420 dpi, 60 x 2.625 = 157.5 pixels, or about 159.86 UI units on this screen.
        Assert.Equal(BannerLayout.UiHeight(420f, 60f, 2400f), b.Announced[^1].Height, 3);

        b.Announced.Clear();
        f.Host.LoadScene(1);
        f.Host.Step();
        // The new scene's strip first reserves the default 90 and then corrects itself to the
        // loaded banner's 60, so listeners must accept a second call.
        Assert.Equal(2, b.Announced.Count);
        Assert.Equal(BannerLayout.UiHeight(420f, 90f, 2400f), b.Announced[0].Height, 3);
        Assert.Equal(BannerLayout.UiHeight(420f, 60f, 2400f), b.Announced[1].Height, 3);
    }
}
