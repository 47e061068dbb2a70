using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// One numbered shape of the field. Its creation hook draws its hit count from the level data's range,
/// colours it by the count's band, turns it by 10 to 74 degrees and writes the count on it, the label
/// turned back so that the number stays upright. Each hit lowers the count; the last one bursts it
/// (effect 1 at its place) and removes its object.
/// </summary>
public partial class SingleShape : Component
{
    public const int BurstEffect = 1;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public TextRenderer _amountText = null!;
    public SpriteRenderer _shapeSpriteRenderer = null!;
    public IRicoletRandom _random = RicoletRandom.Engine;

    private int _amountToDestroy;
    private int _shapeIndex;

    /// <summary>Hits still needed.</summary>
    public int AmountToDestory
    {
        get => _amountToDestroy;
        set => _amountToDestroy = value;
    }

    /// <summary>The shape's template in the level data's list.</summary>
    public int ShapeIndex
    {
        get => _shapeIndex;
        set => _shapeIndex = value;
    }

    protected override void Awake()
    {
        _amountToDestroy = RicoletShapeRules.DrawHitCount(_random, _ricoletLevelData.minimumInclusiveAmountToDestroyOnShape, _ricoletLevelData.maximumExclusiveAmountToDestroyOnShape);
        CalculateColorOffsetAndSetColor();
        Transform.LocalRotation = RicoletShapeRules.DrawAngle(_random);
        UpdateTextOnShape();
        SetAmountTextRotation();
    }

    /// <summary>One hit; the last one bursts the shape.</summary>
    public void DecrementAmount()
    {
        // Two balls can hit a shape in the same step; once its last hit bursts it, later hits do nothing.
        if (GameObject.IsDestroyPending || GameObject.IsDestroyed) return;
        var (left, bursts) = RicoletShapeRules.Hit(_amountToDestroy);
        _amountToDestroy = left;
        if (!bursts)
        {
            UpdateTextOnShape();
            CalculateColorOffsetAndSetColor();
            return;
        }

        var p = Transform.Position;
        RaiseOnShapeDestroyed(GameObject);
        RaiseOnShapeDestroyedPlayParticleEffect(new Vector3(p, 0f), BurstEffect);
        Tweens.Kill(Transform);
        Destroy(GameObject);
    }

    public void UpdateTextOnShape()
    {
        _amountText.Text = RicoletShapeRules.LabelText(_amountToDestroy);
        _amountText.FontSize = RicoletShapeRules.LabelFontSize(_amountToDestroy);
    }

    public void SetAmountTextRotation() => _amountText.Transform.LocalRotation = RicoletShapeRules.LabelAngle(Transform.LocalRotation);

    public void CalculateColorOffsetAndSetColor()
    {
        var colors = _ricoletLevelData.listOfShapeColors;
        _shapeSpriteRenderer.Color = colors[RicoletColorBand.ColorIndex(_amountToDestroy) % colors.Count];
    }

    /// <summary>A new random angle, 10 to 74 degrees.</summary>
    public void RotateShape() => Transform.LocalRotation = RicoletShapeRules.DrawAngle(_random);
}
