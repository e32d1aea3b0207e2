/*
 * Each write reserves its bytes at the end through Take, which grows the array when it must.
 * Fixed-size numbers go in little-endian, while Varint spends a byte on every seven bits and
 * Signed zigzags first. Clear resets only the length, so the grown array serves the next run.
 */
using System.Buffers.Binary;
using System.Text;

namespace Swarmfall.Game.Replays;

/// <summary>A growing byte buffer with the replay file's number encodings; kept and reused from run to run.</summary>
public sealed class ByteSink
{
    private byte[] bytes = new byte[64 * 1024];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the current array, so it must be used or copied before the next write or Clear.
    /// </summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value) => Take(1)[0] = value;

    /// <summary>
    /// Seven bits a byte, lowest first, with the top bit set on all but the last: 300 becomes 0xAC
    /// 0x02.
    /// </summary>
    public void Varint(ulong value)
    {
        while (value >= 0x80)
        {
            Byte((byte)(value | 0x80));
            value >>= 7;
        }

        Byte((byte)value);
    }

    public void Signed(long value) => Varint(Zigzag(value));

    public void UInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void UInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void UInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void Text(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        Varint((ulong)utf8.Length);
        utf8.CopyTo(Take(utf8.Length));
    }

    public void Append(ReadOnlySpan<byte> span) => span.CopyTo(Take(span.Length));

    /// <summary>
    /// Puts the sign in the lowest bit, so small negatives stay short: 0, -1, 1, -2 become 0, 1, 2,
    /// 3.
    /// </summary>
    public static ulong Zigzag(long value) => (ulong)((value << 1) ^ (value >> 63));

    private Span<byte> Take(int count)
    {
        if (Length + count > bytes.Length)
        {
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, Length + count));
        }

        var span = bytes.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
