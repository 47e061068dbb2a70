using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// Sizes the board from the screen before anything reads it: in its creation hook the board width,
/// the cell size and the merge effect's start sizes go into the level data, which the board's start
/// hook applies.
/// </summary>
public sealed class JadeburstSceneScaleManager : Component
{
    public const float _constWidth = CameraUtil.ReferenceHalfWidth;
    public const float _constHeight = CameraUtil.ReferenceHalfHeight;

    public Camera? _camera;
    public JadeburstLevelData _levelData = null!;

    private OrthographicBounds _screenBounds;
    private float _newWidth;

    /// <summary>The board width the last layout chose, in canvas units.</summary>
    public float NewWidth => _newWidth;

    protected override void Awake()
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null) return;
        _screenBounds = CameraUtil.GetOrthographicBounds(camera);
        var layout = JadeburstBoardLayout.FromScreenFactor(CameraUtil.GetScreenFactor(_screenBounds));
        _newWidth = layout.BoardWidth;
        _levelData.ApplyLayout(layout);
    }
}
