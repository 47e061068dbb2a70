/*
 * Plays crowded levels in the real scene and checks where the arrows end up. The game throws its
 * arrows whenever the landing spot is clear, the level has to end without a collision and show the
 * won panel, and then the position, direction, body type and spacing of the stuck arrows are
 * measured. Failures report the harness seed.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The target holds every arrow the largest levels put on it, each stuck at the rim, none through the disc.</summary>
public sealed class VantorTargetCapacitySceneTests
{
    /// <summary>
    /// The rows give level, arrows to throw and arrows already stuck. Level 30 ends with 33 on the
    /// rim, on average about 10.9 degrees each.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 3)]
    [InlineData(50, 30, 2)]
    [InlineData(100, 15, 12)]
    public void Every_arrow_of_the_level_sticks_at_the_rim_and_the_level_is_won(int level, int toThrow, int preStuck)
    {
        using var game = VantorGame.AtLevel(level);
        var seed = game.Harness.Random.Seed;
        Assert.Equal(toThrow, game.Data.totalAmountOfArrows);
        Assert.Equal(preStuck, game.StuckArrows().Count);

        // One degree above the minimum leaves a margin for the disc's turn between the check and
        // the landing.
        var spacing = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default) + 1f;
        var thrown = game.ThrowAllWhenClear(spacing);
        Assert.True(toThrow == thrown, $"seed {seed}: {thrown} thrown, ended {game.WinLoss.IsGameEnded} collided {game.WinLoss.IsTwoArrowsCollided} clock {game.Time.LevelTimer} speed {game.Circle.CircleSpeed} stuck {game.StuckArrows().Count}");
        Assert.True(game.Harness.StepUntil(() => game.WinLoss.IsGameEnded, 1f), $"seed {seed}: level {level} did not end");
        Assert.False(game.WinLoss.IsTwoArrowsCollided, $"seed {seed}: two arrows met");
        Assert.True(game.Harness.StepUntil(() => game.Panels._gameWonCanvas.ActiveSelf, 5f), $"seed {seed}: level {level} was not won");

        var stuck = game.StuckArrows();
        Assert.Equal(toThrow + preStuck, stuck.Count);
        var scale = game.Data.constArrowOnUIScale.X;
        // An arrow's position is its middle, so at the rim it lies one disc radius plus half an
        // arrow length from the centre, both scaled as on screen.
        var atRim = (VantorTargetGeometry.Default.DiscRadius + VantorLook.ArrowLength / 2f) * scale;
        foreach (var arrow in stuck)
        {
            var fromCentre = arrow.Transform.Position - game.Disc.Position;
            // Stuck where it met the rim: not short of it, not pushed through the disc.
            Assert.InRange(fromCentre.Length(), atRim - 0.03f, atRim + 0.03f);
            // Standing radially, pointing at the centre.
            var pointing = Vector2.Normalize(-fromCentre);
            // A dot product above 0.999 allows a tilt of about 2.5 degrees.
            Assert.True(Vector2.Dot(pointing, arrow.Transform.Up) > 0.999f, $"seed {seed}: an arrow stands askew");
            Assert.Equal(RigidbodyType2D.Static, arrow.GetComponent<Rigidbody2D>()!.BodyType);
        }

        var angles = game.StuckAngles().Order().ToList();
        var minimum = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default);
        // The modulo pairs the last angle with the first, so the gap across 0 degrees is checked
        // too.
        for (var i = 0; i < angles.Count; i++)
            Assert.True(VantorGame.AngularGap(angles[i], angles[(i + 1) % angles.Count]) >= minimum / 2f, $"seed {seed}: two arrows stuck in one place");
    }
}
