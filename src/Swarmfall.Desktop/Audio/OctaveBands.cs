/*
 * Measures how a sound's energy spreads over octaves, so two sounds can be compared by timbre.
 * Energies cuts the samples into frames, runs each through Transform and adds the squared
 * magnitudes into bands. Its totals grow with length and level, but ShareOfBand and Correlation
 * both cancel a common scale.
 */
using System.Numerics;

namespace Swarmfall.Desktop.Audio;

/// <summary>A sound's energy per octave, from 44 Hz to the top, summed over 2048-sample frames.</summary>
public static class OctaveBands
{
    /// <summary>
    /// Must stay a power of two, because Transform halves and doubles its way through the frame.
    /// </summary>
    public const int FrameLength = 2048;

    /// <summary>Band edges in Hz; band i runs from edge i to edge i + 1.</summary>
    public static readonly double[] Edges = [44, 88, 177, 355, 710, 1420, 2840, 5680, 11360, 22050];

    /// <summary>
    /// Frames neither overlap nor are windowed, and empty input gives all zeros.
    /// </summary>
    public static double[] Energies(short[] samples, int sampleRate = Synth.SampleRate)
    {
        var energies = new double[Edges.Length - 1];
        var frame = new Complex[FrameLength];
        for (var start = 0; start < samples.Length; start += FrameLength)
        {
            // Transform works in place, so every slot is refilled; past the last sample the frame
            // is padded with zeros.
            for (var i = 0; i < FrameLength; i++)
            {
                frame[i] = start + i < samples.Length ? samples[start + i] / (double)short.MaxValue : 0.0;
            }

            Transform(frame);
            // Skips bin 0, the constant offset, and the upper half, which mirrors the lower for
            // real input.
            for (var k = 1; k < FrameLength / 2; k++)
            {
                var hz = k * (double)sampleRate / FrameLength;
                // Gives -1 below 44 Hz and the last edge's index from 22050 Hz up; neither is a
                // band, hence the check. At 44100 Hz, bin 3 is 64.6 Hz and lands in band 0.
                var band = Array.FindLastIndex(Edges, edge => edge <= hz);
                if (band >= 0 && band < energies.Length)
                {
                    energies[band] += frame[k].Magnitude * frame[k].Magnitude;
                }
            }
        }

        return energies;
    }

    /// <summary>The fraction of the energy in the band from <paramref name="fromHz"/> up.</summary>
    public static double ShareOfBand(double[] energies, double fromHz) =>
        energies[Array.IndexOf(Edges, fromHz)] / energies.Sum();

    /// <summary>
    /// Pearson correlation from -1 to 1; b needs at least a's length, and a flat array gives NaN.
    /// </summary>
    public static double Correlation(double[] a, double[] b)
    {
        var meanA = a.Average();
        var meanB = b.Average();
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += (a[i] - meanA) * (b[i] - meanB);
            aa += (a[i] - meanA) * (a[i] - meanA);
            bb += (b[i] - meanB) * (b[i] - meanB);
        }

        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>An in-place radix-2 FFT.</summary>
    private static void Transform(Complex[] x)
    {
        var n = x.Length;
        // Reorders by reversed index bits, with j tracking the reverse of i: for n = 8, i = 3
        // (011) meets j = 6 (110). Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (x[i], x[j]) = (x[j], x[i]);
            }
        }

        // Merges neighbouring transforms of half the length into one, doubling until the whole
        // frame is covered.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1.0, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = x[i + k];
                    var odd = x[i + k + length / 2] * w;
                    x[i + k] = even + odd;
                    x[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
