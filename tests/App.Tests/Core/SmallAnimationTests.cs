/*
 * Checks small UI animations and the rectangle edge helpers on bare canvases, without the app's
 * scenes. The animation tests set the component's fields in the AddComponent callback, stop the
 * game clock and step real time, then read the label, the transform or the number of active
 * tweens. That count is what shows whether an animation started or was cleaned up.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class SmallAnimationTests
{
    [Fact]
    public void Loading_dots_grow_once_per_real_second_and_wrap()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var label = UiKit.Label(UiKit.Canvas("c", 0).Transform, "l", "", 40f, Color.White);
        label.GameObject.AddComponent<AnimateLoadingDots>(d => { d.m_loadingText = label; d.m_text = "Loading"; });
        Time.TimeScale = 0f;
        // The first sample is taken before any frame, so one dot must be there from the start.
        // After three dots the text wraps to one, not to none.
        var seen = new List<string> { label.Text };
        for (var i = 0; i < 3; i++)
        {
            host.StepSeconds(1f);
            seen.Add(label.Text);
        }
        Assert.Equal(new[] { "Loading.", "Loading..", "Loading...", "Loading." }, seen);
    }

    [Fact]
    public void The_won_image_punches_once_the_first_frame_it_is_visible_and_settles_back()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = UiKit.Canvas("c", 0);
        var image = UiKit.Image(canvas.Transform, "img", Color.White);
        image.GameObject.SetActive(false);
        // The animator sits on an object of its own, so it keeps running while the image is hidden
        // and can notice it appear.
        new GameObject("anim").AddComponent<ImageAnimatorOnGameWonCanvas>(a => a._imageToAnimate = image.RectTransform());
        host.Step(5);
        // Five frames with the image hidden must start no tween.
        Assert.Equal(0, Tweens.ActiveCount);

        image.GameObject.SetActive(true);
        Time.TimeScale = 0f;
        host.Step(2);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.NotEqual(Vector2.One, image.RectTransform().LocalScale);
        host.StepSeconds(1f);
        Assert.Equal(Vector2.One, image.RectTransform().LocalScale);

        // Hiding and showing the image again must not bring a second punch.
        image.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_continue_button_pulses_while_enabled_and_is_put_back_when_disabled()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = UiKit.Canvas("c", 0);
        var button = UiKit.Image(canvas.Transform, "button", Color.White).RectTransform();
        var arrow = UiKit.Image(button, "arrow", Color.White).RectTransform();
        // The resting position 10 differs from both ends of the travel, 0 and 40, so finding 10
        // again later proves that the arrow was restored and not just stopped at an end.
        arrow.AnchoredPosition = new Vector2(10f, 0f);
        var anim = new GameObject("anim").AddComponent<ContinueButtonAnimation>(a =>
        {
            a.m_continueButtonRect = button;
            a.m_arrowImageRect = arrow;
            a.xStartingPoint = 0f;
            a.xEndingPoint = 40f;
            a.buttonPunchScale = new Vector2(0.1f, 0.1f);
        });
        Time.TimeScale = 0f;
        host.StepSeconds(0.75f);
        // Past the first leg (back to the start point) and on its way to the end point.
        Assert.InRange(arrow.AnchoredPosition.X, 5f, 39f);

        // Disabling the component must end its tweens and undo both the arrow's offset and the
        // button's scale in the same call.
        anim.Enabled = false;
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(10f, arrow.AnchoredPosition.X, 3);
        Assert.Equal(Vector2.One, button.LocalScale);
    }

    /// <summary>
    /// Left and bottom go into OffsetMin unchanged, while right and top go into OffsetMax negated,
    /// because an inset from those edges points backwards: right 12 gives a maximum X of -12.
    /// </summary>
    [Theory]
    [InlineData("left", 12f, 12f, 0f, 0f, 0f)]
    [InlineData("right", 12f, 0f, 0f, -12f, 0f)]
    [InlineData("top", 12f, 0f, 0f, 0f, -12f)]
    [InlineData("bottom", 12f, 0f, 12f, 0f, 0f)]
    public void Edge_offsets_change_one_component_each(string edge, float value, float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        var rect = UiKit.Stretch(UiKit.Image(UiKit.Canvas("c", 0).Transform, "r", Color.White).RectTransform());
        switch (edge)
        {
            case "left": RectTransfomUtil.SetLeft(rect, value); break;
            case "right": RectTransfomUtil.SetRight(rect, value); break;
            case "top": RectTransfomUtil.SetTop(rect, value); break;
            default: RectTransfomUtil.SetBottom(rect, value); break;
        }
        // Both offsets are compared whole, so a helper that also touched another component would
        // fail.
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.OffsetMin, rect.OffsetMax));
    }
}
