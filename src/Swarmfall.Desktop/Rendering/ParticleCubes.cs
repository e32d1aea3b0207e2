using System.Numerics;
using Swarmfall.Platform.Effects;

namespace Swarmfall.Desktop.Rendering;

/// <summary>Turns a playing burst into small cubes: one per visible particle, at the burst's origin plus its offset.</summary>
public static class ParticleCubes
{
    /// <param name="origin">The burst's object position in game space; particle offsets are in world axes.</param>
    /// <summary>With reduced flashing, the share of a burst's brightness and opacity kept: bursts and level-up sparkles read softer.</summary>
    public const float Softened = 0.6f;

    public static void Add(InstanceBatch into, Vector3 origin, ParticleBurst burst, LookStyle style = default)
    {
        var color = SafePalettes.Of(style.Vision, new Vector3(burst.Color.R, burst.Color.G, burst.Color.B));
        var opacity = burst.Color.A;
        if (style.ReducedFlashing)
        {
            color *= Softened;
            opacity *= Softened;
        }

        var size = Matrix4x4.CreateScale(burst.Size);
        for (var i = 0; i < burst.Count; i++)
        {
            var particle = burst.GetParticle(i);
            var alpha = particle.Alpha * opacity;
            if (alpha <= 0f)
            {
                continue;
            }

            // A fixed tilt per particle, so a burst reads as scattered chips rather than a grid of
            // identical cubes.
            var model = size
                * Matrix4x4.CreateFromYawPitchRoll(i * 1.7f, i * 0.9f, 0f)
                * Matrix4x4.CreateTranslation(origin + particle.Offset);
            into.Add(RenderSpace.ToRender(model), color, alpha);
        }
    }
}
