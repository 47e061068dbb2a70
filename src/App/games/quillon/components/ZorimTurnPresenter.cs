using Quillon.Engine;

namespace Quillon;

/// <summary>The turn highlight: on every turn switch each player badge's interactable state flips; an interactable badge marks the side to move.</summary>
public sealed class ZorimTurnPresenter : Component
{
    public Button _xPlayerButton = null!;
    public Button _oPlayerButton = null!;

    protected override void Awake() =>
        Own(() => ZorimTurnModel.OnTurnSwitched += SwitchPlayerBackground, () => ZorimTurnModel.OnTurnSwitched -= SwitchPlayerBackground);

    public void SwitchPlayerBackground(bool isOTurn)
    {
        _xPlayerButton.Interactable = !_xPlayerButton.Interactable;
        _oPlayerButton.Interactable = !_oPlayerButton.Interactable;
    }
}
