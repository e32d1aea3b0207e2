using System.Buffers.Binary;
using System.Text;

namespace Swarmfall.Game.Replays;

/// <summary>Reads what <see cref="ByteSink"/> wrote; running out of bytes throws <see cref="EndOfStreamException"/>.</summary>
public sealed class ByteSource(byte[] bytes)
{
    public int Position { get; private set; }

    public bool AtEnd => Position >= bytes.Length;

    public byte Byte() => Take(1)[0];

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
        return (long)(z >> 1) ^ -(long)(z & 1);
    }

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string Text()
    {
        var length = Varint();
        if (length > (ulong)(bytes.Length - Position))
        {
            throw new EndOfStreamException();
        }

        return Encoding.UTF8.GetString(Take((int)length));
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (Position + count > bytes.Length)
        {
            throw new EndOfStreamException();
        }

        var span = bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }
}
