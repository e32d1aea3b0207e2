/*
 * Holds SoftLimiter to its two promises: loud mixes come out under -1 dBFS, and music that needs
 * no limiting comes out unchanged. Process works in place on interleaved samples, given the
 * channel count, and turns peaks down with a gain; Bend is the static curve that catches what is
 * left above the knee. The loud cases come from WorstFrame and a square wave, chosen by name in
 * Render.
 */
using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

public class SoftLimiterTests
{
    /// <summary>
    /// 10^(-1/20) is about 0.8913, rounded down here so the bound is slightly strict.
    /// </summary>
    private const float MinusOneDbfs = 0.891f;

    private static readonly SoundBank Bank = SoundBank.Generate();

    /// <summary>
    /// These names must match the arms of Render; the last one is caught by its default arm.
    /// </summary>
    public static TheoryData<string> Frames => new("every voice spread", "every voice aligned", "fight", "full-scale square");

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheWorstFramesLeaveTheLimiterUnderMinusOneDbfs(string frame)
    {
        var mix = Render(frame);
        // Has to be measured first, because Process overwrites the mix.
        var before = WorstFrame.Peak(mix);

        new SoftLimiter(44100).Process(mix, 1);

        // Each of these frames clips without the limiter, so the case tests something.
        Assert.True(before > 1f, $"{frame} peaks at only {WorstFrame.Dbfs(before):0.0} dBFS");
        Assert.True(WorstFrame.Peak(mix) < MinusOneDbfs, $"{frame}: {WorstFrame.Dbfs(WorstFrame.Peak(mix)):0.00} dBFS after");
    }

    [Fact]
    public void StereoFramesShareOneGainSoTheImageHolds()
    {
        var frames = new float[2 * 4410];
        for (var i = 0; i < frames.Length / 2; i++)
        {
            frames[2 * i] = 3f * MathF.Sin(i * 0.05f);
            frames[2 * i + 1] = 0.5f * frames[2 * i];
        }

        new SoftLimiter(44100).Process(frames, 2);

        Assert.True(WorstFrame.Peak(frames) < MinusOneDbfs);
        // Where the quieter side is under the knee, it kept half of the louder side's gain-reduced level.
        for (var i = 2205; i < frames.Length / 2; i++)
        {
            // The louder sample being under the knee means Bend left both sides alone, so only the
            // shared gain acted and the ratio of 0.5 must survive. The first 2205 frames, half the
            // buffer, are left out.
            if (Math.Abs(frames[2 * i]) < SoftLimiter.Knee)
            {
                Assert.Equal(0.5f * frames[2 * i], frames[2 * i + 1], 1e-5f);
            }
        }
    }

    [Fact]
    public void TheMusicAlonePassesUntouched()
    {
        var music = TestMusic.Fullest(Bank, 5);
        // A copy is needed because the limiter writes into its input; the comparison is then
        // exact, with no tolerance.
        var limited = (float[])music.Clone();

        new SoftLimiter(44100).Process(limited, 2);

        Assert.Equal(music, limited);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.6f, -0.6f)]
    public void TheCurveIsTheIdentityUpToTheKnee(float input, float output) =>
        Assert.Equal(output, SoftLimiter.Bend(input));

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(1000f)]
    public void AboveTheKneeTheCurveRisesButNeverReachesTheCeiling(float input)
    {
        var bent = SoftLimiter.Bend(input);

        Assert.InRange(bent, SoftLimiter.Knee, SoftLimiter.Ceiling);
        // Far above the knee the curve comes so close to the ceiling that a float may round to it,
        // so being strictly below is asked only of inputs up to 2.
        Assert.True(bent < SoftLimiter.Ceiling || input > 2f);
        Assert.True(SoftLimiter.Bend(input * 0.9f) <= bent);
        Assert.Equal(-bent, SoftLimiter.Bend(-input));
    }

    /// <summary>
    /// The default arm alternates 50 samples at 1.5 with 50 at -1.5, which is 441 Hz at 44100
    /// samples per second, far over full scale throughout.
    /// </summary>
    private static float[] Render(string frame) => frame switch
    {
        "every voice spread" => WorstFrame.EveryVoice(Bank, spread: true),
        "every voice aligned" => WorstFrame.EveryVoice(Bank, spread: false),
        "fight" => WorstFrame.Fight(Bank),
        _ => Enumerable.Range(0, 44100).Select(i => i / 50 % 2 == 0 ? 1.5f : -1.5f).ToArray(),
    };
}
