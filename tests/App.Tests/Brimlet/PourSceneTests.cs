/*
 * Plays one pour in the level 7 scene by tapping a filled glass and then an empty one, and samples
 * the scene after each of 120 frames. The loop gathers the largest tilt and how often the stream
 * came on, while a handler counts the reports of running water. The asserts then check these
 * samples and the state both glasses ended in. The event is static, so the handler is removed in a
 * finally block and cannot reach into later tests.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>Pours played by taps in the game scene: the tilt about the lip, the stream and its sound, the glasses after.</summary>
public sealed class PourSceneTests
{
    [Fact]
    public void A_pour_tilts_about_the_lip_shows_the_stream_once_with_its_sound_and_puts_both_glasses_back()
    {
        using var game = BrimletScene.AtLevel(7);
        var board = game.Board;
        var target = Enumerable.Range(0, board.Count).First(i => board[i].Count == 0);
        var source = 0;
        // Read before the pour: an empty target has room for the whole run, so the target must end
        // with this number of layers.
        var layers = board[source].TopRun;
        var sourceGlass = game.Glasses[source];
        var rest = sourceGlass.Transform.Position;
        var stream = game.Harness.Find<GlassLineRendererManager>()._glassLineRenderer;

        var shown = 0;
        var flowing = 0;
        var maxTilt = 0f;
        void Count(bool pouring, Color color, Transform pivot, int n) => flowing += pouring ? 1 : 0;
        WaterInGlassManager.OnGlassBeingRotated += Count;
        try
        {
            game.TapGlass(source);
            game.TapGlass(target);
            var wasShown = false;
            for (var frame = 0; frame < 120; frame++)
            {
                game.Harness.Step();
                maxTilt = MathF.Max(maxTilt, MathF.Abs(sourceGlass.Transform.Rotation));
                // Counts changes from off to on, so a stream that flickers off and on again counts
                // twice.
                if (stream.Enabled && !wasShown) shown++;
                wasShown = stream.Enabled;
            }
        }
        finally
        {
            WaterInGlassManager.OnGlassBeingRotated -= Count;
        }

        Assert.True(flowing > 0, "no frame of the tilt let water run");
        Assert.Equal(1, shown);
        Assert.False(stream.Enabled);
        Assert.Contains(layers < 2 ? PourResult.SingleLayerSound : PourResult.SeveralLayersSound, game.Harness.Audio.Played);
        Assert.InRange(maxTilt, 60f, 90.5f);
        Assert.Equal(rest, sourceGlass.Transform.Position);
        Assert.Equal(0f, sourceGlass.Transform.Rotation);
        Assert.Equal(BrimletTags.GlassTagged, sourceGlass.Tag);
        Assert.Equal(layers, game.Glasses[target].TotalNumberOfColorsInGlass);
    }
}
