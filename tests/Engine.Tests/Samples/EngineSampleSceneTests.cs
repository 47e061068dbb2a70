/*
 * Runs the sample scene without a window as a test of physics, input, UI, particles and text
 * working together. It first steps the scene to watch the ball fall and rebound, then taps the
 * button and looks at the label, the particle burst and the drawn text.
 */
using Quillon.Engine;
using Quillon.Engine.Samples;

namespace Quillon.Engine.Tests.Samples;

public class EngineSampleSceneTests
{
    [Fact]
    public void The_sample_runs_every_layer_together_the_ball_bounces_and_the_button_answers()
    {
        using var host = new HeadlessHost(EngineSampleScene.CreateTable());
        host.LoadScene(0);
        var ball = GameObject.Find("Ball")!.Transform;
        var lowest = float.MaxValue;
        var bounced = false;
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            // The lowest height so far is tracked, and a rise of more than 0.5 above it counts as
            // a bounce, which small jitter at rest would not reach.
            if (ball.Position.Y < lowest) lowest = ball.Position.Y;
            else if (ball.Position.Y > lowest + 0.5f) bounced = true;
        }
        Assert.True(bounced);
        Assert.InRange(lowest, -5.8f, -5f);

        var button = GameObject.Find("Button")!;
        host.Tap(button.RectTransform().GetScreenBounds().Center);
        // The centre is looked up again for the second tap, in case the first one changed the
        // layout.
        host.Tap(button.RectTransform().GetScreenBounds().Center);
        Assert.Equal("Tapped 2 times", button.GetComponentInChildren<Label>()!.Text);
        Assert.True(GameObject.Find("Burst")!.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Contains("Engine sample", host.Renderer.TextsDrawn);
    }
}
