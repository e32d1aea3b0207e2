namespace Swarmfall.Game.Enemies;

/// <summary>
/// The pause ramp of a stream, applied at the end of every pause: six minute-steps that shorten
/// the pause, then a tail that lengthens it after every enemy. All arithmetic is in float.
/// </summary>
public static class StreamRamp
{
    public const int Steps = 6;

    /// <param name="runClock">Seconds since the spawner started.</param>
    /// <param name="offset">When this stream started, on the run clock.</param>
    /// <param name="pause">The stream's current pause.</param>
    /// <param name="step">The stream's next ramp step.</param>
    /// <param name="taken">Ramp steps taken so far (0 to 6).</param>
    public static void Step(float runClock, float offset, ref float pause, ref float step, ref int taken, StreamTail tail)
    {
        if (!(runClock - offset > taken * 60f))
        {
            return;
        }

        if (taken <= Steps - 1)
        {
            var a = step;
            taken++;
            step = a - 0.1f;
            pause -= a;
            if (taken != Steps)
            {
                return;
            }
        }

        if (tail == StreamTail.Flat)
        {
            step = 0.2f;
            pause += 0.2f;
        }
        else
        {
            step += 0.2f;
            pause += step;
        }
    }
}
