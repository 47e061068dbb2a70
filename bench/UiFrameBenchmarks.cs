using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine;

namespace Quillon.Bench;

/// <summary>
/// One headless frame of a menu at rest: 200 buttons with images and labels on one overlay canvas,
/// under a canvas group, the pointer resting over one of them and nothing changing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var table = new SceneTable();
        table.Register(0, "Menu", _ =>
        {
            var canvas = UiObject.Create("Canvas").AddComponent<Canvas>();
            var panel = UiObject.Create("Panel", canvas.Transform);
            panel.AddComponent<CanvasGroup>();
            for (var i = 0; i < 200; i++)
            {
                var go = UiObject.Create($"Button {i}", panel.Transform);
                var rt = go.RectTransform();
                rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.SizeDelta = new Vector2(100f, 80f);
                rt.AnchoredPosition = new Vector2(i % 10 * 110f, i / 10 * 110f);
                go.AddComponent<Image>();
                go.AddComponent<Button>();
                var label = UiObject.Create("Label", go.Transform);
                label.AddComponent<Label>(l => l.Text = $"Item {i}");
            }
        });
        _host = new HeadlessHost(table, width: 1080, height: 1920);
        _host.LoadScene(0);
        _host.PointerMove(new Vector2(50f, 1880f));
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrameAtRest() => _host.Step();
}
