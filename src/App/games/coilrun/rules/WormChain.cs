using System.Globalization;
using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// The chain behind the head: balls are appended at the tail and only the tail ball is ever removed.
/// <see cref="Offset"/> is an absolute height that follows the start line, not the head, so a ball added
/// later in the run is created far behind the worm and reaches its place in its first update.
/// </summary>
public sealed class WormChain
{
    /// <summary>World y of the head at the start of every scene load.</summary>
    public const float InitialYPosition = 3.5f;

    /// <summary>Chain length at the start of a run.</summary>
    public const int BallsAmount = 4;

    /// <summary>Gap added to a ball's width to make the spacing between chain balls.</summary>
    public const float Gap = 0.05f;

    private readonly List<ChainBall> _listOfSpawnedBalls = new();

    /// <summary>A chain with no balls yet for balls of width <paramref name="ballScaleX"/>.</summary>
    public WormChain(float ballScaleX)
    {
        Offset = InitialYPosition - (ballScaleX - Gap);
        ConstOffset = ballScaleX + Gap;
    }

    public static Vector3 HeadStartPosition => new(0f, InitialYPosition, 0f);

    /// <summary>World y at which the next ball is placed.</summary>
    public float Offset { get; private set; }

    /// <summary>Spacing between chain balls, which is also each ball's distance to the one in front.</summary>
    public float ConstOffset { get; }

    /// <summary>Number of chain balls, and so the index the next ball's target comes from.</summary>
    public int TargetIndex { get; private set; }

    /// <summary>The chain in order, the ball right behind the head first.</summary>
    public IReadOnlyList<ChainBall> Balls => _listOfSpawnedBalls;

    /// <summary>Appends <paramref name="amountToSpawn"/> balls at the tail for a head at x <paramref name="headX"/>; returns them in order.</summary>
    public IReadOnlyList<ChainBall> SpawnNewBalls(int amountToSpawn, float headX)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amountToSpawn);
        var spawned = new List<ChainBall>(amountToSpawn);
        for (var i = 0; i < amountToSpawn; i++)
        {
            var position = new Vector3(headX, Offset, 0f);
            var target = TargetIndex > 0 ? TargetIndex - 1 : -1;
            TargetIndex += 1;
            Offset -= ConstOffset;
            var ball = new ChainBall(string.Format(CultureInfo.InvariantCulture, "Ball {0}", i), position, target);
            _listOfSpawnedBalls.Add(ball);
            spawned.Add(ball);
        }

        return spawned;
    }

    /// <summary>Removes the tail ball and returns it; an empty chain stays as it is and returns null.</summary>
    public ChainBall? RemoveBall()
    {
        if (_listOfSpawnedBalls.Count == 0) return null;
        var tail = _listOfSpawnedBalls[^1];
        _listOfSpawnedBalls.RemoveAt(_listOfSpawnedBalls.Count - 1);
        TargetIndex -= 1;
        Offset += ConstOffset;
        return tail;
    }
}
