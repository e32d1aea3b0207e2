/*
 * Steps HurtFeedback and CameraShake by hand at a fixed frame length to check how a blow shows on
 * screen. Watching builds a view, a player and a shake and runs one update, so the view has
 * already met the player's starting hurt count. Blow then raises that count and returns the
 * opacity of the same frame. OpacityAfter carries the fade on, while the shake test steps its own
 * loops.
 */
using Swarmfall.Desktop.Rendering;
using Swarmfall.Game.Player;

namespace Swarmfall.Desktop.Tests.Rendering;

public sealed class HurtFeedbackTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheVignetteFollowsTheShareOfABlowFadesInRealTimeAndIsFainterAndLongerWithReducedFlashing()
    {
        var (feedback, health, shake) = Watching(hurtsBefore: 3);

        // A new player's earlier blows are none of this view's business.
        Assert.Equal(0f, feedback.VignetteOpacity);

        var light = Blow(feedback, health, shake, 0.1f, reduced: false);
        Assert.Equal(HurtFeedback.PeakFor(0.1f), light);
        Assert.True(HurtFeedback.PeakFor(0.4f) > light, "a heavier blow shows no stronger");
        Assert.Equal(0f, OpacityAfter(feedback, health, shake, HurtFeedback.Seconds, reduced: false));

        var (softFeedback, softHealth, softShake) = Watching(hurtsBefore: 0);
        var soft = Blow(softFeedback, softHealth, softShake, 0.1f, reduced: true);
        // Compared to four decimal places, since the product and the opacity may round differently
        // as floats.
        Assert.Equal(light * HurtFeedback.SoftShare, soft, 4);
        Assert.True(OpacityAfter(softFeedback, softHealth, softShake, HurtFeedback.Seconds, reduced: true) > 0f, "the soft vignette ended as soon as the usual one");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlowShakesTheViewOnlyWithScreenShakeOnAndTheShakeDiesAway(bool enabled)
    {
        CameraShake.Enabled = enabled;
        try
        {
            var (feedback, health, shake) = Watching(hurtsBefore: 0);
            Blow(feedback, health, shake, 0.1f, reduced: false);

            var widest = 0f;
            for (var i = 0; i < 6; i++)
            {
                // Read before the step, so the first of the six samples is the offset Blow left
                // behind; keeping the largest stops one small sample from deciding the result.
                widest = MathF.Max(widest, shake.Offset.Length());
                feedback.Update(health, Frame, false, shake);
                shake.Update(Frame);
            }

            if (enabled)
            {
                Assert.InRange(widest, 0.3f * CameraShake.AmplitudeFor(0.1f), 2f * CameraShake.AmplitudeFor(0.1f));
            }
            else
            {
                Assert.Equal(0f, widest);
            }

            // Only the shake is stepped here, for at least its full length beyond the six frames
            // above, so it must have reached exactly zero.
            for (var t = 0f; t < CameraShake.Seconds; t += Frame)
            {
                shake.Update(Frame);
            }

            Assert.Equal(0f, shake.Offset.Length());
        }
        finally
        {
            // The switch is static and outlives the test, so it is turned back on even when an
            // assertion throws.
            CameraShake.Enabled = true;
        }
    }

    private static (HurtFeedback Feedback, PlayerHealth Health, CameraShake Shake) Watching(int hurtsBefore)
    {
        var feedback = new HurtFeedback();
        var health = new PlayerHealth { hurtCount = hurtsBefore };
        var shake = new CameraShake();
        feedback.Update(health, Frame, false, shake);
        return (feedback, health, shake);
    }

    /// <summary>The player takes a blow of <paramref name="share"/>; the vignette's opacity on the frame that shows it.</summary>
    private static float Blow(HurtFeedback feedback, PlayerHealth health, CameraShake shake, float share, bool reduced)
    {
        health.hurtCount++;
        health.lastHurtShare = share;
        feedback.Update(health, Frame, reduced, shake);
        shake.Update(Frame);
        return feedback.VignetteOpacity;
    }

    private static float OpacityAfter(HurtFeedback feedback, PlayerHealth health, CameraShake shake, float seconds, bool reduced)
    {
        // Rounds up to whole frames: half a second takes about 30 updates, on top of the one Blow
        // made.
        for (var t = 0f; t < seconds; t += Frame)
        {
            feedback.Update(health, Frame, reduced, shake);
        }

        return feedback.VignetteOpacity;
    }
}
