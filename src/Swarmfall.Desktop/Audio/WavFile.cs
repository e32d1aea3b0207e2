/*
 * Builds a complete WAV file in memory, or just its header. Encoding sizes one array for both
 * parts, fills the header first, then stores the samples little-endian behind it. The header
 * method stands alone so that a streaming writer can fill it in once the data size is known.
 */
using System.Buffers.Binary;

namespace Swarmfall.Desktop.Audio;

/// <summary>Wraps 16-bit samples in a WAV container.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    /// <summary>A mono file of the samples.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        var dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        WriteHeader(bytes, dataBytes, sampleRate, 1);
        var span = bytes.AsSpan();
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], samples[i]);
        }

        return bytes;
    }

    /// <summary>The 44-byte header of a 16-bit file with <paramref name="dataBytes"/> of samples.</summary>
    public static void WriteHeader(Span<byte> span, int dataBytes, int sampleRate, int channels)
    {
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36: 100 mono samples are
        // 200 data bytes and give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz gives 88200 in mono and 176400 in stereo.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short) * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(sizeof(short) * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
    }
}
