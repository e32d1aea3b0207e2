using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Exact tests between two world shapes. <see cref="Separation"/> is the signed gap: the distance
/// between the shapes when they are apart, minus the depth of the smallest move that separates them
/// when they overlap. Round pairs are closed form; pairs with a box use the box's own frame.
/// </summary>
internal static class NarrowPhase
{
    /// <summary>Below this length a direction is treated as zero.</summary>
    internal const float Epsilon = 1e-6f;

    /// <summary>The signed gap between <paramref name="a"/> and <paramref name="b"/>; the normal points from a to b.</summary>
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.IsRound && b.IsRound)
        {
            return RoundRound(a, b, out normal);
        }

        if (!a.IsRound && !b.IsRound)
        {
            return BoxQueries.BoxBox(a, b, out normal);
        }

        if (a.IsRound)
        {
            return BoxQueries.RoundBox(a, b, out normal);
        }

        var separation = BoxQueries.RoundBox(b, a, out normal);
        normal = -normal;
        return separation;
    }

    /// <summary>Sphere-sphere, sphere-capsule and capsule-capsule: closest points of the two segments.</summary>
    private static float RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        ClosestPointsOfSegments(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
        var between = onB - onA;
        var distance = between.Length();
        normal = distance > Epsilon ? between / distance : FallbackNormal(a, b);
        return distance - a.Radius - b.Radius;
    }

    /// <summary>
    /// Direction for shapes whose cores cross: across both segments if they are not parallel,
    /// else along the horizontal line between the centres, else +x.
    /// </summary>
    internal static Vector3 FallbackNormal(in WorldShape a, in WorldShape b)
    {
        var centres = b.Center - a.Center;
        var across = Vector3.Cross(a.P1 - a.P0, b.P1 - b.P0);
        var candidate = across.LengthSquared() > Epsilon ? across : new Vector3(centres.X, 0f, centres.Z);
        if (candidate.LengthSquared() <= Epsilon * Epsilon)
        {
            return Vector3.UnitX;
        }

        candidate = Vector3.Normalize(candidate);
        return Vector3.Dot(candidate, centres) < 0f ? -candidate : candidate;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2 (either may be a single point).</summary>
    internal static void ClosestPointsOfSegments(
        Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon * Epsilon && e <= Epsilon * Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon * Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon * Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);

                // Parallel segments: any point of the first will do before t is clamped.
                s = denominator > 0f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }
}
