/*
 * Filters a signal one sample at a time. HighShelf or HighPass computes coefficients for
 * Synth.SampleRate, Normalised scales them, and Next applies them. The last two inputs and outputs
 * live in the struct, so each signal needs its own instance, fed in order.
 */
namespace Swarmfall.Desktop.Audio;

/// <summary>A second-order filter section (direct form I), with the two designs the loudness weighting uses.</summary>
public struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad HighShelf(double hz, double gainDb, double q)
    {
        // The shelf's gain is a squared: 40 dB gives a = 10 and a gain of 100 well above hz.
        var a = Math.Pow(10, gainDb / 40);
        var w = 2 * Math.PI * hz / Synth.SampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        var root = 2 * Math.Sqrt(a) * alpha;
        var a0 = (a + 1) - ((a - 1) * cos) + root;
        return Normalised(
            a * ((a + 1) + ((a - 1) * cos) + root),
            -2 * a * ((a - 1) + ((a + 1) * cos)),
            a * ((a + 1) + ((a - 1) * cos) - root),
            a0,
            2 * ((a - 1) - ((a + 1) * cos)),
            (a + 1) - ((a - 1) * cos) - root);
    }

    public static Biquad HighPass(double hz, double q)
    {
        var w = 2 * Math.PI * hz / Synth.SampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Next(double x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older value moves first, or x2 would just repeat the newest input; y2 and y1 follow
        // the same rule.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>
    /// Dividing by a0 makes its coefficient 1, so Next needs no division.
    /// </summary>
    private static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) => new()
    {
        b0 = b0 / a0,
        b1 = b1 / a0,
        b2 = b2 / a0,
        a1 = a1 / a0,
        a2 = a2 / a0,
    };
}
