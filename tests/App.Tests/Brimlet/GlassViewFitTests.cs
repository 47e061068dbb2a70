/*
 * Checks the camera's size and height over the glasses, first through the pure GlassViewFit.Fit
 * and then in loaded scenes at several window sizes. The pure tests turn world heights into pixels
 * with the returned values and compare them with the room given. The scene tests resize the window
 * before loading, then measure glasses and labels in screen pixels, where y grows upward.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>The camera over the glasses: left alone where they fit, else farther off and centred in the free room.</summary>
public sealed class GlassViewFitTests
{
    private static readonly Rect Screen = new(0f, 0f, 540f, 960f);

    [Fact]
    public void Glasses_that_fit_leave_the_camera_as_the_scene_set_it()
    {
        // 188 px a unit: the box spans 180 to 744 px, inside a room of 100 to 800.
        Assert.Equal((2.55f, 0.3f), GlassViewFit.Fit(Screen, 100f, 800f, 2.55f, 0.3f, new Vector2(-1.4f, -1f), new Vector2(1.4f, 2f)));
    }

    [Theory]
    [InlineData(300f, 700f)] // the room is too short: the box fills it
    [InlineData(500f, 900f)] // it would fit, but lies partly below the room: only the height moves
    public void Glasses_out_of_their_room_are_centred_in_it_and_seen_from_no_nearer(float roomBottom, float roomTop)
    {
        var min = new Vector2(-1f, -1f);
        var max = new Vector2(1f, 1f);
        var (size, y) = GlassViewFit.Fit(Screen, roomBottom, roomTop, 2.55f, 0.3f, min, max);
        // Pixels per world unit: the camera's size is half the height it shows, so 2.55 on 960 px
        // gives 960 / 5.1, about 188. A larger size means a smaller scale, which is why the next
        // check limits the scale from above.
        var ppu = Screen.Height / (2f * size);
        Assert.True(ppu <= Screen.Height / (2f * 2.55f) + 1e-3f, "the camera came nearer");
        // A world height lands at the screen's centre plus its distance from the camera's y times
        // the scale; the top edge is found in the same way.
        var bottom = Screen.Center.Y + (min.Y - y) * ppu;
        var top = Screen.Center.Y + (max.Y - y) * ppu;
        Assert.InRange(bottom, roomBottom - 0.01f, roomTop);
        Assert.InRange(top, roomBottom, roomTop + 0.01f);
        // The box's middle has to meet the room's middle, for example 500 px for a room from 300
        // to 700.
        Assert.Equal((roomBottom + roomTop) / 2f, (bottom + top) / 2f, 0.01f);
    }

    /// <summary>
    /// The side farther from the middle decides: 1.435 units must fit in half of 420 px, so the
    /// scale is 210 / 1.435, about 146, and the size about 3.42. At 2.55 that side would lie 281 px
    /// out and be cut off.
    /// </summary>
    [Fact]
    public void Glasses_wider_than_a_narrow_window_are_seen_from_far_enough_to_keep_both_sides()
    {
        var narrow = new Rect(0f, 0f, 420f, 1000f);
        var (size, _) = GlassViewFit.Fit(narrow, 100f, 900f, 2.55f, 0.3f, new Vector2(-1.435f, 0f), new Vector2(1.39f, 1f));
        Assert.Equal(narrow.Width / 2f, 1.435f * narrow.Height / (2f * size), 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(420, 1000)]
    [InlineData(900, 700)]
    [InlineData(1280, 1000)]
    public void Twelve_glasses_and_their_pours_stay_on_screen_above_the_skip_button(int width, int height)
    {
        BrimletAssets.ResetShared();
        using var harness = GameHarness.ForGame(GamesAvailable.Brimlet);
        // The window gets its size and the save its level before the scene loads, so that the
        // level is built and fitted for both.
        Reachability.Resize(harness.Host, width, height);
        SaveSystem.SaveValue(100, BrimletLevelRules.LevelKey, AppSettings.Current.BrimletLevelCipherKey);
        harness.Load(ScenesData.Shared.brimletGameIndex);
        harness.StepSeconds(0.5f);

        var camera = Camera.Main!;
        var glasses = harness.Find<GlassesGeneratorManager>().AllGlasses;
        // Guards the test's premise: the checks below are meant for a full board of twelve.
        Assert.Equal(12, glasses.Count);
        // Needed widens the glasses' positions to the box that lifting and pouring take up, so its
        // corners are compared with the screen and not the resting glasses.
        var (min, max) = GlassViewFit.Needed(glasses.Select(g => g.Transform.Position));
        var low = camera.WorldToScreenPoint(min);
        var high = camera.WorldToScreenPoint(max);
        var skip = harness.Find<SkipADManager>()._skipLevelRectTransform.GetScreenBounds();
        var level = harness.Find<BrimletLevelSystemPresenter>()._levelText!.RectTransform().GetScreenBounds();
        // Half a pixel is allowed at every edge for rounding in the projection.
        Assert.True(low.X >= -0.5f && high.X <= width + 0.5f, $"the pours reach {low.X} to {high.X} px of {width}");
        Assert.True(low.Y >= skip.YMax - 0.5f, $"the lowest glass ends at {low.Y} px, under the skip button's top at {skip.YMax}");
        Assert.True(high.Y <= level.Y + 0.5f, $"a lifted top glass reaches {high.Y} px, over the level label's foot at {level.Y}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(420, 1000)]
    [InlineData(900, 700)]
    [InlineData(1280, 1000)]
    public void The_menus_glasses_stand_between_the_title_and_the_level(int width, int height)
    {
        using var harness = GameHarness.ForGame(GamesAvailable.Brimlet);
        Reachability.Resize(harness.Host, width, height);
        harness.Load(ScenesData.Shared.brimletMainMenuIndex);
        harness.StepSeconds(0.5f);

        var camera = Camera.Main!;
        var ui = harness.Find<BrimletUIManager>();
        var level = ui._levelText!.RectTransform().GetScreenBounds();
        var bodies = harness.FindAll<GlassBodyRenderer>();
        // Without this count the loop below would pass on a menu that shows no glasses.
        Assert.Equal(3, bodies.Count);
        foreach (var body in bodies)
        {
            var t = body.Transform;
            // The point is half the outer height below the centre in the glass's own space, so
            // TransformPoint brings in its scale and position before the projection.
            var foot = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(0f, -GlassShape.OuterHeight / 2f)));
            var side = camera.WorldToScreenPoint(t.TransformPoint(new Vector2(GlassShape.OuterWidth / 2f, 0f)));
            Assert.True(foot.Y >= level.YMax, $"a glass's foot at {foot.Y} px lies under the level's top at {level.YMax}");
            Assert.InRange(side.X, 0f, width);
        }
    }
}
