using System.Collections;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>Shakes the worm game's camera when a box is about to break; overlapping shakes each restore the position they started from.</summary>
public sealed class CameraShake : Component
{
    protected override void Awake() =>
        Own(() => SquareBox.OnBoxDestroyedShakeCamera += SquareBox_OnBoxDestroyedShakeCamera, () => SquareBox.OnBoxDestroyedShakeCamera -= SquareBox_OnBoxDestroyedShakeCamera);

    public void SquareBox_OnBoxDestroyedShakeCamera(float duration, float magnitude) => StartCoroutine(Shake(duration, magnitude));

    private IEnumerator Shake(float duration, float magnitude)
    {
        var p = Transform.LocalPosition;
        var shake = new CoilrunCameraShake(new System.Numerics.Vector3(p, 0f), duration, magnitude);
        while (true)
        {
            var next = shake.Next(Time.DeltaTime, RandomSource.Generator);
            Transform.LocalPosition = new System.Numerics.Vector2(next.X, next.Y);
            if (shake.IsOver) yield break;
            yield return null;
        }
    }
}
