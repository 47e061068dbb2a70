/*
 * Checks the sounds that SoundSynth renders from recipes by measuring the samples instead of
 * comparing them with stored audio. Recipes come from JSON or are built in code, are rendered, and
 * are then judged by peak, loudness (Rms), pitch (FrequencyFromZeroCrossings) or share of high
 * frequencies (Roughness). Where Render gets no rate, the sample offsets assume 44100 samples per
 * second, so 4410 samples are a tenth of a second. Many layers set attack and release to 0 so that
 * fades do not disturb the measurement.
 */
namespace Quillon.Engine.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The four steps take 4 × 0.15 = 0.6 s, so the last one is held until the end at 0.9 s. The
    /// round-trip test uses this recipe too, because it fills nested arpeggio, vibrato and envelope
    /// objects.
    /// </summary>
    private const string Fanfare = """{ "duration": 0.9, "volume": 0.8, "layers": [ { "wave": "square", "frequency": 523.25, "volume": 0.5, "arpeggio": { "steps": [0, 4, 7, 12], "stepLength": 0.15 }, "vibrato": { "rate": 6, "depth": 0.2 }, "envelope": { "release": 0.3 } } ] }""";

    // The kinds of sound the games need, written as the data files write them.
    public static TheoryData<string, string> Recipes => new()
    {
        { "click", """{ "duration": 0.04, "layers": [ { "wave": "square", "frequency": 1800, "endFrequency": 900, "envelope": { "attack": 0, "decay": 0.03, "sustain": 0, "release": 0.01 } } ] }""" },
        { "pop", """{ "duration": 0.09, "layers": [ { "wave": "sine", "frequency": 300, "endFrequency": 900, "envelope": { "attack": 0.002, "decay": 0.06, "sustain": 0.2 } } ] }""" },
        { "pour", """{ "duration": 0.6, "seed": 7, "layers": [ { "wave": "noise", "frequency": 0, "lowPass": 1200, "envelope": { "attack": 0.3, "sustain": 1, "release": 0.25 } } ] }""" },
        { "merge chime", """{ "duration": 0.5, "layers": [ { "wave": "sine", "frequency": 880, "envelope": { "attack": 0.005, "decay": 0.4, "sustain": 0 } }, { "wave": "triangle", "frequency": 1320, "delay": 0.06, "volume": 0.6, "envelope": { "decay": 0.3, "sustain": 0 } } ] }""" },
        { "whoosh", """{ "duration": 0.4, "seed": 3, "layers": [ { "wave": "noise", "frequency": 2000, "endFrequency": 8000, "lowPass": 3000, "envelope": { "attack": 0.15, "release": 0.2 } } ] }""" },
        { "thud", """{ "duration": 0.25, "layers": [ { "wave": "sine", "frequency": 120, "endFrequency": 45, "envelope": { "decay": 0.2, "sustain": 0 } }, { "wave": "noise", "lowPass": 400, "volume": 0.5, "duration": 0.05 } ] }""" },
        { "win fanfare", Fanfare },
        { "game over", """{ "duration": 1.2, "layers": [ { "wave": "saw", "frequency": 440, "endFrequency": 220, "volume": 0.5, "arpeggio": { "steps": [0, -3, -6, -9], "stepLength": 0.25 }, "envelope": { "release": 0.4 } } ] }""" },
        { "coin", """{ "duration": 0.3, "layers": [ { "wave": "square", "frequency": 988, "volume": 0.4, "arpeggio": { "steps": [0, 5], "stepLength": 0.07 }, "envelope": { "decay": 0.2, "sustain": 0.3 } } ] }""" },
        { "loud stack", """{ "duration": 0.2, "volume": 3, "layers": [ { "wave": "square", "frequency": 200 }, { "wave": "saw", "frequency": 300 }, { "wave": "sine", "frequency": 100, "volume": 2 } ] }""" },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_kind_of_game_sound_renders_to_its_duration_audibly_and_within_bounds(string name, string json)
    {
        var recipe = SoundRecipe.FromJson(json);
        var clip = AudioClip.FromRecipe(name, recipe, 22050);

        // MathF.Round takes halves to the even number, and the clip must agree: the 0.25 s thud
        // gives 5512.5 and so 5512 samples, not 5513. Its length is then 0.24998 s, which is why
        // the next check compares only three decimals.
        Assert.Equal((int)MathF.Round(recipe.Duration * 22050), clip.Samples.Length);
        Assert.Equal(recipe.Duration, clip.Length, 3);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // The bounds check alone would pass for a buffer of zeros, so the loudness must also be
        // above a small floor.
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent (rms {Rms(clip.Samples)})");
    }

    [Fact]
    public void A_mix_louder_than_full_scale_is_scaled_to_a_peak_of_one_and_a_quiet_one_is_left_alone()
    {
        var loud = SoundSynth.Render(new SoundRecipe { Duration = 0.1f, Volume = 4f, Layers = [new SoundLayer { Wave = Waveform.Square, Envelope = new SoundEnvelope { Attack = 0, Release = 0 } }] });
        var quiet = SoundSynth.Render(new SoundRecipe { Duration = 0.1f, Volume = 0.25f, Layers = [new SoundLayer { Wave = Waveform.Square, Envelope = new SoundEnvelope { Attack = 0, Release = 0 } }] });

        // A square wave without fades peaks at its volume, so the first mix reaches 4 and must be
        // brought down to 1. The second peaks at 0.25 and must stay there, which shows that quiet
        // mixes are not raised to full scale.
        Assert.Equal(1f, loud.Max(Math.Abs), 5);
        Assert.Equal(0.25f, quiet.Max(Math.Abs), 5);
    }

    [Fact]
    public void Rendering_is_deterministic_and_the_seed_chooses_the_noise()
    {
        SoundRecipe Noise(int seed) => new() { Duration = 0.05f, Seed = seed, Layers = [new SoundLayer { Wave = Waveform.Noise, Frequency = 0 }] };

        Assert.Equal(SoundSynth.Render(Noise(5)), SoundSynth.Render(Noise(5)));
        Assert.NotEqual(SoundSynth.Render(Noise(5)), SoundSynth.Render(Noise(6)));
    }

    [Theory]
    [InlineData(Waveform.Sine, 200f, 1600f)]
    [InlineData(Waveform.Sine, 1600f, 200f)]
    [InlineData(Waveform.Square, 300f, 1200f)]
    [InlineData(Waveform.Triangle, 1200f, 300f)]
    [InlineData(Waveform.Saw, 250f, 1000f)]
    public void A_slide_moves_the_pitch_from_the_start_frequency_to_the_end_frequency(Waveform wave, float from, float to)
    {
        var samples = SoundSynth.Render(new SoundRecipe
        {
            Duration = 1f,
            Layers = [new SoundLayer { Wave = wave, Frequency = from, EndFrequency = to, Envelope = new SoundEnvelope { Attack = 0, Release = 0 } }],
        });

        // The first and last 4410 samples are each a tenth of the one-second slide. From 200 to
        // 1600 Hz, a slide by equal ratios averages about 222 Hz over the first tenth, inside the
        // band of 160 to 250. A straight-line slide would average 270 Hz and fail.
        var startHz = FrequencyFromZeroCrossings(samples.AsSpan(0, 4410));
        var endHz = FrequencyFromZeroCrossings(samples.AsSpan(samples.Length - 4410));

        // Over a tenth of the slide the pitch moves a little, so allow a generous band around each end.
        Assert.InRange(startHz, from * 0.8f, from * 1.25f);
        Assert.InRange(endHz, to * 0.8f, to * 1.25f);
    }

    [Fact]
    public void An_arpeggio_steps_through_its_semitones_and_holds_the_last()
    {
        var samples = SoundSynth.Render(new SoundRecipe
        {
            Duration = 0.8f,
            Layers = [new SoundLayer { Frequency = 400, Arpeggio = new SoundArpeggio { Steps = [0, 12, -12], StepLength = 0.2f }, Envelope = new SoundEnvelope { Attack = 0, Release = 0 } }],
        });
        // A step is 0.2 s, or 8820 samples. Skipping 441 at the start and measuring 7938 leaves
        // 441 unused at the end, so a pitch change at a step's edge does not disturb the count.
        // Over this 0.18 s one crossing more or less moves the result by about 2.8 Hz, within the
        // tolerances below.
        float StepHz(int step) => FrequencyFromZeroCrossings(samples.AsSpan(step * 8820 + 441, 7938));

        Assert.InRange(StepHz(0), 390, 410);
        Assert.InRange(StepHz(1), 780, 820);
        Assert.InRange(StepHz(2), 195, 205);
        // Step 3 lies past the end of the list, so it must keep the last entry: 12 semitones below
        // 400 Hz is 200 Hz.
        Assert.InRange(StepHz(3), 195, 205);
    }

    [Fact]
    public void A_low_pass_keeps_the_noise_but_takes_out_its_highs()
    {
        // Both renders use the same seed, so the filter is the only difference between them.
        SoundRecipe Noise(float? lowPass) => new() { Duration = 0.5f, Seed = 11, Layers = [new SoundLayer { Wave = Waveform.Noise, Frequency = 0, LowPass = lowPass }] };
        var open = SoundSynth.Render(Noise(null));
        var filtered = SoundSynth.Render(Noise(500));

        Assert.True(Roughness(open) > 1.2, $"white noise roughness {Roughness(open)}");
        Assert.True(Roughness(filtered) < 0.3, $"filtered roughness {Roughness(filtered)}");
        // A filter that removed nearly everything could still have low roughness, so some sound
        // must remain.
        Assert.True(Rms(filtered) > 0.02);
    }

    /// <summary>How much of the signal lies in sample-to-sample change: about √2 for white noise, near 0 for a low rumble.</summary>
    private static double Roughness(float[] samples)
    {
        var diff = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++) diff[i - 1] = samples[i] - samples[i - 1];
        // Dividing by the signal's own level makes the result independent of volume. A silent
        // signal gives 0 / 0, which is NaN and fails both threshold checks.
        return Rms(diff) / Rms(samples);
    }

    /// <summary>
    /// The release is measured back from the end of the layer: the level is scaled by (length - t)
    /// / release once that is below 1. In the third case this is 0.6 × 0.1 / 0.2 = 0.3. In the
    /// fourth it is 1 / 2 = 0.5 at the first sample, so an overlong release starts part-way down.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 1f, 0f, 0.05f, 1f, 0.5f)]       // half-way up the attack
    [InlineData(0f, 0.2f, 0.5f, 0f, 0.1f, 1f, 0.75f)]     // half-way down the decay to 0.5
    [InlineData(0f, 0f, 0.6f, 0.2f, 0.9f, 1f, 0.3f)]      // half-way through the release from the sustain
    [InlineData(0f, 0f, 1f, 2f, 0f, 1f, 0.5f)]            // a release longer than the layer fades from the first sample
    [InlineData(0.01f, 0f, 1f, 0.1f, 1f, 1f, 0f)]         // silent at the very end
    public void The_envelope_rises_decays_holds_and_releases(float attack, float decay, float sustain, float release, float t, float length, float expected)
    {
        var envelope = new SoundEnvelope { Attack = attack, Decay = decay, Sustain = sustain, Release = release };
        Assert.Equal(expected, SoundSynth.EnvelopeAt(envelope, t, length), 4);
    }

    [Fact]
    public void A_delayed_layer_with_a_duration_sounds_only_in_its_window()
    {
        var samples = SoundSynth.Render(new SoundRecipe
        {
            Duration = 0.3f,
            Layers = [new SoundLayer { Delay = 0.1f, Duration = 0.1f, Envelope = new SoundEnvelope { Attack = 0, Release = 0 } }],
        });

        // The layer sounds from 0.1 to 0.2 s, samples 4410 to 8819. Outside that window the
        // comparison has no tolerance, so the samples must be exactly zero.
        Assert.Equal(0.0, Rms(samples.AsSpan(0, 4410)));
        Assert.True(Rms(samples.AsSpan(4410, 4410)) > 0.5);
        Assert.Equal(0.0, Rms(samples.AsSpan(8820)));
    }

    [Fact]
    public void A_recipe_survives_a_round_trip_through_camel_case_json()
    {
        var recipe = SoundRecipe.FromJson(Fanfare);
        var json = recipe.ToJson();

        Assert.Contains("\"stepLength\"", json);
        Assert.Contains("\"wave\":\"square\"", json);
        // The recipes are compared by their sound, so a field lost in the JSON fails the test if
        // it changes any sample.
        Assert.Equal(SoundSynth.Render(recipe), SoundSynth.Render(SoundRecipe.FromJson(json)));
    }

    internal static double Rms(ReadOnlySpan<float> samples)
    {
        // An empty span would otherwise give 0 / 0, which is NaN.
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Two sign changes per cycle.</summary>
    private static float FrequencyFromZeroCrossings(ReadOnlySpan<float> samples, int sampleRate = 44100)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a wave that lands exactly on it, such as -0.1, 0, 0.1,
            // gives one crossing and not two.
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        }
        // For example, 40 crossings in 4410 samples are 20 cycles in 0.1 s, or 200 Hz.
        return crossings / 2f / (samples.Length / (float)sampleRate);
    }
}
