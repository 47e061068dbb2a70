using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The accepted touch area of the current screen, written at scene start.</summary>
public sealed class GameScreenData
{
    /// <summary>Viewport point of the upper-right limit (0.9, 0.9 for a full-screen camera).</summary>
    public Vector2 positiveFilteredPosition;

    /// <summary>Viewport point of the lower-left limit (0.1, 0.1 for a full-screen camera).</summary>
    public Vector2 negativeFilteredPosition;

    /// <summary>World half-height of the band in which the ball-launching game accepts touches.</summary>
    public float maxYValue;

    /// <summary>The one instance the scenes share for the run of the app.</summary>
    public static GameScreenData Shared { get; } = new();
}

/// <summary>Computes, in its creation hook, the screen area in which touches count.</summary>
public sealed class GameScreenManager : Component
{
    public GameScreenData _gameScreenData = GameScreenData.Shared;
    public Camera? _mainCamera;

    protected override void Awake()
    {
        var camera = _mainCamera ?? Camera.Main;
        if (camera is null) return;
        float w = Screen.Width, h = Screen.Height;
        var upper = camera.ScreenToViewportPoint(new Vector2(w - 0.1f * w, h - 0.1f * h));
        var lower = camera.ScreenToViewportPoint(new Vector2(w - (w - 0.1f * w), h - (h - 0.1f * h)));
        _gameScreenData.positiveFilteredPosition = new Vector2(upper.X, upper.Y);
        _gameScreenData.negativeFilteredPosition = new Vector2(lower.X, lower.Y);
        CalculateOrthographicScreenBoundaries();
    }

    /// <summary>Strictly between: value &lt; upper and value &gt; lower.</summary>
    public bool IsTouchPositionIsBetweenBoundaries(float value, float upper, float lower) => value < upper && value > lower;

    public void CalculateOrthographicScreenBoundaries()
    {
        var camera = _mainCamera ?? Camera.Main;
        if (camera is null) return;
        _gameScreenData.maxYValue = CameraUtil.GetOrthographicBounds(camera).Extents.Y - 1.75f;
    }
}
