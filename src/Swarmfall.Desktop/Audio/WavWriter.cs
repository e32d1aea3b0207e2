using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Audio;

/// <summary>Writes a 16-bit WAV file piece by piece from float samples (full scale 1), so a long render need not be held.</summary>
public sealed class WavWriter : IDisposable
{
    private readonly FileStream file;
    private readonly int channels;
    private readonly byte[] buffer = new byte[8192];
    private long dataBytes;

    public WavWriter(string path, int channels)
    {
        this.channels = channels;

        // A pipe or a device in the file's place would hold the write or swallow it.
        if (InputFile.WriteRefusal(path) is { } refusal)
        {
            throw new IOException($"Could not write {Quoted.Clip(path)}: it {refusal}");
        }

        file = File.Create(path);
        file.Write(new byte[WavFile.HeaderBytes]);
    }

    /// <summary>Writes a whole mono file at once.</summary>
    public static void Mono(string path, ReadOnlySpan<float> samples)
    {
        using var writer = new WavWriter(path, 1);
        writer.Write(samples);
    }

    /// <summary>Appends interleaved samples, each clamped to full scale.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        var used = 0;
        foreach (var sample in interleaved)
        {
            var value = (short)Math.Clamp(MathF.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue);
            buffer[used++] = (byte)value;
            buffer[used++] = (byte)(value >> 8);
            if (used == buffer.Length)
            {
                file.Write(buffer, 0, used);
                used = 0;
            }
        }

        file.Write(buffer, 0, used);
        dataBytes += interleaved.Length * sizeof(short);
    }

    public void Dispose()
    {
        var header = new byte[WavFile.HeaderBytes];
        WavFile.WriteHeader(header, (int)Math.Min(dataBytes, int.MaxValue - WavFile.HeaderBytes), Synth.SampleRate, channels);
        file.Position = 0;
        file.Write(header);
        file.Dispose();
    }
}
