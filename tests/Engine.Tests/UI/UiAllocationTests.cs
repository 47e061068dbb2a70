/*
 * Builds a mixed UI, lets it settle, then requires that 50 rounds of pointer routing and drawing
 * allocate no bytes on the current thread.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

public class UiAllocationTests
{
    [Theory]
    [InlineData(CanvasRenderMode.ScreenOverlay)]
    [InlineData(CanvasRenderMode.CameraSpace)] // with a second camera-space canvas to order against
    public void Routing_and_drawing_a_steady_ui_allocate_nothing(CanvasRenderMode mode)
    {
        var ui = new UiFixture(mode: mode);
        var clicks = new List<string>();
        var panel = ui.Box("panel", new Rect(0, 0, 1000, 1000));
        panel.AddComponent<CanvasGroup>(g => g.Alpha = 0.8f);
        panel.AddComponent<GridLayoutGroup>(g => { g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 3; });
        for (var i = 0; i < 6; i++)
        {
            var b = ui.ButtonBox($"b{i}", new Rect(0, 0, 100, 100), clicks, panel.Transform);
            // Shape values run 0 to 4, and the sixth button takes 0 again.
            b.GetComponent<Image>()!.Shape = (ImageShape)(i % 5);
            ui.Box("label", new Rect(0, 0, 100, 100), b.Transform).AddComponent<Label>(l => l.Text = "<b>Play</b> now");
        }
        var view = ui.Box("view", new Rect(0, 1200, 500, 500));
        view.AddComponent<RectMask>();
        ui.ImageBox("fill", new Rect(0, 0, 400, 400), view.Transform).FillAmount = 0.3f;
        // The fixture has a camera only in camera space, so this null check stands for the mode.
        if (ui.Camera is not null) ui.ImageBox("other", new Rect(0, 0, 50, 50), ui.NewCanvas("second", 1).Transform);
        ui.Host.PointerMove(UiFixture.ToScreen(50, 950));
        // These frames do the first layout and drawing before the count starts, as even the first
        // measured round must allocate nothing.
        ui.Host.Step(2);

        var system = ui.Host.Runtime.Ui;
        var render = ui.Host.Runtime.Render;
        // Created before the baseline is read, so its own construction is not counted.
        var renderer = new RecordingRenderBackend(keepCalls: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            system.ProcessPointer();
            system.Draw(renderer);
            if (ui.Camera is not null) render.DrawWorld(renderer, ui.Camera);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that only means nothing was drawn: 50 rounds need at least 1000
        // calls, 20 a round on average. The message is built after the bytes are compared.
        Assert.True(renderer.CallCount >= 50 * 20, $"{renderer.CallCount} draw calls");
    }
}
