/*
 * Checks the clips that SoundsData.FromRecipes builds from sounds.json: their count, their length
 * and loudness, and the pitch direction of paired cues. Each test case builds the table anew, so
 * no clip is shared between cases. The pair test judges direction through Slope, which works on
 * the raw samples.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class SoundsDataTests
{
    [Fact]
    public void The_sound_table_has_all_thirty_five_clips_each_audible_and_within_range()
    {
        var clips = SoundsData.FromRecipes(DataAssets.Load<List<NamedSoundRecipe>>("sounds.json")).arrayOfAudioClips;

        Assert.Equal(35, clips.Length);
        Assert.All(clips, clip =>
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f, $"{clip.Name} is silent");
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        });
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(30, 32)]
    public void Paired_cues_move_in_opposite_directions(int rising, int falling)
    {
        // The turn to the computer falls and the turn back rises; a win climbs, a game over sinks.
        var clips = SoundsData.FromRecipes(DataAssets.Load<List<NamedSoundRecipe>>("sounds.json")).arrayOfAudioClips;
        // The product is below zero only when one slope is positive and the other negative, so a
        // flat clip fails too.
        Assert.True(Slope(clips[rising]) * Slope(clips[falling]) < 0, $"{clips[rising].Name} and {clips[falling].Name} should move apart");
    }

    /// <summary>
    /// Counts sign changes in the last quarter of the samples and subtracts those in the first.
    /// Both spans have the same length, so a positive result means the pitch ends higher than it
    /// began.
    /// </summary>
    private static float Slope(AudioClip clip)
    {
        static float Crossings(ReadOnlySpan<float> s)
        {
            var n = 0;
            for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0) n++;
            return n;
        }
        var quarter = clip.Samples.Length / 4;
        return Crossings(clip.Samples.AsSpan(clip.Samples.Length - quarter)) - Crossings(clip.Samples.AsSpan(0, quarter));
    }
}
