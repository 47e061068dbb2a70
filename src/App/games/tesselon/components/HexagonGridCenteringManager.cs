using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>On the frame object: when the frame is announced, takes the obstacles in and moves the frame to its centred, raised place.</summary>
public sealed class HexagonGridCenteringManager : Component
{
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;
    public HexagonGridGenerator _hexagonGridGenerator = null!;

    protected override void Awake() =>
        Own(() => HexagonGridGenerator.OnHexagonGridSpawned += CenterHexagonGrid, () => HexagonGridGenerator.OnHexagonGridSpawned -= CenterHexagonGrid);

    public void CenterHexagonGrid(List<GameObject> obstacles)
    {
        foreach (var obstacle in obstacles) obstacle.Transform.SetParent(Transform, true);
        var place = FrameCentring.CenterHexagonGrid(_hexagonGridGenerator.Frame, _tesselonLevelData.shardMode, HexShape.BoxSize);
        Transform.Position = place;
    }
}
