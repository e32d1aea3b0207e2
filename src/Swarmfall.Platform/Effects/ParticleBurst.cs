using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.Effects;

/// <summary>
/// A burst of particles for looks only. Playing records the scaled time it started and a seed of
/// its own (never a draw from the game's random source, so looks cannot change a run); the front
/// end draws each particle from <see cref="GetParticle"/>, a pure function of the age, so the burst
/// stands still at time scale 0. Switching the component or its object off stops it.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private static uint nextSeed;

    private long startTicks;
    private bool started;

    public int Count { get; set; } = 12;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Fastest particle speed, in world units per scaled second.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>Scaled seconds until the particles have faded out.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Particle size in world units.</summary>
    public float Size { get; set; } = 0.2f;

    /// <summary>Chooses the particles' directions; new on every play.</summary>
    public uint Seed { get; private set; }

    public int PlayCount { get; private set; }

    /// <summary>Scaled seconds since the latest play; 0 when stopped.</summary>
    public float Age => started ? GameClock.ToSeconds(EffectTime.ScaledNowTicks(Engine) - startTicks) : 0f;

    public bool IsPlaying => started && Age < Lifetime;

    /// <summary>Starts the burst over; ignored while the component is not enabled on an active object.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        startTicks = EffectTime.ScaledNowTicks(Engine);
        Seed = Mix(++nextSeed);
        started = true;
        PlayCount++;
    }

    public void Stop() => started = false;

    /// <summary>Particle <paramref name="index"/> (0 to <see cref="Count"/> − 1) at the current age.</summary>
    public BurstParticle GetParticle(int index)
    {
        var age = Age;
        var life = Lifetime > 0f ? Math.Clamp(age / Lifetime, 0f, 1f) : 1f;
        var a = Unit(Mix(Seed ^ (uint)(index * 3 + 1)));
        var b = Unit(Mix(Seed ^ (uint)(index * 3 + 2)));
        var c = Unit(Mix(Seed ^ (uint)(index * 3 + 3)));

        // A uniform direction on the sphere, and a speed between half and all of Speed.
        var z = (2f * a) - 1f;
        var ring = MathF.Sqrt(1f - (z * z));
        var angle = b * MathF.Tau;
        var direction = new Vector3(ring * MathF.Cos(angle), z, ring * MathF.Sin(angle));
        var speed = Speed * (0.5f + (0.5f * c));
        return new BurstParticle(direction * speed * age, started ? 1f - life : 0f);
    }

    protected internal override void OnDisabled() => Stop();

    private static float Unit(uint bits) => (bits >> 8) * (1f / 16777216f);

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352D;
        x ^= x >> 15;
        x *= 0x846CA68B;
        x ^= x >> 16;
        return x;
    }
}
