/*
 * Writes a small JSON settings file to the temp folder, loads it through AppSettings and checks
 * the desktop ad values read from it.
 */
using Quillon.Sdk;

namespace Quillon.App.Tests.Ads;

public class DesktopAdSettingsTests
{
    [Fact]
    public void The_settings_file_sets_how_the_stand_in_serves_ads_and_keeps_the_other_defaults()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quillon-ads-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, """{"desktopAds": {"rewardedFill": "FailThenFill", "failuresBeforeFill": 3, "displayFails": true}}""");
        try
        {
            var ads = AppSettings.Load(path).DesktopAds;
            Assert.Equal(DesktopAdFill.FailThenFill, ads.RewardedFill);
            Assert.Equal(3, ads.FailuresBeforeFill);
            Assert.True(ads.DisplayFails);
            // The file leaves this value out, so it is compared with a fresh settings object and
            // the test survives a changed default.
            Assert.Equal(new DesktopAdSettings().LoadDelaySeconds, ads.LoadDelaySeconds);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
