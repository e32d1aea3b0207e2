/*
 * Checks the age, look and restart of a particle burst that lives 0.5 s in EffectScene. A test
 * plays the burst, lets the host run frames and reads the age or single particles, which change
 * with scaled time.
 */
using Swarmfall.Platform.Randomness;

namespace Swarmfall.Platform.Tests.Effects;

public class ParticleBurstTests
{
    [Fact]
    public void AgeRunsInScaledTimeAndStandsStillAtTimeScaleZero()
    {
        var scene = new EffectScene();
        var burst = scene.Burst;

        Assert.False(burst.IsPlaying);
        burst.Play();
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(0.2f, burst.Age, 4);
        Assert.True(burst.IsPlaying);

        scene.Engine.Clock.TimeScale = 0f;
        var frozen = burst.GetParticle(3);
        scene.Host.RunSeconds(2f);
        Assert.Equal(0.2f, burst.Age, 4);
        Assert.Equal(frozen, burst.GetParticle(3));

        scene.Engine.Clock.TimeScale = 1f;
        // From the frozen age of 0.2 s this leads to 0.55 s, past the lifetime.
        scene.Host.RunSeconds(0.35f);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void ParticlesSpreadOutAndFadeWithAge()
    {
        var scene = new EffectScene();
        scene.Burst.Play();
        scene.Host.RunSeconds(0.1f);
        var early = scene.Burst.GetParticle(0);
        scene.Host.RunSeconds(0.2f);
        var late = scene.Burst.GetParticle(0);

        Assert.True(late.Offset.Length() > early.Offset.Length());
        // Offsets grow in proportion to age: 0.3 s against 0.1 s gives three times the distance.
        Assert.Equal(3f, late.Offset.Length() / early.Offset.Length(), 2);
        Assert.InRange(late.Alpha, 0f, early.Alpha - 0.1f);
    }

    [Fact]
    public void PlayingTakesNoDrawsFromTheGameRandomSourceAndReseedsTheLooks()
    {
        var scene = new EffectScene();
        scene.Burst.Play();
        var firstSeed = scene.Burst.Seed;
        scene.Burst.Play();

        Assert.NotEqual(firstSeed, scene.Burst.Seed);
        Assert.Equal(2, scene.Burst.PlayCount);
        // A fresh source with seed 1 must give the same first number, which fails if playing has
        // drawn from the engine's source.
        Assert.Equal(new GameRandom(1).NextUInt(), scene.Engine.Random.NextUInt());
    }

    [Fact]
    public void SwitchingTheObjectOffStopsTheBurst()
    {
        var scene = new EffectScene();
        scene.Burst.Play();

        scene.Burst.Entity.SetActive(false);
        scene.Burst.Entity.SetActive(true);

        // Switching on again does not resume the burst.
        Assert.False(scene.Burst.IsPlaying);
        Assert.Equal(0f, scene.Burst.Age);
    }
}
