using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The stream of water, one line shared by every pour: it shows (with the pour's sound) when a pour's
/// water starts to run while it is hidden, falls straight down from the pivot into the glass below
/// (<see cref="StreamLength"/> at most, and no further than that glass's floor), and hides when a tilt ends.
/// </summary>
public sealed class GlassLineRendererManager : Component
{
    public const float StreamLength = 1.425f;

    public LineRenderer _glassLineRenderer = null!;

    protected override void Awake()
    {
        Own(() => WaterInGlassManager.OnGlassBeingRotated += TriggerLineRenderer, () => WaterInGlassManager.OnGlassBeingRotated -= TriggerLineRenderer);
        _glassLineRenderer.Enabled = false;
    }

    public void TriggerLineRenderer(bool isPouring, Color topColor, Transform rotationPoint, int numberOfColorsToTransfer)
    {
        if (!isPouring)
        {
            if (_glassLineRenderer.Enabled) _glassLineRenderer.SortingOrder -= 2;
            _glassLineRenderer.Enabled = false;
            return;
        }

        if (_glassLineRenderer.Enabled) return;
        PlayPourSoundEffect(numberOfColorsToTransfer < 2 ? PourResult.SingleLayerSound : PourResult.SeveralLayersSound);
        _glassLineRenderer.SortingOrder += 2;
        _glassLineRenderer.StartColor = topColor;
        _glassLineRenderer.EndColor = topColor;
        var top = rotationPoint.Position;
        _glassLineRenderer.SetPositions([top, new Vector2(top.X, StreamBottom(top))]);
        _glassLineRenderer.Enabled = true;
    }

    public void PlayPourSoundEffect(int soundIndex) => SoundHandler.SoundInstance?.PlayAudioClip(soundIndex);

    /// <summary>The floor of the upright glass under the pivot, or the full length when none is found.</summary>
    private static float StreamBottom(Vector2 top)
    {
        var lowest = top.Y - StreamLength;
        foreach (var collider in Physics2D.OverlapPointAll(top - new Vector2(0f, GlassShape.InnerHeight / 2f)))
        {
            if (collider.GameObject.GetComponent<WaterInGlassManager>() is not { } glass || MathF.Abs(glass.Transform.Rotation) > 0.01f) continue;
            return MathF.Max(lowest, glass.Transform.TransformPoint(new Vector2(0f, GlassShape.InnerBottom)).Y);
        }

        return lowest;
    }
}
