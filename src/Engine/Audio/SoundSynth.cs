namespace Quillon.Engine;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> into mono samples. The result is a pure function of the recipe
/// and the sample rate: noise comes from a generator seeded with the recipe's seed (plus the layer's
/// position), so one recipe always renders the same samples. The clip is
/// round(duration × sample rate) samples long. Layers are summed, each scaled by its own volume and
/// envelope, then by the recipe's volume; when the mix would leave [−1, 1] it is scaled down so that
/// its peak is exactly 1 (quieter mixes are left as they are).
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    public static float[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var count = SampleCount(recipe, sampleRate);
        var mix = new float[count];
        for (var i = 0; i < recipe.Layers.Count; i++)
            AddLayer(mix, recipe.Layers[i], sampleRate, new Random(unchecked(recipe.Seed * 31 + i)));

        var peak = 0f;
        for (var i = 0; i < count; i++)
        {
            mix[i] *= recipe.Volume;
            peak = Math.Max(peak, Math.Abs(mix[i]));
        }
        if (peak > 1f)
        {
            for (var i = 0; i < count; i++) mix[i] /= peak;
        }
        return mix;
    }

    /// <summary>How many samples <see cref="Render"/> makes of <paramref name="recipe"/>.</summary>
    public static int SampleCount(SoundRecipe recipe, int sampleRate) => (int)MathF.Round(Math.Max(0f, recipe.Duration) * sampleRate);

    private static void AddLayer(float[] mix, SoundLayer layer, int sampleRate, Random noise)
    {
        var start = (int)MathF.Round(Math.Max(0f, layer.Delay) * sampleRate);
        var length = layer.Duration is { } d ? (int)MathF.Round(Math.Max(0f, d) * sampleRate) : mix.Length - start;
        var end = Math.Min(mix.Length, start + length);
        var layerSeconds = length / (float)sampleRate;

        double phase = 0;
        var held = 0f;
        float low1 = 0f, low2 = 0f;
        var filterAlpha = layer.LowPass is { } cutoff ? 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate) : 1f;
        for (var n = start; n < end; n++)
        {
            var t = (n - start) / (float)sampleRate;
            var frequency = FrequencyAt(layer, t, layerSeconds);
            var previousPhase = phase;
            phase += frequency / sampleRate;

            float value;
            if (layer.Wave == Waveform.Noise)
            {
                // Sample-and-hold: a new random value each time the phase passes a whole cycle.
                if (frequency <= 0 || n == start || Math.Floor(phase) != Math.Floor(previousPhase))
                    held = (float)(noise.NextDouble() * 2 - 1);
                value = held;
            }
            else
            {
                value = Oscillate(layer.Wave, phase - Math.Floor(phase));
            }

            // Two one-pole stages: a 12 dB-per-octave slope, steep enough to turn hiss into a rush.
            low1 += filterAlpha * (value - low1);
            low2 += filterAlpha * (low1 - low2);
            var output = layer.LowPass is null ? value : low2;
            mix[n] += output * layer.Volume * EnvelopeAt(layer.Envelope, t, layerSeconds);
        }
    }

    private static float FrequencyAt(SoundLayer layer, float t, float layerSeconds)
    {
        var f = layer.Frequency;
        if (layer.EndFrequency is { } endFrequency && layerSeconds > 0 && f > 0 && endFrequency > 0)
            f *= MathF.Pow(endFrequency / f, Math.Clamp(t / layerSeconds, 0f, 1f));
        var semitones = 0f;
        if (layer.Vibrato is { } v) semitones += v.Depth * MathF.Sin(2f * MathF.PI * v.Rate * t);
        if (layer.Arpeggio is { Steps.Count: > 0 } a)
        {
            var step = a.StepLength > 0 ? (int)(t / a.StepLength) : 0;
            semitones += a.Steps[Math.Min(step, a.Steps.Count - 1)];
        }
        return semitones == 0 ? f : f * MathF.Pow(2f, semitones / 12f);
    }

    private static float Oscillate(Waveform wave, double cycle)
    {
        var c = (float)cycle;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * c),
            Waveform.Square => c < 0.5f ? 1f : -1f,
            Waveform.Triangle => c < 0.25f ? 4f * c : c < 0.75f ? 2f - 4f * c : 4f * c - 4f,
            Waveform.Saw => c < 0.5f ? 2f * c : 2f * c - 2f,
            _ => 0f,
        };
    }

    /// <summary>The envelope level <paramref name="t"/> seconds into a layer of <paramref name="length"/> seconds.</summary>
    internal static float EnvelopeAt(SoundEnvelope e, float t, float length)
    {
        // The release fades multiplicatively, so one longer than the layer fades it from the start.
        var release = e.Release > 0 ? Math.Clamp((length - t) / e.Release, 0f, 1f) : 1f;
        return AttackDecayLevel(e, t) * release;
    }

    private static float AttackDecayLevel(SoundEnvelope e, float t)
    {
        if (t < e.Attack) return t / e.Attack;
        var sustain = Math.Clamp(e.Sustain, 0f, 1f);
        var intoDecay = t - Math.Max(0f, e.Attack);
        if (intoDecay < e.Decay) return 1f + (sustain - 1f) * (intoDecay / e.Decay);
        return sustain;
    }
}
