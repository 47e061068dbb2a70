using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The turn keeper. The game's rules hold the side to move (X first); this mirrors it into
/// <see cref="ZorimData"/> and announces it. The start hook clears <see cref="ZorimData.OTurn"/>.
/// <see cref="SwitchTurn"/> gives the move to the other side and announces it; a placement or an undo
/// that switched the turn in the rules announces it through <see cref="AnnounceTurn"/>. An announcement
/// vibrates once (when vibration is on), writes <see cref="ZorimData.OTurn"/> and <see cref="ZorimData.Turn"/>
/// (1 when X is now to move, else 2), raises <see cref="OnTurnSwitched"/> with the new O flag and then
/// <see cref="OnTurnSwitchedForAI"/> with the new turn value; in a game against the computer it then
/// plays sound 8 when the human is to move, else sound 7.
/// </summary>
public sealed class ZorimTurnModel : Component
{
    public const int ComputerPlacedSound = 8;
    public const int HumanPlacedSound = 7;

    public AIData _aIData = null!;
    public ZorimData _zorimData = null!;
    public Player? _player1;
    public GridMakerModel _gridMakerModel = null!;

    /// <summary>True when O is now to move.</summary>
    public static event Action<bool>? OnTurnSwitched;

    /// <summary>The cell value of the side now to move.</summary>
    public static event Action<int>? OnTurnSwitchedForAI;

    protected override void Start() => _zorimData.OTurn = false;

    public void SwitchTurn()
    {
        _gridMakerModel.Rules.SwitchTurn();
        AnnounceTurn();
    }

    /// <summary>Tells everyone which side the rules now have to move.</summary>
    public void AnnounceTurn()
    {
        VibrationManager.Instance?.VibratePhone();
        var rules = _gridMakerModel.Rules;
        _zorimData.OTurn = rules.OTurn;
        _zorimData.Turn = rules.Turn;
        OnTurnSwitched?.Invoke(_zorimData.OTurn);
        OnTurnSwitchedForAI?.Invoke(_zorimData.Turn);
        if (_aIData.IsAIEnabled)
        {
            SoundHandler.SoundInstance?.PlayAudioClip(_zorimData.Turn == _zorimData.PlayerIndex ? ComputerPlacedSound : HumanPlacedSound);
        }
    }
}
