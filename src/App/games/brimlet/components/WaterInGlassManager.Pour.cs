/*
 * Plays one pour as a chain of coroutines, each starting the next as its last step: move to the
 * target, tilt, tilt back, move home. They share the chosen pivot, the direction, the rotation
 * index and the number of layers to transfer, all settled in StartWaterColorTransfer before the
 * first one starts. Both glasses' layer counts keep their old values until the tilt ends, and the
 * touch tags come back only at the very end.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

public sealed partial class WaterInGlassManager
{
    /// <summary>
    /// Starts the pour into <see cref="WaterInGlassManagerReference"/>, whose layers the rules have just
    /// moved; the top run read before that (<see cref="UpdateTopColorValues"/>) says how many go.
    /// </summary>
    public void StartWaterColorTransfer()
    {
        // Checked before anything changes, so a missing target leaves sorting orders and colours
        // as they were.
        var target = _waterInGlassManager ?? throw new InvalidOperationException("A pour needs its target glass.");
        ChangeSpriteRendererSortingOrder(true, Transform, 3);
        ChangeSpriteRendererSortingOrder(true, target.Transform, 2);
        DetermineGlassRotationPointAndDirection();
        // The target's count field still excludes this pour. With 3 of 4 layers filled and a top
        // run of 2, one slot is free and Math.Min lets one layer go.
        var freeSlotsInTarget = Glass.FullSize - target._totalNumberOfColorsInGlass;
        _numberOfColorsToTransfer = Math.Min(_numberOfTopColorLayers, freeSlotsInTarget);
        // The board moved the layers when the pour was allowed; these find both arrays already so.
        if (IsCurrentArrayLessThanFullSize()) CopyCurrentSmallArrayToBiggerOne();
        ResetTheColorsTransferedToClear();
        target.UpdateWaterColorsOnGlassShader(Glass.FullSize);
        CalculateGlassRotationIndex(freeSlotsInTarget);
        StartCoroutine(MoveGlassRoutine());
    }

    /// <summary>A source right of its target tilts to the left about its left pivot; otherwise to the right about its right one.</summary>
    public void DetermineGlassRotationPointAndDirection()
    {
        var target = _waterInGlassManager!;
        // Equal x positions fall to the else branch and tilt right.
        if (Transform.Position.X > target.Transform.Position.X)
        {
            _chosenRotationPoint = _leftRotationPoint;
            _directionMultiplier = -1f;
        }
        else
        {
            _chosenRotationPoint = _rightRotationPoint;
            _directionMultiplier = 1f;
        }
    }

    private IEnumerator MoveGlassRoutine()
    {
        var target = _waterInGlassManager!;
        var start = Transform.Position;
        // Opposite pivots meet: a source on the right brings its left pivot to the target's right
        // one, which keeps the two glasses side by side.
        var dock = _chosenRotationPoint == _leftRotationPoint ? target._rightRotationPoint : target._leftRotationPoint;
        // The pivot lands on the target's pivot, so the glass's centre goes where that puts it.
        var end = dock.Position - (_chosenRotationPoint!.Position - Transform.Position);
        yield return Move(start, end);
        StartCoroutine(RotateGlassRoutine());
    }

    /// <summary>
    /// Progress runs from 0 to 1 whatever the distance, so longer moves are faster, not longer.
    /// </summary>
    private IEnumerator Move(Vector2 start, Vector2 end)
    {
        var t = 0f;
        while (t <= 1f)
        {
            Transform.Position = Vector2.Lerp(start, end, Math.Min(t, 1f));
            t += Time.DeltaTime * PourFlow.MaxTimeToMoveMultiplier;
            yield return null;
        }

        // The loop can end short of the goal, for example going from 0.97 to 1.02, so the exact
        // end is set here.
        Transform.Position = end;
    }

    private IEnumerator RotateGlassRoutine()
    {
        var target = _waterInGlassManager!;
        var pivot = _chosenRotationPoint!;
        var direction = (int)_directionMultiplier;
        var t = 0f;
        var lastAngle = 0f;
        while (t < PourFlow.MaxTimeToRotateMultiplier)
        {
            var angle = _flow.TiltAngle(direction, _rotationIndex, t);
            // RotateAround adds to the current rotation, so it gets only the change since the last
            // frame: going from 10 to 12 passes -2.
            Transform.RotateAround(pivot.Position, lastAngle - angle);
            Material.SetFloat(GlassMaterial.ScaleRotationMultiplier, _scaleAndRotationMultiplierCurve.Evaluate(angle));
            var step = _flow.Step(lastAngle, angle, _totalNumberOfColorsInGlass);
            if (step.IsFlowing)
            {
                // Raised on each flowing frame; GlassLineRendererManager ignores the repeats while
                // its line is showing, so the sound starts once.
                OnGlassBeingRotated?.Invoke(true, TopColor, pivot, _numberOfColorsToTransfer);
                Material.SetFloat(GlassMaterial.FillAmount, step.SourceFill);
                target.FillUpTheGlassWithWater(step.TargetGain);
            }

            lastAngle = angle;
            // The curve sets the speed from the current angle, so the tilt's duration is not
            // simply the loop's limit in seconds.
            t += Time.DeltaTime * _rotationSpeedCurve.Evaluate(angle);
            yield return null;
        }

        // The loop stops before its limit is drawn, so the material takes the values of the full
        // tilt here, while the transform stays at the last frame's angle.
        var final = _flow.FinalAngle(direction, _rotationIndex);
        Material.SetFloat(GlassMaterial.ScaleRotationMultiplier, _scaleAndRotationMultiplierCurve.Evaluate(final));
        Material.SetFloat(GlassMaterial.FillAmount, _fillAmountCurve.Evaluate(final));
        // Changed only now because each flow step above reads the source's count from before the
        // pour. The target's fill is then looked up by its new count: 2 layers plus 1 reads entry
        // 3.
        _totalNumberOfColorsInGlass -= _numberOfColorsToTransfer;
        target._totalNumberOfColorsInGlass += _numberOfColorsToTransfer;
        target.Material.SetFloat(GlassMaterial.FillAmount, target._arrayOfFillAmounts[target._totalNumberOfColorsInGlass]);
        // Ends the stream, which GlassLineRendererManager hides when it gets false.
        OnGlassBeingRotated?.Invoke(false, TopColor, pivot, _numberOfColorsToTransfer);
        _lastTiltAngle = lastAngle;
        StartCoroutine(RotateGlassBackRoutine());
    }

    private IEnumerator RotateGlassBackRoutine()
    {
        var pivot = _chosenRotationPoint!;
        var from = _flow.FinalAngle((int)_directionMultiplier, _rotationIndex);
        // The glass itself stopped at the last frame's angle; turn back from there.
        var lastAngle = _lastTiltAngle;
        var t = 0f;
        while (t < PourFlow.MaxTimeToRotateMultiplier)
        {
            // At t = 0 this gives the full tilt, so the first step closes the gap left by the last
            // frame: from 52 to a final 54 it turns by -2, and the way back follows.
            var angle = Mathf.LerpUnclamped(from, 0f, t / PourFlow.MaxTimeToRotateMultiplier);
            Transform.RotateAround(pivot.Position, lastAngle - angle);
            Material.SetFloat(GlassMaterial.ScaleRotationMultiplier, _scaleAndRotationMultiplierCurve.Evaluate(angle));
            lastAngle = angle;
            t += Time.DeltaTime;
            yield return null;
        }

        // Undoes the angle still left after the last frame about the same pivot, which also
        // corrects the position; the next line clears any rounding remainder.
        Transform.RotateAround(pivot.Position, lastAngle);
        Transform.LocalRotation = 0f;
        UpdateTopColorValues();
        Material.SetFloat(GlassMaterial.ScaleRotationMultiplier, _scaleAndRotationMultiplierCurve.Evaluate(0f));
        StartCoroutine(MoveGlassBackRoutine());
    }

    private IEnumerator MoveGlassBackRoutine()
    {
        var target = _waterInGlassManager!;
        yield return Move(Transform.Position, _glassOriginalPosition);
        ChangeSpriteRendererSortingOrder(false, Transform, 3);
        ChangeSpriteRendererSortingOrder(false, target.Transform, 2);
        // Read into locals before the fields are cleared, since tagging and the sorted check below
        // still need both. Without stored objects, the source and target themselves are used.
        var first = _firstObjectToChangeTag ?? Transform;
        var second = _secondObjectToChangeTag ?? target.Transform;
        _firstObjectToChangeTag = null;
        _secondObjectToChangeTag = null;
        // Tags must return before the sorted check: SortedGlassesTracker untags a sorted glass,
        // and tagging it afterwards would make it touchable again.
        TagChangerUtil.ChangeObjectTag(first, BrimletTags.GlassTagged);
        TagChangerUtil.ChangeObjectTag(second, BrimletTags.GlassTagged);
        target._firstObjectToChangeTag = null;
        target._secondObjectToChangeTag = null;
        CheckIfGlassSorted(first, second);
    }
}
