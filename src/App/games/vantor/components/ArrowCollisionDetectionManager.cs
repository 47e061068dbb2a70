using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// On every throwable arrow: when it touches an arrow that is already stuck it plays sound 10, becomes a
/// child of that arrow (its own body is left as it is) and ends the level as lost. It names itself in
/// the report, so that a revive removes this arrow and not another one still in flight.
/// </summary>
public sealed class ArrowCollisionDetectionManager : Component
{
    public const int ArrowHitsArrowSound = 10;

    public ArrowData _arrowData = null!;

    /// <summary>The arrow's number in the level (from 1); 0 for a pre-stuck arrow.</summary>
    public int _arrowId;

    /// <summary>(true, false, true, the arrow's number): two arrows met and the level is lost.</summary>
    public static event Action<bool, bool, bool, int>? OnTwoArrowsCollided;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Tag != _arrowData.arrowUntagged) return;
        SoundHandler.SoundInstance?.PlayAudioClip(ArrowHitsArrowSound);
        Transform.SetParent(other.Transform, true);
        OnTwoArrowsCollided?.Invoke(true, false, true, _arrowId);
    }
}
