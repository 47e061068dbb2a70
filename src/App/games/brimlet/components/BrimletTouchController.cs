/*
 * Turns touch events on glasses into selecting, lowering and pouring. GlassTouched filters the
 * hit, asks the picker for a verdict by glass index, and then applies that verdict to the glass
 * components. The selected source lives both in the picker and in the first-glass field here, so
 * each outcome must leave the two in agreement.
 */
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// Touches on glasses: the first selects and lifts a source, the same glass again puts it back, another
/// glass pours into it when the rule allows (<see cref="GlassPicker"/>), else the source goes back.
/// Only glasses tagged <see cref="BrimletTags.GlassTagged"/> answer.
/// </summary>
public sealed class BrimletTouchController : Component
{
    public GlassesGeneratorManager _glassesGeneratorManager = null!;

    private WaterInGlassManager? _firstWaterInGlassManager;
    private WaterInGlassManager? _secondWaterInGlassManager;
    private GlassPicker? _picker;

    /// <summary>Raised with a glass's transform when it becomes selected.</summary>
    public static event Action<Transform>? OnGlassTouched;

    /// <summary>The selected source, lifted; none between pours.</summary>
    public WaterInGlassManager? Selected => _firstWaterInGlassManager;

    protected override void Awake() =>
        Own(() => ControlsManager.OnBrimletTouchStarted += GlassTouched, () => ControlsManager.OnBrimletTouchStarted -= GlassTouched);

    public void GlassTouched(RaycastHit2D hit)
    {
        // A glass in a pour has lost its touchable tag, so this check also keeps it out of a
        // second one.
        if (hit.Collider is null || hit.Transform is not { } touched || !touched.GameObject.CompareTag(BrimletTags.GlassTagged)) return;
        if (!touched.GameObject.TryGetComponent<WaterInGlassManager>(out var glass)) return;
        var board = _glassesGeneratorManager.Board;
        if (board is null) return;
        // Created on the first accepted touch, as the board may not exist earlier, then kept for
        // later touches.
        _picker ??= new GlassPicker(board);

        var all = _glassesGeneratorManager.AllGlasses;
        // A second, different glass: the source learns its target and both top colours are
        // refreshed before the verdict, so they are ready if a pour starts below.
        if (_firstWaterInGlassManager is { } source && source != glass)
        {
            _secondWaterInGlassManager = glass;
            source.WaterInGlassManagerReference = glass;
            source.UpdateTopColorValues();
            glass.UpdateTopColorValues();
        }

        // The tag check above already turned away untouchable glasses, hence the constant true.
        var outcome = _picker.GlassTouched(IndexOf(all, glass), isTouchable: true);
        switch (outcome.Kind)
        {
            case TouchKind.Selected:
                _firstWaterInGlassManager = glass;
                glass.ChangeTheYValue(true);
                OnGlassTouched?.Invoke(glass.Transform);
                break;
            case TouchKind.Lowered:
                glass.ChangeTheYValue(false);
                _firstWaterInGlassManager = null;
                break;
            case TouchKind.Poured:
                var from = _firstWaterInGlassManager!;
                // Both glasses lose the touchable tag before the transfer starts, so a touch
                // during the pour cannot select either.
                from.ChangeObjectTag(from.Transform, glass.Transform, BrimletTags.GlassUntagged);
                from.StartWaterColorTransfer();
                // Dropping the selection at once lets the next touch pick a new source.
                Clear();
                break;
            case TouchKind.Refused:
                _firstWaterInGlassManager!.ChangeTheYValue(false);
                glass.ChangeTheYValue(false);
                Clear();
                break;
        }
    }

    private void Clear()
    {
        _firstWaterInGlassManager = null;
        _secondWaterInGlassManager = null;
    }

    private static int IndexOf(IReadOnlyList<WaterInGlassManager> glasses, WaterInGlassManager glass)
    {
        for (var i = 0; i < glasses.Count; i++)
        {
            if (glasses[i] == glass) return i;
        }

        // The picker knows glasses only by their position in this list, so a glass outside it has
        // no usable index.
        throw new InvalidOperationException($"The glass '{glass.Name}' is not one of this level's.");
    }
}
