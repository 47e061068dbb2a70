using Quillon.Engine;
using Quillon.Games.Brimlet;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The water-sorting shots: its menu, the level-1 hand, a level of twelve glasses with its skip button, a level mid-pour with its stream, and the won panel.</summary>
public static class BrimletShots
{
    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.brimletGameIndex;
        return new ShotList("brimlet",
        [
            new("menu", scenes.brimletMainMenuIndex, [Wait(0.5f)]),
            new("tutorial-hand", game, [new AtLevel(1, game), Wait(0.6f)]),
            new("twelve-glasses", game, [new AtLevel(100, game), Wait(0.5f)]),
            new("mid-pour", game, [new AtLevel(7, game), Wait(0.4f), PourSource, Wait(0.2f), EmptyGlass, new UntilStreamRuns()]),
            // The won panel opens 1.55 s after the last pour ends.
            new("won-panel", game, [new AtLevel(1, game), Wait(0.4f), Glass(0), Wait(0.8f), Glass(1), Wait(3.2f)]),
        ]);
    }

    private static ShotStep Glass(int index) => new TapGlassOf($"glass {index}", g => index < g.Count ? g[index] : null);

    /// <summary>The glass with the longest run of one colour on top, for a long stream.</summary>
    private static ShotStep PourSource => new TapGlassOf("a source", g => g.OrderByDescending(x => x.Glass.TopRun).FirstOrDefault());

    /// <summary>The first glass generated empty.</summary>
    private static ShotStep EmptyGlass => new TapGlassOf("an empty glass", g => g.FirstOrDefault(x => x.TotalNumberOfColorsInGlass == 0));

    /// <summary>Stores a level and loads the game scene again, as a player who reached it would see it.</summary>
    private sealed record AtLevel(int Level, int GameScene) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            SaveSystem.SaveValue(Level, BrimletLevelRules.LevelKey, AppSettings.Current.BrimletLevelCipherKey);
            return driver.Load(GameScene) ? null : "the game scene did not load";
        }
    }

    /// <summary>Taps the glass <see cref="Pick"/> chooses among the level's glasses.</summary>
    private sealed record TapGlassOf(string What, Func<IReadOnlyList<WaterInGlassManager>, WaterInGlassManager?> Pick) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            var glasses = driver.Runtime.Scenes.FindObjectOfType<GlassesGeneratorManager>()?.AllGlasses;
            if (glasses is null || Pick(glasses) is not { } glass || Camera.Main is not { } camera) return $"no glass to tap: {What}";
            driver.Tap(camera.WorldToScreenPoint(glass.Transform.Position));
            return null;
        }
    }

    /// <summary>
    /// Runs frames until the pouring glass has tilted so far that the stream runs when the shot is taken,
    /// <see cref="ShotRun.FramesBeforeShot"/> frames and one later (about 4 degrees a frame).
    /// </summary>
    private sealed record UntilStreamRuns : ShotStep
    {
        public const float TiltBeforeShot = 30f;

        public override string? Run(WindowDriver driver)
        {
            var source = driver.Runtime.Scenes.FindObjectsOfType<WaterInGlassManager>().FirstOrDefault(g => g.IsInPour && g.TotalNumberOfColorsInGlass > 0 && g.Glass.Count < g.TotalNumberOfColorsInGlass);
            if (source is null) return "no glass is pouring";
            for (var frame = 0; frame < 120 && MathF.Abs(source.Transform.Rotation) < TiltBeforeShot; frame++) driver.Frames(1);
            return MathF.Abs(source.Transform.Rotation) >= TiltBeforeShot ? null : "the glass never tilted";
        }
    }
}
