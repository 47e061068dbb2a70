using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Ads;

public class BannerAdManagerTests
{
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

    private static (AdsFixture Fixture, List<(float Height, float Close)> Announced) Setup(int height = 2400)
    {
        var announced = new List<(float, float)>();
        var f = new AdsFixture(buildMore: () => AdsScene.AddBannerStrip(), height: height);
        BannerAdManager.OnBannerAdHeightCalculated += (h, c) => announced.Add((h, c));
        return (f, announced);
    }

    [Fact]
    public void On_a_1080_by_2400_screen_at_420_dpi_the_default_banner_announces_239_8_and_reserves_five_more()
    {
        var announced = new List<(float Height, float Close)>();
        void Record(float h, float c) => announced.Add((h, c));
        BannerAdManager.OnBannerAdHeightCalculated += Record;
        try
        {
            using var f = new AdsFixture(buildMore: () => AdsScene.AddBannerStrip(), height: 2400);
            var (h, close) = Assert.Single(announced);
            Assert.Equal(239.79f, h, 1);
            Assert.Equal(AdsScene.CloseButtonHeight, close);
            var strip = f.Host.Runtime.Scenes.FindObjectOfType<BannerAdManager>()!._bannerAd!;
            Assert.Equal(new Vector2(0f, h + 5f), strip.SizeDelta);
            Assert.True(strip.GameObject.ActiveInHierarchy);
        }
        finally
        {
            BannerAdManager.OnBannerAdHeightCalculated -= Record;
        }
    }

    [Fact]
    public void A_device_without_dpi_announces_zero_with_a_ten_unit_button_and_keeps_a_five_unit_strip()
    {
        var (f, announced) = Setup();
        using (f)
        {
            f.Host.Runtime.Screen.Dpi = 0f;
            var banner = f.Host.Runtime.Scenes.FindObjectOfType<BannerAdManager>()!;
            announced.Clear();
            banner.ChangeBottomBannerAdHeight();
            Assert.Equal([(0f, 10f)], announced);
            Assert.Equal(new Vector2(0f, 5f), banner._bannerAd!.SizeDelta);
        }
    }

    [Fact]
    public void A_minimised_window_gives_a_zero_height_instead_of_dividing_by_zero()
    {
        var (f, announced) = Setup();
        using (f)
        {
            f.Host.Runtime.Screen.Height = 0;
            announced.Clear();
            f.Host.Runtime.Scenes.FindObjectOfType<BannerAdManager>()!.ChangeBottomBannerAdHeight();
            var (h, close) = Assert.Single(announced);
            Assert.Equal(0f, h);
            Assert.Equal(10f, close);
        }
    }

    [Fact]
    public void Once_a_banner_has_loaded_a_new_scene_announces_the_default_then_the_real_height()
    {
        var (f, announced) = Setup();
        using (f)
        {
            f.StartSdk();
            f.Sdk.AdaptiveBannerHeight = 60f;
            f.Sdk.RaiseBannerLoaded(f.Ads.BannerAdUnitId);
            Assert.Equal(BannerLayout.UiHeight(420f, 60f, 2400f), announced[^1].Height, 3);

            announced.Clear();
            f.Host.LoadScene(1);
            f.Host.Step();
            Assert.Equal(2, announced.Count);
            Assert.Equal(BannerLayout.UiHeight(420f, 90f, 2400f), announced[0].Height, 3);
            Assert.Equal(BannerLayout.UiHeight(420f, 60f, 2400f), announced[1].Height, 3);
        }
    }
}
