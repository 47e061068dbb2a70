/*
 * Scales and places the two arrow columns once at start, then runs one endless coroutine for each.
 * A lit arrow is one whose sorting order has been raised, which the coroutine undoes before it
 * moves on. Both coroutines wait for the same duration, so columns of equal length step together.
 */
using System.Collections;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>Two columns of arrows above the fans, each lighting one arrow at a time, 0.225 s of game time each, first to last and round again.</summary>
public sealed class AnimatedArrowsManager : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Transform _leftArrowsParent = null!;
    public Transform _rightArrowsParent = null!;
    public SpriteRenderer[] _arrayOfLeftArrowsOn = [];
    public SpriteRenderer[] _arrayOfRightArrowsOn = [];

    private WaitForSeconds _waitForZeroThreeSeconds = null!;

    protected override void Start()
    {
        _waitForZeroThreeSeconds = new WaitForSeconds(RicoletLauncherDecor.ArrowLitSeconds);
        SetArrowsScale();
        // Runs after the scaling, because the column positions are worked out from the left
        // parent's local Y scale.
        SetThePositionToParents();
        StartAnimatingBothLeftAndRightArrows();
    }

    public void SetArrowsScale()
    {
        var s = _ricoletLevelData.constArrowScale;
        _leftArrowsParent.LocalScale = new System.Numerics.Vector2(s.X, s.Y);
        _rightArrowsParent.LocalScale = new System.Numerics.Vector2(s.X, s.Y);
    }

    public void SetThePositionToParents()
    {
        var d = _ricoletLevelData;
        var (left, right) = RicoletLauncherDecor.ArrowColumnPositions(d.constFanXPosition, d.constFanYPosition, _leftArrowsParent.LocalScale.Y, d.constFanScale.Y);
        _leftArrowsParent.LocalPosition = left;
        _rightArrowsParent.LocalPosition = right;
    }

    public void StartAnimatingBothLeftAndRightArrows()
    {
        StartCoroutine(Animate(_arrayOfLeftArrowsOn));
        StartCoroutine(Animate(_arrayOfRightArrowsOn));
    }

    private IEnumerator Animate(SpriteRenderer[] column)
    {
        var i = 0;
        while (true)
        {
            // Wraps past the end: with three arrows, i goes 0, 1, 2, then 3 becomes 0. The column
            // must hold at least one arrow, since column[0] is read on the first pass.
            if (i >= column.Length) i = 0;
            var arrow = column[i];
            arrow.SortingOrder += RicoletLauncherDecor.ArrowLitSortingRaise;
            yield return _waitForZeroThreeSeconds;
            arrow.SortingOrder -= RicoletLauncherDecor.ArrowLitSortingRaise;
            i++;
        }
    }
}
