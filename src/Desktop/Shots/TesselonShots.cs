using System.Numerics;
using Quillon.Engine;
using Quillon.Engine.RaylibBackend;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The hexagon puzzle's shots: its menu, the tutorial with its hand and its won panel, a level's frame with the shards in the tray, the largest mode's, a shard mid-drag, the won panel and the pause card.</summary>
public static class TesselonShots
{
    public static ShotList List(ScenesData scenes)
    {
        var menu = scenes.tesselonMainMenuIndex;
        var game = scenes.tesselonGameIndex;
        return new ShotList("tesselon",
        [
            new("menu", menu, [Wait(1.2f)]),
            new("tutorial", game, [Mode(ShardMode.Tutorial), Reload(game), Wait(1.5f)]),
            new("tutorial-won", game, [Mode(ShardMode.Tutorial), Reload(game), Wait(0.5f), new SolveAll(), Wait(2f)]),
            new("frame-and-tray", game, [Mode(ShardMode.Shard7To8), Reload(game), Wait(0.5f)]),
            new("eleven-plus", game, [Mode(ShardMode.Shard11Plus), Reload(game), Wait(0.5f)]),
            new("mid-drag", game, [Mode(ShardMode.Shard3To6), Reload(game), Wait(0.3f), new HoldShard(0, 0.5f)]),
            new("won", game, [Mode(ShardMode.Shard3To6), Reload(game), Wait(0.3f), new SolveAll(), Wait(2f)]),
            new("pause", game, [Mode(ShardMode.Shard3To6), Reload(game), Wait(0.3f), TapNamed("Pause Button"), Wait(0.5f)]),
        ]);
    }

    private static ShotStep Mode(ShardMode mode) => new SetMode(mode);

    private static ShotStep Reload(int scene) => new LoadScene(scene);

    private sealed record SetMode(ShardMode Mode) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            TesselonLevelData.Shared.shardMode = Mode;
            return null;
        }
    }

    private sealed record LoadScene(int Scene) : ShotStep
    {
        public override string? Run(WindowDriver driver) => driver.Load(Scene) ? null : $"scene {Scene} did not load";
    }

    /// <summary>Drags every shard onto its own cells, holding each still for a moment before letting go.</summary>
    private sealed record SolveAll : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<HexagonDividerManager>() is not { } divider) return "no puzzle in the scene";
            foreach (var shard in divider.ListOfShards.ToList())
            {
                var from = Grab(shard);
                var to = shard.ListOfHexagonsUsed[0].Transform.Position - shard.Shard.ShardChildrenOnGrid[0];
                using var hold = new PointerHold(driver);
                hold.Move(from, to, 0.3f);
                driver.Seconds(0.1f);
            }
            return null;
        }
    }

    /// <summary>Picks up shard <see cref="Index"/> and carries it half way to the frame, still held when the shot is taken.</summary>
    private sealed record HoldShard(int Index, float Towards) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<HexagonDividerManager>() is not { ListOfShards.Count: > 0 } divider) return "no shards in the scene";
            var shard = divider.ListOfShards[Math.Min(Index, divider.ListOfShards.Count - 1)];
            var from = Grab(shard);
            var home = shard.ListOfHexagonsUsed[0].Transform.Position - shard.Shard.ShardChildrenOnGrid[0];
            var hold = new PointerHold(driver) { ReleaseAfterFrames = ShotRun.FramesBeforeShot + 2 };
            hold.Move(from, Vector2.Lerp(from, home, Towards) + new Vector2(0.6f, 0f), 0.3f);
            return null;
        }
    }

    private static Vector2 Grab(ShardStorageManager shard) => shard.Pieces[0].Transform.Position + new Vector2(0.08f, 0.05f) * shard.Shard.Scale;

    /// <summary>
    /// Holds the pointer down at a point through the host's input filter, on top of the driver's own: it
    /// lets go when disposed or, for a shot taken while held, by itself after <see cref="ReleaseAfterFrames"/>.
    /// </summary>
    private sealed class PointerHold : IDisposable
    {
        private readonly WindowDriver _driver;
        private readonly RaylibHost _host;
        private readonly Action<InputFrame>? _inner;
        private Vector2 _at;
        private int _framesLeft = -1;

        public PointerHold(WindowDriver driver)
        {
            _driver = driver;
            var host = driver.Host;
            _host = host;
            _inner = host.InputFilter;
            host.InputFilter = Filter;
        }

        public int ReleaseAfterFrames { get; init; } = -1;

        public void Move(Vector2 fromWorld, Vector2 toWorld, float seconds)
        {
            if (Camera.Main is not { } camera) return;
            var a = camera.WorldToScreenPoint(fromWorld);
            var b = camera.WorldToScreenPoint(toWorld);
            _at = a;
            _driver.Frames(1);
            var frames = WindowDriver.MoveFrames(seconds);
            for (var i = 1; i <= frames; i++)
            {
                _at = Vector2.Lerp(a, b, i / (float)frames);
                _driver.Frames(1);
            }
            _framesLeft = ReleaseAfterFrames;
        }

        public void Dispose()
        {
            if (_host.InputFilter != Filter) return;
            _host.InputFilter = LetGo;
            _driver.Frames(1);
        }

        private void Filter(InputFrame frame)
        {
            _inner?.Invoke(frame);
            frame.PointerPosition = _at;
            frame.PointerDown = true;
            if (_framesLeft < 0 || --_framesLeft > 0) return;
            _host.InputFilter = LetGo;
        }

        // One frame with the pointer up at the same point, then the driver's own filter again.
        private void LetGo(InputFrame frame)
        {
            _inner?.Invoke(frame);
            frame.PointerPosition = _at;
            frame.PointerDown = false;
            _host.InputFilter = _inner;
        }
    }
}
