namespace Swarmfall.Game.Replays;

/// <summary>
/// The last whole multiples seen of the six axes a frame carries (keys, stick, pointer, x then y):
/// a float that is a multiple of its scale's step is kept as a small change from the last one, any
/// other float as its four bytes.
/// </summary>
public sealed class QuantisedFloats
{
    private readonly int[] last = new int[6];

    public void Clear() => Array.Clear(last);

    public void Write(ByteSink sink, int axis, float value, float scale)
    {
        var scaled = value * scale;
        if (MathF.Abs(scaled) <= 1 << 24 && scaled == MathF.Round(scaled))
        {
            var whole = (int)scaled;
            if (BitConverter.SingleToInt32Bits(whole / scale) == BitConverter.SingleToInt32Bits(value))
            {
                sink.Varint(ByteSink.Zigzag((long)whole - last[axis]) << 1);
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

        var zigzag = code >> 1;
        var delta = (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
        last[axis] = (int)(last[axis] + delta);
        return last[axis] / scale;
    }
}
