/*
 * Pins down the request-then-launch contract that app code relies on, for both the desktop review
 * manager and the scripted test double. A request yields an operation whose result is a review
 * info, and that info is then handed to a launch, which stays open until the player or the test
 * closes it. The desktop tests step a HeadlessHost, because its operations advance with frames,
 * while the scripted double is driven by direct calls. The two search helpers at the end find the
 * desktop panel's controls by name.
 */
using Quillon.Engine;
using Quillon.Sdk.Review;

namespace Quillon.App.Tests.Review;

public class StoreReviewTests
{
    public static TheoryData<string> Managers => new() { "desktop", "scripted" };

    /// <summary>
    /// Each call makes a new manager, which is how a test obtains a review info that belongs to a
    /// different one. Any kind other than "desktop" gives the scripted double.
    /// </summary>
    private static IReviewManager Create(string kind) => kind == "desktop" ? new DesktopReviewManager() : new ScriptedReviewManager();

    [Theory]
    [MemberData(nameof(Managers))]
    public void A_launch_without_a_usable_review_info_reports_a_launch_error_at_once(string kind)
    {
        using var host = new HeadlessHost();
        host.Step();
        var manager = Create(kind);
        var foreign = Create(kind).RequestReviewFlow();
        host.StepSeconds(1f);
        Assert.True(foreign.IsDone);

        // Neither a missing info nor one issued by another manager is accepted, and the error must
        // be there on return, with no frame stepped in between.
        foreach (var info in new[] { null, foreign.Result })
        {
            var launch = manager.LaunchReviewFlow(info);
            Assert.True(launch.IsDone);
            Assert.Equal(ReviewErrorCode.LaunchFailed, launch.Error);
        }

        // The manager's own info opens a launch that stays pending. A second launch with the same
        // info, while the first is still open, must be refused at once.
        var own = manager.RequestReviewFlow();
        host.StepSeconds(1f);
        Assert.False(manager.LaunchReviewFlow(own.Result).IsDone);
        var again = manager.LaunchReviewFlow(own.Result);
        Assert.Equal(ReviewErrorCode.LaunchFailed, again.Error);
    }

    [Theory]
    [InlineData(ReviewErrorCode.NoError)]
    [InlineData(ReviewErrorCode.RequestFailed)]
    [InlineData(ReviewErrorCode.StoreAppNotFound)]
    public void A_desktop_request_answers_after_its_real_time_even_with_game_time_stopped(ReviewErrorCode error)
    {
        using var host = new HeadlessHost();
        host.Step();
        // With game time stopped, only a delay counted in real time can finish. The checks bracket
        // the 0.5 second delay: still waiting after 0.45, done after 0.55.
        Time.TimeScale = 0f;
        var manager = new DesktopReviewManager(new DesktopReviewOptions { RequestSeconds = 0.5f, RequestError = error });

        var request = manager.RequestReviewFlow();
        host.StepSeconds(0.45f);
        Assert.False(request.IsDone);
        Assert.True(request.KeepWaiting);
        host.StepSeconds(0.1f);

        Assert.True(request.IsDone);
        Assert.Equal(error, request.Error);
        // A result exists only on success; a failed request leaves it null.
        Assert.Equal(error == ReviewErrorCode.NoError, request.Result is not null);
    }

    [Theory]
    [InlineData("Not Now Button")]
    [InlineData("Submit Button")]
    public void The_desktop_flow_is_a_modal_panel_that_outlives_a_scene_change_and_ends_when_the_player_closes_it(string buttonName)
    {
        var table = new SceneTable();
        table.Register(0, "A", _ => new GameObject("Menu"));
        table.Register(1, "B", _ => { });
        using var host = new HeadlessHost(table);
        host.LoadScene(0);
        var manager = new DesktopReviewManager(new DesktopReviewOptions { LaunchError = ReviewErrorCode.NoError });
        var request = manager.RequestReviewFlow();
        host.StepSeconds(1f);

        var launch = manager.LaunchReviewFlow(request.Result);
        // The scene changes while the panel is up, so a panel owned by the old scene would be gone
        // before the search below.
        host.LoadScene(1);
        host.Step(5);
        Assert.False(launch.IsDone);
        // The panel is recognised by its sorting order, and Single also fails if a second one was
        // opened.
        var panel = Assert.Single(host.Runtime.Scenes.FindObjectsOfType<Canvas>(), c => c.SortingOrder == DesktopReviewManager.PanelSortingOrder);

        // Choosing a star must leave the flow open; only one of the two buttons ends it.
        var star = FindChild(panel.Transform, "Star 4");
        host.Tap(((RectTransform)star.Transform).GetScreenBounds().Center);
        Assert.False(launch.IsDone);
        var button = FindChild(panel.Transform, buttonName);
        host.Tap(((RectTransform)button.Transform).GetScreenBounds().Center);
        host.Step();

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        // The launch is already done here, but the panel is checked for destruction only after one
        // more frame.
        host.Step();
        Assert.False(EngineObject.IsAlive(panel));
    }

    [Fact]
    public void The_scripted_double_holds_requests_and_launches_until_told()
    {
        var manager = new ScriptedReviewManager { HoldRequests = true, LaunchError = ReviewErrorCode.LaunchFailed };
        var request = manager.RequestReviewFlow();
        Assert.False(request.IsDone);
        manager.FinishRequests();
        Assert.True(request.IsDone);
        Assert.NotNull(request.Result);

        // The configured error does not fail the launch up front: it opens normally and reports
        // LaunchFailed only when dismissed.
        var launch = manager.LaunchReviewFlow(request.Result);
        Assert.True(manager.IsLaunchOpen);
        Assert.False(launch.IsDone);
        manager.DismissLaunch();
        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.LaunchFailed, launch.Error);
        Assert.Equal((1, 1, 1), (manager.RequestCount, manager.LaunchCount, manager.LaunchesWithInfo));
    }

    /// <summary>
    /// Searches depth first and returns the first match, so a name used twice gives the earlier
    /// one. A missing name throws, which fails the test with the name in the message.
    /// </summary>
    private static GameObject FindChild(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var inner = FindChildOrNull(child, name);
            if (inner is not null) return inner;
        }
        throw new InvalidOperationException($"No '{name}' under {root.GameObject.Name}.");
    }

    /// <summary>
    /// Same walk, but a miss returns null so that the caller can go on to the next sibling branch
    /// instead of stopping at the first one without a match.
    /// </summary>
    private static GameObject? FindChildOrNull(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindChildOrNull(child, name) is { } inner) return inner;
        }
        return null;
    }
}
