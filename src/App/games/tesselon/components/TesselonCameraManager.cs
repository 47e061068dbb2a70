using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>Sizes the orthographic camera for the level in its creation hook (the level model's creation hook runs first).</summary>
public sealed class TesselonCameraManager : Component
{
    public Camera _mainCamera = null!;
    public HexagonGridData _hexagonGridData = HexagonGridData.Shared;
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;

    protected override void Awake() => AdjustOrthographicCameraSize();

    public void AdjustOrthographicCameraSize() =>
        _mainCamera.OrthographicSize = TesselonCameraRules.AdjustOrthographicCameraSize(_tesselonLevelData.shardMode, _hexagonGridData.hexAmountToSpawn);

    /// <summary>The world point of the screen's top-right corner.</summary>
    public Vector2 GetScreenBounds() => _mainCamera.ScreenToWorldPoint(new Vector2(Screen.Width, Screen.Height));
}
