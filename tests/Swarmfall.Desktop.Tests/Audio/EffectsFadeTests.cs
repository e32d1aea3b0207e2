/*
 * Walks one EffectsFade through a full pause fade and then a cancelled one, at times given by
 * hand.
 */
using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

public sealed class EffectsFadeTests
{
    [Fact]
    public void ThePauseFadeFallsEvenlyToSilenceThenEndsOnceAndAResumeBeforeItsEndKeepsFullGain()
    {
        var fade = new EffectsFade();
        Assert.Equal(1f, fade.Gain(5.0));
        Assert.False(fade.Ended(5.0));

        fade.Begin(10.0);
        Assert.Equal(1f, fade.Gain(10.0), 1e-6f);
        Assert.Equal(0.5f, fade.Gain(10.0 + (EffectsFade.Seconds / 2)), 1e-4f);
        Assert.False(fade.Ended(10.0 + (EffectsFade.Seconds / 2)));
        Assert.Equal(0f, fade.Gain(10.0 + EffectsFade.Seconds));
        Assert.True(fade.Ended(10.0 + EffectsFade.Seconds));
        // Ended answers true a single time and that answer resets the fade, so the order of these
        // calls matters: Gain is back at 1 only after it.
        Assert.False(fade.Ended(11.0));
        Assert.Equal(1f, fade.Gain(11.0));

        fade.Begin(20.0);
        fade.Cancel();
        Assert.Equal(1f, fade.Gain(20.0 + EffectsFade.Seconds));
        Assert.False(fade.Ended(20.0 + EffectsFade.Seconds));
    }
}
