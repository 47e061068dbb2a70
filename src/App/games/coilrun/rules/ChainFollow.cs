using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// How a chain ball follows the ball in front: each frame it is put exactly its desired distance from
/// its target, on the line towards where it was. A ball lying on its target (closer than 1e-5) has no
/// direction and stays on it.
/// </summary>
public static class ChainFollow
{
    private const float MinDistance = 1e-5f;

    public static Vector3 Follow(Vector3 own, Vector3 target, float desiredDistance)
    {
        var d = own - target;
        var length = d.Length();
        var direction = length > MinDistance ? d / length : Vector3.Zero;
        return target + direction * desiredDistance;
    }

    /// <summary>One frame of the whole chain, updated front to back so each ball reads its target's new place.</summary>
    public static void FollowAll(Vector3 head, IList<Vector3> balls, float desiredDistance)
    {
        ArgumentNullException.ThrowIfNull(balls);
        var target = head;
        for (var i = 0; i < balls.Count; i++)
        {
            balls[i] = Follow(balls[i], target, desiredDistance);
            target = balls[i];
        }
    }
}
