using System.Buffers.Binary;

namespace Quillon.Engine;

/// <summary>
/// A named sound held as mono float samples (−1 to 1) at a sample rate. Clips are immutable once made;
/// the audio system loads each one into the device the first time it is played.
/// <para>A clip made from a recipe renders its samples on a worker thread from the moment it is made,
/// so that loading the sound table costs the main thread nothing; <see cref="Samples"/> waits for the
/// rendering when it is not done yet. Name, rate and length are known at once.</para>
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? _rendering;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, Task<float[]> rendering, int sampleCount, int sampleRate)
    {
        Name = name;
        _rendering = rendering;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; for a clip still rendering, this waits until they are ready.</summary>
    public float[] Samples => _samples ??= _rendering!.GetAwaiter().GetResult();

    public int SampleRate { get; }

    /// <summary>How many samples the clip holds.</summary>
    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Renders <paramref name="recipe"/> with <see cref="SoundSynth"/>, on a worker thread.</summary>
    public static AudioClip FromRecipe(string name, SoundRecipe recipe, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return new AudioClip(name, Task.Run(() => SoundSynth.Render(recipe, sampleRate)), SoundSynth.SampleCount(recipe, sampleRate), sampleRate);
    }

    /// <summary>Writes the clip as a mono 16-bit PCM WAV file, for listening to a sound outside the game.</summary>
    public void WriteWav(string path)
    {
        using var stream = File.Create(path);
        WriteWav(stream);
    }

    public void WriteWav(Stream stream)
    {
        const int bytesPerSample = 2;
        var dataBytes = Samples.Length * bytesPerSample;
        var buffer = new byte[44 + dataBytes];
        var span = buffer.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < Samples.Length; i++)
        {
            var pcm = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * bytesPerSample)..], pcm);
        }
        stream.Write(buffer);
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
