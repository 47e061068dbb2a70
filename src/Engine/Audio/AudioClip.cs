using System.Buffers.Binary;

namespace Quillon.Engine;

/// <summary>
/// A named sound held as mono float samples (−1 to 1) at a sample rate. Clips are immutable once made;
/// the audio system loads each one into the device the first time it is played.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Renders <paramref name="recipe"/> with <see cref="SoundSynth"/>.</summary>
    public static AudioClip FromRecipe(string name, SoundRecipe recipe, int sampleRate = SoundSynth.DefaultSampleRate) =>
        new(name, SoundSynth.Render(recipe, sampleRate), sampleRate);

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
