using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillon.Engine;

/// <summary>The shape of one oscillator's cycle. Noise is a seeded random signal.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Waveform>))]
public enum Waveform
{
    [JsonStringEnumMemberName("sine")] Sine,
    [JsonStringEnumMemberName("square")] Square,
    [JsonStringEnumMemberName("triangle")] Triangle,
    [JsonStringEnumMemberName("saw")] Saw,
    [JsonStringEnumMemberName("noise")] Noise,
}

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level from 0 to 1). The level rises
/// linearly from 0 to 1 over <see cref="Attack"/>, falls to <see cref="Sustain"/> over <see cref="Decay"/>,
/// holds, and is faded linearly to 0 over the last <see cref="Release"/> seconds of the layer (a release
/// longer than the layer fades it from its first sample).
/// </summary>
public sealed record SoundEnvelope
{
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; }
    public float Sustain { get; init; } = 1f;
    public float Release { get; init; } = 0.02f;
}

/// <summary>A periodic pitch wobble: <see cref="Depth"/> semitones either side, <see cref="Rate"/> times a second.</summary>
public sealed record SoundVibrato
{
    public float Rate { get; init; } = 6f;
    public float Depth { get; init; } = 0.5f;
}

/// <summary>
/// Pitch steps played in turn: step i (semitones above the layer's frequency) sounds from
/// i·<see cref="StepLength"/> seconds; the last step holds to the end of the layer.
/// </summary>
public sealed record SoundArpeggio
{
    public IReadOnlyList<float> Steps { get; init; } = Array.Empty<float>();
    public float StepLength { get; init; } = 0.08f;
}

/// <summary>
/// One oscillator of a recipe. The pitch slides from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// (Hz) along an exponential curve, so a slide sounds even in pitch; with no end frequency it stays put.
/// For noise, the frequency is how often a new random value is drawn (0 = every sample).
/// <see cref="LowPass"/> is the cut-off (Hz) of a two-pole low-pass filter on the layer's output, which
/// turns white noise into a rush or rumble. The layer starts <see cref="Delay"/> seconds into the clip
/// and lasts <see cref="Duration"/> seconds (or to the end of the clip).
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Frequency { get; init; } = 440f;
    public float? EndFrequency { get; init; }
    public float Volume { get; init; } = 1f;
    public float Delay { get; init; }
    public float? Duration { get; init; }
    public SoundEnvelope Envelope { get; init; } = new();
    public SoundVibrato? Vibrato { get; init; }
    public SoundArpeggio? Arpeggio { get; init; }
    public float? LowPass { get; init; }
}

/// <summary>
/// A short parameter list from which <see cref="SoundSynth"/> renders a clip: a duration, an overall
/// volume, a seed for the noise layers and the layers summed together. Reads from and writes to JSON
/// with camelCase names (<see cref="FromJson"/>, <see cref="ToJson"/>); omitted members keep their defaults.
/// </summary>
public sealed record SoundRecipe
{
    public static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public float Duration { get; init; } = 0.2f;
    public float Volume { get; init; } = 1f;
    public int Seed { get; init; } = 1;
    public IReadOnlyList<SoundLayer> Layers { get; init; } = Array.Empty<SoundLayer>();

    public static SoundRecipe FromJson(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, JsonOptions) ?? throw new JsonException("A sound recipe cannot be null.");

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
