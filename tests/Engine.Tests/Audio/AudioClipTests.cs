/*
 * Checks that an AudioClip writes its float samples as a 16-bit mono WAV file, refuses bad input
 * at once, and carries the result of its recipe. The first test reads the written file back at
 * fixed header offsets, with the sample data starting at byte 44. The others make clips through
 * FromRecipe and compare them with the recipe's own numbers and with SoundSynth.Render, which must
 * give equal samples for the same recipe and rate.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillon.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_wav_file_holds_mono_16_bit_pcm_with_samples_clamped_to_full_scale()
    {
        var clip = new AudioClip("probe", [0f, 1f, -1f, 0.5f, 2f, -3f], 22050);
        var path = Path.Combine(Path.GetTempPath(), $"quillon-{Guid.NewGuid():N}.wav");
        try
        {
            clip.WriteWav(path);
            var bytes = File.ReadAllBytes(path);
            var span = bytes.AsSpan();

            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));       // PCM
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));       // mono
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));   // bytes per second
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
            Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
            Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
            var pcm = new short[6];
            for (var i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
            // Samples are limited to -1..1 and scaled by 32767, so 2 gives 32767 and -3 gives
            // -32767; -32768 is not reached. 0.5 gives 16383.5, which must round to 16384, where a
            // plain cast would cut it to 16383.
            Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, pcm);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_bad_recipe_or_rate_is_refused_when_the_clip_is_made()
    {
        Assert.Throws<ArgumentNullException>(() => AudioClip.FromRecipe("none", null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromRecipe("rate", new SoundRecipe(), 0));
    }

    [Fact]
    public void A_clip_from_a_recipe_keeps_its_name_rate_and_length()
    {
        var recipe = new SoundRecipe { Duration = 0.25f, Layers = [new SoundLayer()] };
        var clip = AudioClip.FromRecipe("tick", recipe, 8000);

        // Known before the samples are rendered (they render on a worker thread).
        Assert.Equal("tick", clip.Name);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(2000, clip.SampleCount);
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.Equal(SoundSynth.Render(recipe, 8000), clip.Samples);
        // Both reads must return the same array, so the samples are rendered once and kept.
        Assert.Same(clip.Samples, clip.Samples);
    }
}
