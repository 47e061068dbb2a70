using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The hint button: it pulses gently, asks for a rewarded ad when pressed, and every reward received while
/// the scene is loaded shows the next ghost. It is usable while a shard is left to hint.
/// </summary>
public sealed class TesselonHintPresenter : Component
{
    public static readonly Vector2 HintButtonPunchAnimation = new(0.08f, 0.08f);
    public const float PunchSeconds = 1.5f;

    public TesselonHintModel _tesselonHintSystem = null!;
    public Button _hintButton = null!;
    public RectTransform _hintRectTransform = null!;

    protected override void Awake()
    {
        Own(_hintButton.OnClick, OnHintButtonClicked);
        Own(() => TesselonHintModel.OnShardsHintCheckSuccessfull += TurnOnOffTheHintButton, () => TesselonHintModel.OnShardsHintCheckSuccessfull -= TurnOnOffTheHintButton);
        Own(() => AdsManager.OnRewardedAdReceived += HintHex, () => AdsManager.OnRewardedAdReceived -= HintHex);
    }

    protected override void Start() =>
        _hintRectTransform.PunchScale(HintButtonPunchAnimation, PunchSeconds, 0, 0f).SetLoops(-1).SetUpdate(true);

    public void OnHintButtonClicked() => AdsManager.Instance?.ShowRewardedAd();

    public void HintHex()
    {
        VibrationManager.Instance?.VibratePhone();
        _tesselonHintSystem.HintShardClone();
    }

    public void TurnOnOffTheHintButton(bool canHint) => _hintButton.Interactable = canHint;
}
