using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The three booster buttons of a worm-game menu (<see cref="BoosterOffers"/>): a press asks for a rewarded
/// ad, a reward switches on the booster whose button asked for it and greys that button out, and an ad
/// that is not shown or closes without its reward leaves no button waiting.
/// </summary>
public sealed class CoilrunBoosterButtons
{
    public const string MagnetButton = "Magnet Booster Button";
    public const string ShieldButton = "Shield Booster Button";
    public const string DoubleButton = "Double Booster Button";

    private readonly BoosterOffers _offers = new();
    private readonly Dictionary<BoosterInSquareBox, Button> _buttons;
    private readonly CoilrunLevelData _data;

    public CoilrunBoosterButtons(GamePanel panel, CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(panel);
        _data = data;
        _buttons = new()
        {
            [BoosterInSquareBox.Magnet] = panel.Button(MagnetButton),
            [BoosterInSquareBox.Shield] = panel.Button(ShieldButton),
            [BoosterInSquareBox.Double] = panel.Button(DoubleButton),
        };
    }

    public BoosterOffers Offers => _offers;

    /// <summary>Wires the buttons and the ad notifications through the menu's own subscriptions (<paramref name="ownEvent"/>: subscribe, unsubscribe).</summary>
    public void Wire(Action<Action, Action> ownEvent)
    {
        ArgumentNullException.ThrowIfNull(ownEvent);
        foreach (var (kind, button) in _buttons)
        {
            Action press = () => Press(kind);
            ownEvent(() => button.OnClick.AddListener(press), () => button.OnClick.RemoveListener(press));
        }

        Action reward = RewardReceived;
        Action closed = _offers.AdEndedWithoutReward;
        Action<string> failed = _ => _offers.AdEndedWithoutReward();
        ownEvent(() => AdsManager.OnRewardedAdReceived += reward, () => AdsManager.OnRewardedAdReceived -= reward);
        ownEvent(() => AdsManager.OnRewardedAdClosedWithoutReward += closed, () => AdsManager.OnRewardedAdClosedWithoutReward -= closed);
        ownEvent(() => AdsManager.OnRewardedAdFailedToLoad += failed, () => AdsManager.OnRewardedAdFailedToLoad -= failed);
    }

    public void Press(BoosterInSquareBox kind)
    {
        if (_offers.Press(kind)) AdsManager.Instance?.ShowRewardedAd();
    }

    private void RewardReceived()
    {
        foreach (var kind in _offers.RewardReceived(_data))
        {
            var button = _buttons[kind];
            button.Interactable = false;
            if (button.Transform.Find("Ad Tag")?.GameObject.GetComponent<Image>() is { } adImage) adImage.Color = button.DisabledColor;
        }
    }
}
