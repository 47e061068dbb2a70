using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// A numbered box of the track: its coloured fill (the band of its first number), its number in world
/// text, the icon of the booster it may carry, and what its hits do to the scene. The number and its
/// rules live in <see cref="NumberedBox"/>; the head's hits decrement it and hand the outcome here.
/// </summary>
public sealed class SquareBox : Component
{
    /// <summary>The label's anchored place when a booster icon shares the box.</summary>
    public static readonly Vector2 BoosterTextPosition = new(0f, 0.2f);

    private static readonly Vector2 _punchScale = new(0.05f, 0.05f);

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public GameObject[] _arrayOfBoosterImages = [];
    public SpriteRenderer _insideBoxSpriteRenderer = null!;
    public TextRenderer _boxNumberText = null!;

    private Vector2 _restScale = Vector2.One;

    /// <summary>The box's number is 1 or below: the camera shakes (duration, magnitude).</summary>
    public static event Action<float, float>? OnBoxDestroyedShakeCamera;

    /// <summary>The box reached 0: the track drops it from its list.</summary>
    public static event Action<GameObject>? OnSquareBoxDestroyed;

    public static event Action? OnMagnetBoosterMustBeReactivated;
    public static event Action? OnShieldBoosterMustBeReactivated;
    public static event Action? OnDoubleBoosterMustBeReactivated;

    public NumberedBox Box { get; private set; } = new(1);

    public int BoxNumber => Box.BoxNumber;

    public BoosterInSquareBox BoosterInSquareBox => Box.Booster;

    protected override void Awake() => _coilrunLevelData.isHeadBallColliding = false;

    /// <summary>Gives the box its number (label and colour band) and its booster, as the track made them.</summary>
    public void Setup(NumberedBox box, Vector2 restScale)
    {
        ArgumentNullException.ThrowIfNull(box);
        Box = box;
        _restScale = restScale;
        UpdateTheBoxNumberText();
        CalculateColorOffsetAndSetColor();
        ShowBoosterImage();
    }

    /// <summary>A new number: label and colour band.</summary>
    public void GenerateARandomNumber(int number) => Setup(new NumberedBox(number, Box.Booster), _restScale);

    /// <summary>A booster by its value (1 magnet, 2 shield, 3 double): its icon shows and the label moves up.</summary>
    public void PickABooster(int booster) => Setup(new NumberedBox(Box.BoxNumber, (BoosterInSquareBox)booster), _restScale);

    public void ChangeSquareBoxTextPosition() => _boxNumberText.Transform.LocalPosition = BoosterTextPosition;

    public void UpdateTheBoxNumberText() => _boxNumberText.Text = Box.NumberText;

    public void CalculateColorOffsetAndSetColor()
    {
        var colors = _ricoletLevelData.listOfShapeColors;
        if (colors.Count > 0) _insideBoxSpriteRenderer.Color = colors[Math.Min(Box.ColorIndex, colors.Count - 1)];
    }

    /// <summary>Rewinds the running punch, then a quick scale punch that ends back at the box's size.</summary>
    public void PunchTheBox()
    {
        Tweens.Rewind(Transform);
        Transform.LocalScale = _restScale;
        Transform.PunchScale(_punchScale, 0.05f, 0, 1f);
    }

    /// <summary>The scene's side of a decrement the head made: the shake, then either the label or the break.</summary>
    public void DecrementApplied(BoxDecrement outcome)
    {
        if (outcome.ShakeCamera) OnBoxDestroyedShakeCamera?.Invoke(NumberedBox.ShakeDuration, NumberedBox.ShakeMagnitude);
        if (!outcome.Broken)
        {
            UpdateTheBoxNumberText();
            return;
        }

        VibrationManager.Instance?.VibratePhone();
        if (outcome.RestartBooster) RaiseReactivation(outcome.Booster);
        if (outcome.BrokenSound is { } sound) SoundHandler.SoundInstance?.PlayAudioClip(sound);
        OnSquareBoxDestroyed?.Invoke(GameObject);
        Tweens.Kill(Transform);
        // Gone at the end of the frame: the steps of the same contact that follow still read its number.
        Destroy(GameObject);
    }

    private void ShowBoosterImage()
    {
        for (var i = 0; i < _arrayOfBoosterImages.Length; i++) _arrayOfBoosterImages[i].SetActive(i == (int)Box.Booster - 1);
        if (Box.HasBoosterIcon) ChangeSquareBoxTextPosition();
    }

    private static void RaiseReactivation(BoosterInSquareBox booster)
    {
        switch (booster)
        {
            case BoosterInSquareBox.Magnet: OnMagnetBoosterMustBeReactivated?.Invoke(); break;
            case BoosterInSquareBox.Shield: OnShieldBoosterMustBeReactivated?.Invoke(); break;
            case BoosterInSquareBox.Double: OnDoubleBoosterMustBeReactivated?.Invoke(); break;
        }
    }
}
