using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// One glass: its layers (the rules' <see cref="Glass"/>, slot 0 at the bottom), its drawing (a body
/// and the water "mask" whose material the pour writes), the lift of a selected glass and the pour
/// into <see cref="WaterInGlassManagerReference"/>: move to the target, tilt about the lip while the
/// water runs, tilt back, move back (<c>WaterInGlassManager.Pour.cs</c>).
/// <para>The layer count shown (<see cref="TotalNumberOfColorsInGlass"/>) changes at the end of the
/// tilt; the rules' glass changed when the pour was allowed, so a sorted check at the end sees it.</para>
/// </summary>
public sealed partial class WaterInGlassManager : Component
{
    /// <summary>World units a selected glass stands higher.</summary>
    public const float LiftHeight = 0.15f;

    public BrimletAnimationData _brimletAnimationData = BrimletAssets.Shared.Animation;
    public BrimletGlassData _brimletGlassData = BrimletAssets.Shared.Glass;
    public BrimletColorsData _brimletColorsData = BrimletAssets.Shared.Colors;
    public GlassBodyRenderer _glassSpriteRenderer = null!;
    public GlassWaterRenderer _glassMaskSpriteRenderer = null!;
    public Transform _leftRotationPoint = null!;
    public Transform _rightRotationPoint = null!;

    private Glass _glass = Glass.Empty();
    private Transform? _chosenRotationPoint;
    private WaterInGlassManager? _waterInGlassManager;
    private KeyframeCurve _scaleAndRotationMultiplierCurve = null!;
    private KeyframeCurve _rotationSpeedCurve = null!;
    private KeyframeCurve _fillAmountCurve = null!;
    private PourFlow _flow = null!;
    private int _rotationIndex;
    private float[] _arrayOfFillAmounts = [];
    private float[] _arrayOfRotationValues = [];
    private int _totalNumberOfColorsInGlass = 4;
    private int _topColor = Glass.Drained;
    private int _numberOfTopColorLayers = 1;
    private int _numberOfColorsToTransfer;
    private float _directionMultiplier = 1f;
    private Vector2 _glassOriginalPosition;
    private Transform? _firstObjectToChangeTag;
    private Transform? _secondObjectToChangeTag;
    private int _currentColorInputIndex;
    private float _lastTiltAngle;

    /// <summary>Raised in each frame of a tilt in which water runs (true), and once at the tilt's end (false).</summary>
    public static event Action<bool, Color, Transform, int>? OnGlassBeingRotated;

    /// <summary>Raised for the source, then the target, when a pour is over.</summary>
    public static event Action<Transform>? OnGlassFilledSuccessfully;

    public WaterInGlassManager WaterInGlassManagerReference { set => _waterInGlassManager = value; }

    /// <summary>The layers as the rules hold them; set once, when the glass is generated.</summary>
    public Glass Glass
    {
        get => _glass;
        set
        {
            _glass = value ?? throw new ArgumentNullException(nameof(value));
            _totalNumberOfColorsInGlass = value.Count;
        }
    }

    public Color TopColor => _brimletColorsData.ColorOf(_topColor);

    public int TotalNumberOfColorsInGlass => _totalNumberOfColorsInGlass;

    /// <summary>The layer colours, slot 0 at the bottom: white in a glass generated empty, clear where poured out.</summary>
    public Color[] ArrayOfWaterColors => _glass.Slots.Select(_brimletColorsData.ColorOf).ToArray();

    public bool IsGlassSorted
    {
        get => _glass.IsSorted;
        set => _glass.IsSorted = value;
    }

    public int CurrentColorInputIndex => _currentColorInputIndex;

    public GlassWaterRenderer GlassMaskSpriteRenderer => _glassMaskSpriteRenderer;

    /// <summary>Pouring, as the source: from the touch that starts the pour until it is back at rest (a target is never marked).</summary>
    public bool IsInPour => _firstObjectToChangeTag is not null;

    private GlassMaterial Material => _glassMaskSpriteRenderer.Material;

    protected override void Start()
    {
        SetArraysData();
        SetAnimationCurves();
        _flow = new PourFlow(_brimletGlassData, _brimletAnimationData);
        _currentColorInputIndex = 0;
        _glassOriginalPosition = Transform.Position;
        Material.SetFloat(GlassMaterial.FillAmount, _arrayOfFillAmounts[_totalNumberOfColorsInGlass]);
        UpdateWaterColorsOnGlassShader(_totalNumberOfColorsInGlass);
        UpdateTopColorValues();
    }

    public void IncrementColorInputIndex(int amount) => _currentColorInputIndex += amount;

    /// <summary>The top colour and the run of equal layers under it, from the layers shown now.</summary>
    public void UpdateTopColorValues()
    {
        if (_totalNumberOfColorsInGlass == 0) return;
        var slots = _glass.Slots;
        _topColor = slots[_totalNumberOfColorsInGlass - 1];
        _numberOfTopColorLayers = 1;
        for (var k = _totalNumberOfColorsInGlass - 2; k >= 0 && slots[k] == slots[k + 1]; k--) _numberOfTopColorLayers++;
        _rotationIndex = _numberOfTopColorLayers - _totalNumberOfColorsInGlass + 3;
    }

    public bool IsTotalColorsInGlassGreaterThanZero() => _totalNumberOfColorsInGlass > 0;

    public bool IsColorsAreTheSame(Color color) =>
        _totalNumberOfColorsInGlass == 0 || (_totalNumberOfColorsInGlass < Glass.FullSize && TopColor == color);

    /// <summary>Remembers the pour's pair and gives both the tag.</summary>
    public void ChangeObjectTag(Transform first, Transform second, string tag)
    {
        _firstObjectToChangeTag = first;
        _secondObjectToChangeTag = second;
        TagChangerUtil.ChangeObjectTag(first, tag);
        TagChangerUtil.ChangeObjectTag(second, tag);
    }

    /// <summary>Lifts a glass at rest, or puts a lifted one back exactly where it rests; at once, not over frames.</summary>
    public void ChangeTheYValue(bool isObjectSelected)
    {
        var atRest = Vector2.DistanceSquared(Transform.Position, _glassOriginalPosition) < 1e-10f;
        if (isObjectSelected && atRest) Transform.Position = _glassOriginalPosition + new Vector2(0f, LiftHeight);
        else if (!isObjectSelected && !atRest) Transform.Position = _glassOriginalPosition;
    }

    public void UpdateWaterColorsOnGlassShader(int numberOfColors)
    {
        var colors = ArrayOfWaterColors;
        for (var k = 0; k < numberOfColors && k < colors.Length; k++) Material.SetColor(GlassMaterial.WaterColor(k + 1), colors[k]);
    }

    public void ChangeSpriteRendererSortingOrder(bool isIncrementingIsAChoice, Transform glass, int amountToAdd)
    {
        var manager = glass.GameObject.GetComponent<WaterInGlassManager>() ?? this;
        var delta = isIncrementingIsAChoice ? amountToAdd : -amountToAdd;
        manager._glassSpriteRenderer.SortingOrder += delta;
        manager._glassMaskSpriteRenderer.SortingOrder += delta;
    }

    public bool IsCurrentArrayLessThanFullSize() => _waterInGlassManager is { } t && t._glass.Slots.Count < Glass.FullSize;

    /// <summary>The target's short array becomes four slots long, its layers in place.</summary>
    public void CopyCurrentSmallArrayToBiggerOne() => _waterInGlassManager?._glass.WidenToFullSize();

    /// <summary>The layers this pour moves are cleared from the top of the source (the layer count shown changes at the end of the tilt).</summary>
    public void ResetTheColorsTransferedToClear() => _glass.DrainDownTo(Math.Max(0, _totalNumberOfColorsInGlass - _numberOfColorsToTransfer));

    public void CalculateGlassRotationIndex(int freeSlotsInTarget) =>
        _rotationIndex = Math.Min(freeSlotsInTarget, _numberOfTopColorLayers) - _totalNumberOfColorsInGlass + 3;

    public void FillUpTheGlassWithWater(float amount) =>
        Material.SetFloat(GlassMaterial.FillAmount, Material.GetFloat(GlassMaterial.FillAmount) + amount);

    /// <summary>Reports both glasses of the pour.</summary>
    public void CheckIfGlassSorted(Transform first, Transform second)
    {
        OnGlassFilledSuccessfully?.Invoke(first);
        OnGlassFilledSuccessfully?.Invoke(second);
    }

    public void SetArraysData()
    {
        _arrayOfFillAmounts = (float[])_brimletGlassData.arrayOfFillAmounts.Clone();
        _arrayOfRotationValues = (float[])_brimletGlassData.arrayOfRotationValues.Clone();
    }

    public void SetAnimationCurves()
    {
        _scaleAndRotationMultiplierCurve = _brimletAnimationData.scaleAndRotationMultiplierCurve;
        _rotationSpeedCurve = _brimletAnimationData.rotationSpeedCurve;
        _fillAmountCurve = _brimletAnimationData.fillAmountCurve;
    }
}
