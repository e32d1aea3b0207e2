using System.Numerics;
using Swarmfall.Platform.Effects;

namespace Swarmfall.Desktop.Rendering;

/// <summary>Turns a playing burst into small cubes: one per visible particle, at the burst's origin plus its offset.</summary>
public static class ParticleCubes
{
    /// <param name="origin">The burst's object position in game space; particle offsets are in world axes.</param>
    /// <summary>With reduced flashing, the share of a burst's brightness and opacity kept: bursts and level-up sparkles read softer.</summary>
    public const float Softened = 0.6f;

    // A fixed tilt per particle, so a burst reads as scattered chips rather than a grid of
    // identical cubes. The same for every burst, so worked out once instead of for every chip of
    // every frame; room for the largest bursts from the start keeps play from growing it.
    private static Matrix4x4[] tilts = Tilts(64);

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

            var model = size * Tilt(i);
            model.Translation = origin + particle.Offset;
            into.Add(RenderSpace.ToRender(model), color, alpha);
        }
    }

    private static Matrix4x4 Tilt(int index)
    {
        if (index >= tilts.Length)
        {
            tilts = Tilts(Math.Max(index + 1, 2 * tilts.Length));
        }

        return tilts[index];
    }

    private static Matrix4x4[] Tilts(int count)
    {
        var made = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
        {
            made[i] = Matrix4x4.CreateFromYawPitchRoll(i * 1.7f, i * 0.9f, 0f);
        }

        return made;
    }
}
