/*
 * Starts the first scene with a hanging configuration server and a desktop banner that loads
 * without delay, then checks what lies on top and where the spinner stands. The settings and the
 * ad SDK are static, so the test swaps in its own before the host is created and puts the earlier
 * ones back at the end.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Integration;

/// <summary>The start-up overlay as a player sees it while the configuration server keeps silent and the desktop banner has loaded.</summary>
public sealed class StartupOverlayTests
{
    [Fact]
    public void The_overlay_covers_the_banner_and_the_spinner_turns_clear_of_the_bar()
    {
        var previousSettings = AppSettings.Current;
        var previousAds = AdMediationSdk.Current;
        using var server = new TestHttpServer { Hang = true };
        AppSettings.Current = new AppSettings { RemoteConfigUrl = server.BaseUrl + "/remote-config", StartupOverlayLimitSeconds = 60f };
        AdMediationSdk.Current = new DesktopAdMediationSdk(new DesktopAdSettings { InitializeDelaySeconds = 0f, LoadDelaySeconds = 0f });
        try
        {
            using var host = new HeadlessHost(QuillonApp.CreateScenes(), width: 540, height: 960);
            host.LoadScene(0);
            Assert.True(host.StepUntil(() => GameObject.Find("Banner Ad Canvas") is { ActiveInHierarchy: true }, 600), "the desktop banner never showed");
            LoaderManager.instance!.ActivateLoaderCanvas();
            host.Step();

            var loader = AsyncLoader.Instance!;
            Assert.True(loader._loadingCanvasObject!.ActiveInHierarchy);
            // Halfway across the 540 wide screen and 20 above its lower edge, where the banner
            // lies.
            var bottom = new Vector2(270f, 20f);
            var hits = UiEventSystem.RaycastAll(bottom);
            Assert.NotEmpty(hits);
            Assert.True(hits[0].Transform.IsChildOf(loader._loadingCanvasObject.Transform) || hits[0].Transform.IsChildOf(GameObject.Find("Loader Canvas")!.Transform),
                $"at the banner the topmost is {hits[0].Name}");

            var spinner = GameObject.Find("Spinner")!.RectTransform().GetScreenBounds();
            var bar = loader._progressFill!.RectTransform().GetScreenBounds();
            // The spinner must lie wholly above or wholly below the bar; standing beside it at the
            // same height does not pass.
            Assert.True(spinner.Y >= bar.Y + bar.Height || spinner.Y + spinner.Height <= bar.Y, $"spinner {spinner} over the bar {bar}");
        }
        finally
        {
            // Runs even when an assertion fails, so later tests don't inherit these settings. The
            // host is declared inside the try block and is therefore disposed before the old
            // values return.
            AppSettings.Current = previousSettings;
            AdMediationSdk.Current = previousAds;
        }
    }
}
