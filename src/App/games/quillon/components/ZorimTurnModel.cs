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
