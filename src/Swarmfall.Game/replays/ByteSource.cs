/*
 * Reads move Position forward through Take, which throws when the array holds too few bytes; Peek
 * alone looks without moving. Values carry no type mark, so the caller must ask for them in the
 * order they were written. Malformed numbers and overlong texts throw InvalidDataException
 * instead.
 */
using System.Buffers.Binary;
using System.Text;

namespace Swarmfall.Game.Replays;

/// <summary>Reads what <see cref="ByteSink"/> wrote; running out of bytes throws <see cref="EndOfStreamException"/>.</summary>
public sealed class ByteSource(byte[] bytes, int start = 0)
{
    public int Position { get; private set; } = start;

    public bool AtEnd => Position >= bytes.Length;

    public byte Byte() => Take(1)[0];

    /// <summary>The next byte, left to be read.</summary>
    public byte Peek() => Position < bytes.Length ? bytes[Position] : throw new EndOfStreamException();

    /// <summary>
    /// Takes at most ten bytes, at shifts 0 to 63; if the tenth still has its top bit set, the
    /// number is refused rather than read on.
    /// </summary>
    public ulong Varint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException("a number runs on too long");
    }

    public long Signed()
    {
        var z = Varint();
        // Undoes the zigzag: the lowest bit chooses a mask of 0 or -1, so 3 gives 1 ^ -1 = -2.
        return (long)(z >> 1) ^ -(long)(z & 1);
    }

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>A text of at most <paramref name="maxBytes"/> bytes of UTF-8.</summary>
    public string Text(int maxBytes)
    {
        var length = Varint();
        // Compared as ulong before the cast to int below, which could otherwise turn a huge length
        // negative.
        if (length > (ulong)maxBytes)
        {
            throw new InvalidDataException($"a text is {Math.Min(length, 1UL << 40)} bytes long, more than its {maxBytes}");
        }

        if (length > (ulong)(bytes.Length - Position))
        {
            throw new EndOfStreamException();
        }

        return Encoding.UTF8.GetString(Take((int)length));
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Checked before Position moves, so a failed read leaves it where it was.
        if (Position + count > bytes.Length)
        {
            throw new EndOfStreamException();
        }

        var span = bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }
}
