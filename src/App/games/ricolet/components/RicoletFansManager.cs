/*
 * Sizes and places both fans from the level data at start, then gives each an endless rotation
 * tween. The tweens run on their own from there, with no per-frame code here.
 */
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>The two fans beside the field: placed from the level data, each turning once a second, endlessly.</summary>
public sealed class RicoletFansManager : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Transform _leftFan = null!;
    public Transform _rightFan = null!;
    public System.Numerics.Vector3 _constFanRotation = new(0f, 0f, RicoletLauncherDecor.FanTurnDegrees);

    protected override void Start()
    {
        ChangeFansPosition();
        AnimateFans();
    }

    public void ChangeFansPosition()
    {
        var d = _ricoletLevelData;
        var scale = new System.Numerics.Vector2(d.constFanScale.X, d.constFanScale.Y);
        _leftFan.LocalScale = scale;
        _rightFan.LocalScale = scale;
        var (left, right) = RicoletLauncherDecor.FanPositions(d.constFanXPosition, d.constFanYPosition);
        _leftFan.LocalPosition = left;
        _rightFan.LocalPosition = right;
    }

    public void AnimateFans()
    {
        // The turn is relative, so it starts from each fan's current angle; linear easing keeps
        // the speed even across restarts, and -1 loops without end.
        foreach (var fan in new[] { _leftFan, _rightFan })
            fan.TweenLocalRotation(_constFanRotation.Z, RicoletLauncherDecor.FanTurnSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
