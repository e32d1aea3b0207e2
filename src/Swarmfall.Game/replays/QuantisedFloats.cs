namespace Swarmfall.Game.Replays;

/// <summary>
/// The last whole multiples seen of the six axes a frame carries (keys, stick, pointer, x then y),
/// and how much each moved last: a float that is a multiple of its scale's step is kept as how far
/// it lands from where its last move would take it (a smooth movement costs a byte), any other
/// float as its four bytes.
/// </summary>
public sealed class QuantisedFloats
{
    private readonly int[] last = new int[6];
    private readonly int[] moved = new int[6];

    public void Clear()
    {
        Array.Clear(last);
        Array.Clear(moved);
    }

    public void Write(ByteSink sink, int axis, float value, float scale)
    {
        var scaled = value * scale;
        if (MathF.Abs(scaled) <= 1 << 24 && scaled == MathF.Round(scaled))
        {
            var whole = (int)scaled;
            if (BitConverter.SingleToInt32Bits(whole / scale) == BitConverter.SingleToInt32Bits(value))
            {
                sink.Varint(ByteSink.Zigzag((long)whole - last[axis] - moved[axis]) << 1);
                moved[axis] = whole - last[axis];
                last[axis] = whole;
                return;
            }
        }

        sink.Varint(1);
        sink.Single(value);
    }

    public float Read(ByteSource source, int axis, float scale)
    {
        var code = source.Varint();
        if (code == 1)
        {
            return source.Single();
        }

        // The writer keeps multiples within 2^24 steps this way, and any other float whole.
        var zigzag = code >> 1;
        var miss = (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
        var guess = (long)last[axis] + moved[axis];
        if ((code & 1) != 0 || miss < -(1L << 27) || miss > 1L << 27 || Math.Abs(guess + miss) > 1 << 24)
        {
            throw new InvalidDataException("an axis of a frame moves further than any device reaches");
        }

        var whole = (int)(guess + miss);
        moved[axis] = whole - last[axis];
        last[axis] = whole;
        return whole / scale;
    }
}
