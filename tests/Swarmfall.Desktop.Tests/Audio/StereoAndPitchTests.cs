/*
 * Covers where a sound is placed between the speakers and how gem pickups rise in pitch. PanLaw
 * turns a pan into two gains, ListenerView turns a world position into a pan, and GemPitch
 * remembers recent pickups; all are plain calculations with times and positions passed in.
 */
using System.Numerics;
using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

public class StereoAndPitchTests
{
    // pan; left and right gains as the device mixes them.
    [Theory]
    [InlineData(0f, PanLaw.CentreGain, PanLaw.CentreGain)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-4f, 1f, 0f)]
    public void ThePanLawIsEvenAtTheCentreAndOneSidedAtTheEdges(float pan, float left, float right)
    {
        Assert.Equal(left, PanLaw.Left(pan), 5);
        Assert.Equal(right, PanLaw.Right(pan), 5);
    }

    [Fact]
    public void PanningKeepsTheLevelWithinADecibelAcrossTheField()
    {
        // A step of 0.125 is exact in binary, so the loop lands on 0 and on 1 without drift.
        for (var pan = -1f; pan <= 1f; pan += 0.125f)
        {
            var power = (PanLaw.Left(pan) * PanLaw.Left(pan)) + (PanLaw.Right(pan) * PanLaw.Right(pan));
            Assert.InRange(10 * Math.Log10(power), -0.5, 1.0);
        }
    }

    [Fact]
    public void ASoundIsHeardFromWhereTheCameraSeesIt()
    {
        // Looking straight down from 10 units up, a 90° view, square: the screen's edges are 10 units to each side.
        var view = new ListenerView(new Vector3(0, 10, 0), -Vector3.UnitY, Vector3.UnitX, 90f, 1f);

        Assert.Equal(0f, view.PanOf(Vector3.Zero), 5);
        // Halfway to the edge at 10 units gives half of Width; the depth of 3 runs along the
        // screen's other axis and changes nothing.
        Assert.Equal(ListenerView.Width / 2, view.PanOf(new Vector3(5, 0, 3)), 4);
        Assert.Equal(-ListenerView.Width, view.PanOf(new Vector3(-10, 0, 0)), 4);
        Assert.Equal(ListenerView.Width, view.PanOf(new Vector3(40, 0, 0)), 4);
        // At height 20 the point is behind a camera that looks down from 10, so it is centred.
        Assert.Equal(0f, view.PanOf(new Vector3(5, 20, 0)));
    }

    [Fact]
    public void GemsClimbOnQuickPickupsAndStartLowAgainAfterAPause()
    {
        var pitch = new GemPitch();
        var heard = new List<float>();
        double[] pickups = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 1.3, 1.4];
        foreach (var at in pickups)
        {
            // The pitch is asked for before the pickup is recorded, so each one hears the step
            // reached by those before it.
            heard.Add(pitch.PitchAt(at));
            pitch.Sounded(at);
        }

        var steps = GemPitch.Steps.Length;
        // Seven quick pickups climb the five steps and hold the top one twice; the 0.7 s pause
        // before 1.3 starts again from step 0.
        float[] expected =
        [
            .. Enumerable.Range(0, steps).Select(GemPitch.Factor),
            GemPitch.Factor(steps - 1),
            GemPitch.Factor(steps - 1),
            GemPitch.Factor(0),
            GemPitch.Factor(1),
        ];
        Assert.Equal(expected, heard);
        Assert.True(GemPitch.Factor(steps - 1) > 1.4f);
    }
}
