/*
 * Checks the worm scene's view arithmetic without loading the scene: piece sizes from the visible
 * world, the camera's place above the head, and the shake that moves it about a start position.
 * The random source is passed in with a seed, so a failing shake can be repeated.
 */
using System.Numerics;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class CameraAndScaleTests
{
    /// <summary>
    /// The factor k grows with the product of the half sizes: 3.75 × 5 = 18.75 gives 1, and 7.5 ×
    /// 10 = 75 gives 4.
    /// </summary>
    [Theory]
    [InlineData(3.75f, 5f, 1f)]
    [InlineData(2.8125f, 5f, 0.75f)] // a narrower view shrinks every piece
    [InlineData(7.5f, 10f, 4f)]
    public void Scales_follow_the_visible_world_size(float halfWidth, float halfHeight, float k)
    {
        var data = new CoilrunLevelData();

        CoilrunSceneScale.Apply(data, new OrthographicBounds(new Vector2(0f, 12f), new Vector2(halfWidth * 2f, halfHeight * 2f)));

        Assert.Equal(new Vector3(0.4f * k), data.ballScale);
        Assert.Equal(new Vector3(1.425f * k), data.squareBoxScale);
        Assert.Equal(new Vector3(2f * k, 1.425f * k, 0f), data.obstacleScale);
        Assert.Equal(new Vector3(0.9f * k), data.destroyedParticleScale);
    }

    [Fact]
    public void The_camera_follows_the_head_up_and_holds_still_while_the_head_presses_a_box()
    {
        // The camera keeps x at 0 whatever the head's x is, and sits 1.45 above it: 6 + 1.45 =
        // 7.45.
        Assert.Equal(new Vector3(0f, 7.45f, -10f), CoilrunCameraFollow.Follow(new Vector3(1.2f, 6f, 0f), false));
        Assert.Null(CoilrunCameraFollow.Follow(new Vector3(1.2f, 6f, 0f), true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_shake_stays_within_its_spread_for_its_duration_then_restores_its_start(int seed)
    {
        var random = new Random(seed);
        var start = new Vector3(0f, 7.45f, -10f);
        var shake = new CoilrunCameraShake(start, NumberedBox.ShakeDuration, NumberedBox.ShakeMagnitude);
        var positions = new List<Vector3>();
        while (!shake.IsOver) positions.Add(shake.Next(1f / 60f, random));

        Assert.Equal(15, positions.Count - 1); // 0.25 s in frames of 1/60 s, then the start again
        Assert.Equal(start, positions[^1]);
        Assert.All(positions, p => Assert.True(Math.Abs(p.X - start.X) <= 0.05f && Math.Abs(p.Y - start.Y) <= 0.05f && p.Z == start.Z, $"seed {seed}: {p}"));
        // Without this check a shake that never moved the camera would pass.
        Assert.Contains(positions, p => p != start);
    }
}
