using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The turn keeper: X moves first (the start hook clears <see cref="ZorimData.OTurn"/>). A switch
/// vibrates once (when vibration is on), flips <see cref="ZorimData.OTurn"/>, writes
/// <see cref="ZorimData.Turn"/> (1 when X is now to move, else 2), raises <see cref="OnTurnSwitched"/>
/// with the new O flag and then <see cref="OnTurnSwitchedForAI"/> with the new turn value; in a game
/// against the computer it then plays sound 8 when the human is to move, else sound 7.
/// </summary>
public sealed class ZorimTurnModel : Component
{
    public const int ComputerPlacedSound = 8;
    public const int HumanPlacedSound = 7;

    public AIData _aIData = null!;
    public ZorimData _zorimData = null!;
    public Player? _player1;

    /// <summary>True when O is now to move.</summary>
    public static event Action<bool>? OnTurnSwitched;

    /// <summary>The cell value of the side now to move.</summary>
    public static event Action<int>? OnTurnSwitchedForAI;

    protected override void Start() => _zorimData.OTurn = false;

    public void SwitchTurn()
    {
        VibrationManager.Instance?.VibratePhone();
        _zorimData.OTurn = !_zorimData.OTurn;
        _zorimData.Turn = _zorimData.OTurn ? 2 : 1;
        OnTurnSwitched?.Invoke(_zorimData.OTurn);
        OnTurnSwitchedForAI?.Invoke(_zorimData.Turn);
        if (_aIData.IsAIEnabled)
        {
            SoundHandler.SoundInstance?.PlayAudioClip(_zorimData.Turn == _zorimData.PlayerIndex ? ComputerPlacedSound : HumanPlacedSound);
        }
    }
}

/// <summary>The turn highlight: on every turn switch each player badge's interactable state flips; an interactable badge marks the side to move.</summary>
public sealed class ZorimTurnPresenter : Component
{
    public Button _xPlayerButton = null!;
    public Button _oPlayerButton = null!;

    protected override void Awake() => ZorimTurnModel.OnTurnSwitched += SwitchPlayerBackground;

    protected override void OnDestroy() => ZorimTurnModel.OnTurnSwitched -= SwitchPlayerBackground;

    public void SwitchPlayerBackground(bool isOTurn)
    {
        _xPlayerButton.Interactable = !_xPlayerButton.Interactable;
        _oPlayerButton.Interactable = !_oPlayerButton.Interactable;
    }
}

/// <summary>
/// The board's touch gate in a game against the computer: closed from creation, then open exactly while
/// the human's side is to move (closed at the start when the computer plays X). In a two-player game the
/// board always takes touches.
/// </summary>
public sealed class GridTouchManager : Component
{
    public AIData _aiData = null!;
    public ZorimData _zorimData = null!;
    public Player _player2 = null!;
    public CanvasGroup _canvasGroup = null!;

    protected override void Awake()
    {
        if (_aiData.IsAIEnabled) _canvasGroup.BlocksRaycasts = false;
        PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated += PlayerSettingsGenerated;
        ZorimTurnModel.OnTurnSwitchedForAI += TurnSwitched;
    }

    protected override void OnDestroy()
    {
        PlayerSettingsGeneratorModel.OnPlayerSettingsGenerated -= PlayerSettingsGenerated;
        ZorimTurnModel.OnTurnSwitchedForAI -= TurnSwitched;
    }

    private void PlayerSettingsGenerated(int player1Symbol, int player2Symbol) =>
        _canvasGroup.BlocksRaycasts = !_aiData.IsAIEnabled || player2Symbol != 1;

    private void TurnSwitched(int turn)
    {
        if (!_aiData.IsAIEnabled) return;
        var player2IsO = _player2.PlayerSymbol == 0;
        _canvasGroup.BlocksRaycasts = _zorimData.OTurn != player2IsO;
    }
}
