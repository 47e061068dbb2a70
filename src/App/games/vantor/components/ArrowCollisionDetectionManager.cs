using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// On every throwable arrow. In flight, its solid tip stops on the disc (continuous collision) and its
/// shaft meets nothing; before every physics step the arrow looks along its shaft and the stretch it
/// will cover in that step (three rays from the tail, down both edges and the middle) for an arrow that
/// is already stuck. The first time it finds one
/// it plays sound 10, becomes a child of that arrow (its own body is left as it is) and ends the level
/// as lost, naming itself, so that a revive removes this arrow and not another one still in flight.
/// Looking along the shaft catches every touch: a glancing touch resolved by the solver within one step
/// would push the arrow aside and on into the disc before any contact was reported.
/// <see cref="MakeStuck"/> turns it into a stuck arrow: static, retagged, its shaft solid.
/// </summary>
public sealed class ArrowCollisionDetectionManager : Component
{
    public const int ArrowHitsArrowSound = 10;

    public ArrowData _arrowData = null!;
    public BoxCollider2D _shaft = null!;
    public BoxCollider2D? _tip;

    /// <summary>The arrow's number in the level (from 1); 0 for a pre-stuck arrow.</summary>
    public int _arrowId;

    private bool _hasHitStuckArrow;

    /// <summary>(true, false, true, the arrow's number): two arrows met and the level is lost.</summary>
    public static event Action<bool, bool, bool, int>? OnTwoArrowsCollided;

    /// <summary>The arrow is stuck: it turns with its parent and the arrows in flight meet its shaft.</summary>
    public void MakeStuck()
    {
        TagChangerUtil.ChangeObjectTag(Transform, _arrowData.arrowUntagged);
        GameObject.Layer = ArrowData.StuckLayer;
        _shaft.IsTrigger = false;
        if (_tip is not null) _tip.GameObject.Layer = ArrowData.StuckLayer;
        if (GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Static;
    }

    protected override void FixedUpdate()
    {
        if (_hasHitStuckArrow || GameObject.Tag != _arrowData.arrowTagged) return;
        if (StuckArrowAlongShaft() is not { } hit) return;
        _hasHitStuckArrow = true;
        SoundHandler.SoundInstance?.PlayAudioClip(ArrowHitsArrowSound);
        Transform.SetParent(hit.Transform, true);
        OnTwoArrowsCollided?.Invoke(true, false, true, _arrowId);
    }

    private GameObject? StuckArrowAlongShaft()
    {
        var scale = Transform.LossyScale;
        var length = _shaft.Size.Y * scale.Y;
        var reach = length + (GetComponent<Rigidbody2D>()?.Velocity.Length() ?? 0f) * Time.FixedDeltaTime;
        var half = _shaft.Size.X * scale.X / 2f;
        var up = Transform.Up;
        var tail = Transform.Position - up * (length / 2f);
        // On the stack: this runs every physics step for every arrow in flight.
        ReadOnlySpan<float> sides = [-half, 0f, half];
        foreach (var side in sides)
        {
            var hit = Physics2D.Raycast(tail + Transform.Right * side, up, reach, 1 << ArrowData.StuckLayer);
            if (hit.Transform?.GameObject is { } arrow && arrow != GameObject && arrow.Tag == _arrowData.arrowUntagged) return arrow;
        }

        return null;
    }
}
