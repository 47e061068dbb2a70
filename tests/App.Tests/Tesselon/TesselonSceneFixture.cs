/*
 * Sets the shared mode, builds a seeded harness and loads the game scene, in that order, so that
 * the scene finds its mode already in place when it loads.
 */
namespace Quillon.App.Tests.Tesselon;

/// <summary>The puzzle's game scene loaded in a mode, with the shared mode put back afterwards.</summary>
internal sealed class TesselonSceneFixture : IDisposable
{
    private readonly SharedModeScope _mode;

    public TesselonSceneFixture(ShardMode mode, int seed = 3)
    {
        _mode = new SharedModeScope(mode);
        Harness = GameHarness.ForGame(GamesAvailable.Tesselon, seed);
        Harness.Load(GameHarness.Scenes.tesselonGameIndex);
        Divider = Harness.Find<HexagonDividerManager>();
    }

    public GameHarness Harness { get; }

    public HexagonDividerManager Divider { get; }

    public IReadOnlyList<ShardStorageManager> Shards => Divider.ListOfShards;

    public string Seed => $"seed {Harness.Random.Seed}";

    public void Dispose()
    {
        // Reverse order of construction: the harness closes before the shared mode is restored.
        Harness.Dispose();
        _mode.Dispose();
    }
}
