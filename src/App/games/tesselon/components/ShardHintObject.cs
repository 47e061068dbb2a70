/*
 * Starting sets a flag and zeroes a clock, Update turns the elapsed time into an alpha for the
 * renderers, and stopping clears the flag. SetShardCloneValues has to come first, or there is
 * nothing to recolour.
 */
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>A shard's ghost: hidden (alpha 0), or shown and pulsing between faint and half visible on game time.</summary>
public sealed class ShardHintObject : Component
{
    private List<SpriteRenderer> _listOfChildSpriteRenderers = new();
    private float _shownFor;

    public bool IsShardHinting { get; private set; }

    /// <summary>The shard's colour with alpha 0.</summary>
    public Color HintColor { get; private set; }

    public IReadOnlyList<SpriteRenderer> Renderers => _listOfChildSpriteRenderers;

    public void SetShardCloneValues(List<SpriteRenderer> renderers, Color hintColor)
    {
        _listOfChildSpriteRenderers = renderers;
        HintColor = hintColor;
    }

    public void StartAnimatingTheShardClone()
    {
        IsShardHinting = true;
        // A call during a running pulse also restarts it from time zero.
        _shownFor = 0f;
    }

    public void StopAnimatingTheShardClone()
    {
        if (!IsShardHinting) return;
        IsShardHinting = false;
        // With the flag cleared Update returns early, so without this the last pulse alpha would
        // stay on screen.
        SetAlpha(0f);
    }

    protected override void Update()
    {
        if (!IsShardHinting) return;
        _shownFor += Time.DeltaTime;
        SetAlpha(TesselonHintRules.PulseAlpha(_shownFor));
    }

    private void SetAlpha(float alpha)
    {
        foreach (var r in _listOfChildSpriteRenderers) HexagonVisuals.Recolor(r, HintColor.WithAlpha(alpha));
    }
}
