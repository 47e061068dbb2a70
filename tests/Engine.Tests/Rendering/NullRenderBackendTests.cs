/*
 * Checks that a list of drawn texts read from the headless host's renderer is a stable snapshot.
 * The text changes over three unread frames, and the list read first must still hold only its own
 * frame's text.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class NullRenderBackendTests
{
    [Fact]
    public void A_frame_s_texts_once_read_stay_as_they_were_while_later_frames_draw_others()
    {
        var host = new HeadlessHost();
        new GameObject("camera").AddComponent<Camera>();
        var text = new GameObject("score").AddComponent<TextRenderer>(t => t.Text = "one");
        host.Step();
        var first = host.Renderer.TextsDrawn;

        // Frames nobody reads recycle their lists; the one handed out must not be among them.
        foreach (var next in new[] { "two", "three", "four" })
        {
            text.Text = next;
            host.Step();
        }

        Assert.Equal(["one"], first);
        Assert.Equal(["four"], host.Renderer.TextsDrawn);
        text.Enabled = false;
        // Several frames without text give a recycled list more chances to overwrite the first
        // one.
        host.Step(3);
        Assert.Empty(host.Renderer.TextsDrawn);
        Assert.Equal(["one"], first);
        host.Dispose();
    }
}
