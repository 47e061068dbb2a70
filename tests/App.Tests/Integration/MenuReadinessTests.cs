/*
 * Follows MenuReadiness through one start: false under the overlay, true once it has gone, false
 * again after the settings button is tapped. The configuration request fails with status 500, so
 * the menu must become ready without fetched values.
 */
using Quillon.App.Tests.Services;
using Quillon.Engine;

namespace Quillon.App.Tests.Integration;

/// <summary>When start-up measurements take the main menu for one that takes input.</summary>
public sealed class MenuReadinessTests
{
    [Fact]
    public void The_menu_takes_input_once_the_start_up_overlay_has_closed_and_not_while_settings_cover_it()
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfigStatus = 500;
        var readiness = new MenuReadiness();
        var host = run.Start();

        // Confirms that the overlay is up, so the false below is measured while it covers the
        // menu.
        Assert.True(run.OverlayShown);
        Assert.False(readiness.IsInteractive(host.Runtime));

        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));
        Assert.True(readiness.IsInteractive(host.Runtime));

        var settings = host.Runtime.Scenes.FindObjectOfType<MainMenuSettingsManager>()!;
        host.Tap(settings._settingsButton!.RectTransform().GetScreenBounds().Center);
        host.StepSeconds(0.5f);
        Assert.False(readiness.IsInteractive(host.Runtime));
    }
}
