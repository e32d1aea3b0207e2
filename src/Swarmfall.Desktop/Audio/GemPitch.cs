namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Gems picked up in quick succession climb a pentatonic ladder, a step each, and stay on its top;
/// a pause of <see cref="ResetSeconds"/> with no pickup starts the ladder again at the bottom.
/// </summary>
public sealed class GemPitch
{
    public const double ResetSeconds = 0.6;

    /// <summary>The ladder's steps in semitones above the gem's own pitch.</summary>
    public static readonly int[] Steps = [0, 2, 4, 5, 7];

    private int step = -1;
    private double last = double.NegativeInfinity;

    /// <summary>The pitch factor a pickup at <paramref name="now"/> would play at, changing nothing.</summary>
    public float PitchAt(double now) => Factor(StepAt(now));

    /// <summary>A pickup sounded at <paramref name="now"/>: the ladder moves on.</summary>
    public void Sounded(double now)
    {
        step = StepAt(now);
        last = now;
    }

    public void Clear()
    {
        step = -1;
        last = double.NegativeInfinity;
    }

    /// <summary>The pitch factor of a ladder step.</summary>
    public static float Factor(int step) => MathF.Pow(2f, Steps[step] / 12f);

    private int StepAt(double now) => now - last >= ResetSeconds ? 0 : Math.Min(step + 1, Steps.Length - 1);
}
