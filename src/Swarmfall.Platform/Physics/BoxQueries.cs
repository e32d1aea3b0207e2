using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Pairs with a box. A round shape against a box is its segment against the box, less the radius:
/// the distance is found exactly on the pieces where the squared distance is one quadratic, and a
/// crossing segment's depth by separating axes. Two boxes: separating axes for overlap and depth;
/// when they are close, the exact gap as the nearest of their 24 edges to the other box.
/// </summary>
internal static class BoxQueries
{
    /// <summary>
    /// Box pairs farther apart than this on a separating axis report that axis's gap, a lower bound
    /// of the true distance that is enough to tell they neither touch nor are in contact.
    /// </summary>
    public const float ExactBoxGap = 0.25f;

    public static float RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal)
    {
        var p = box.ToLocal(round.P0);
        var q = box.ToLocal(round.P1);
        var e = box.HalfExtents;
        var distanceSquared = SegmentBoxDistanceSquared(p, q, e, out var t);
        if (distanceSquared > NarrowPhase.Epsilon * NarrowPhase.Epsilon)
        {
            var onSegment = Vector3.Lerp(p, q, t);
            var onBox = Vector3.Clamp(onSegment, -e, e);
            var distance = MathF.Sqrt(distanceSquared);
            normal = box.ToWorldDirection((onBox - onSegment) / distance);
            return distance - round.Radius;
        }

        var depth = SegmentDepthInBox(p, q, e, out var localNormal);
        normal = box.ToWorldDirection(localNormal);
        return -(depth + round.Radius);
    }

    public static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var between = b.Center - a.Center;
        var largestGap = float.NegativeInfinity;
        var smallestDepth = float.PositiveInfinity;
        var depthAxis = Vector3.UnitX;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = axesA[i];
            }
            else if (i < 6)
            {
                axis = axesB[i - 3];
            }
            else
            {
                axis = Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]);
                var length = axis.Length();
                if (length < 1e-4f)
                {
                    // Parallel edges: the face axes already cover this direction.
                    continue;
                }

                axis /= length;
            }

            var reach = Reach(a, axis) + Reach(b, axis);
            var offset = Vector3.Dot(between, axis);
            var gap = MathF.Abs(offset) - reach;
            if (gap > largestGap)
            {
                largestGap = gap;
            }

            if (-gap < smallestDepth)
            {
                smallestDepth = -gap;
                depthAxis = offset < 0f ? -axis : axis;
            }
        }

        if (largestGap <= 0f)
        {
            normal = depthAxis;
            return -smallestDepth;
        }

        if (largestGap > ExactBoxGap)
        {
            normal = depthAxis;
            return largestGap;
        }

        var best = float.PositiveInfinity;
        normal = depthAxis;
        NearestEdge(a, b, flip: false, ref best, ref normal);
        NearestEdge(b, a, flip: true, ref best, ref normal);
        return MathF.Sqrt(best);
    }

    /// <summary>
    /// Squared distance from segment p-q to the box [-e, e] (all in the box's frame), and where on
    /// the segment it is reached. The squared distance is convex and, between the parameters where
    /// the segment crosses a face plane, a single quadratic, so each piece is minimised in closed form.
    /// </summary>
    internal static float SegmentBoxDistanceSquared(Vector3 p, Vector3 q, Vector3 e, out float bestT)
    {
        var d = q - p;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        AddCuts(p.X, d.X, e.X, cuts, ref count);
        AddCuts(p.Y, d.Y, e.Y, cuts, ref count);
        AddCuts(p.Z, d.Z, e.Z, cuts, ref count);
        InsertionSort(cuts[..count]);

        bestT = 0f;
        var best = PointBoxDistanceSquared(p, e);
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = cuts[i];
            var t1 = cuts[i + 1];
            if (t1 <= t0)
            {
                continue;
            }

            // On this piece each axis is either inside its slab (no term) or past one face.
            var middle = (t0 + t1) * 0.5f;
            float slope = 0f, pull = 0f;
            AddPiece(p.X, d.X, e.X, middle, ref slope, ref pull);
            AddPiece(p.Y, d.Y, e.Y, middle, ref slope, ref pull);
            AddPiece(p.Z, d.Z, e.Z, middle, ref slope, ref pull);
            var t = slope > 0f ? Math.Clamp(-pull / slope, t0, t1) : t0;
            var value = PointBoxDistanceSquared(p + (d * t), e);
            if (value < best)
            {
                best = value;
                bestT = t;
            }
        }

        var atEnd = PointBoxDistanceSquared(q, e);
        if (atEnd < best)
        {
            best = atEnd;
            bestT = 1f;
        }

        return best;
    }

    internal static float PointBoxDistanceSquared(Vector3 point, Vector3 e)
    {
        var outside = Vector3.Max(Vector3.Abs(point) - e, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Half the length of a box's shadow on a unit axis.</summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    /// <summary>
    /// Depth of a segment that touches or crosses the box [-e, e]: the smallest overlap over the box's
    /// face axes and the segment's direction crossed with them. The normal points from segment to box.
    /// </summary>
    private static float SegmentDepthInBox(Vector3 p, Vector3 q, Vector3 e, out Vector3 normal)
    {
        var d = q - p;
        var best = float.PositiveInfinity;
        normal = Vector3.UnitX;
        for (var i = 0; i < 6; i++)
        {
            var axis = i switch
            {
                0 => Vector3.UnitX,
                1 => Vector3.UnitY,
                2 => Vector3.UnitZ,
                3 => Vector3.Cross(d, Vector3.UnitX),
                4 => Vector3.Cross(d, Vector3.UnitY),
                _ => Vector3.Cross(d, Vector3.UnitZ),
            };
            var length = axis.Length();
            if (length < 1e-4f)
            {
                continue;
            }

            axis /= length;
            var reach = Vector3.Dot(Vector3.Abs(axis), e);
            var a = Vector3.Dot(p, axis);
            var b = Vector3.Dot(q, axis);
            var towardsMinus = MathF.Max(a, b) + reach;
            var towardsPlus = reach - MathF.Min(a, b);
            if (towardsMinus < best)
            {
                best = towardsMinus;
                normal = axis;
            }

            if (towardsPlus < best)
            {
                best = towardsPlus;
                normal = -axis;
            }
        }

        return MathF.Max(best, 0f);
    }

    /// <summary>The nearest of <paramref name="edges"/>' twelve edges to <paramref name="other"/>.</summary>
    private static void NearestEdge(in WorldShape edges, in WorldShape other, bool flip, ref float best, ref Vector3 normal)
    {
        var e = other.HalfExtents;
        var h = edges.HalfExtents;
        for (var axis = 0; axis < 3; axis++)
        {
            var along = axis == 0 ? edges.AxisX * h.X : axis == 1 ? edges.AxisY * h.Y : edges.AxisZ * h.Z;
            var sideU = axis == 0 ? edges.AxisY * h.Y : axis == 1 ? edges.AxisZ * h.Z : edges.AxisX * h.X;
            var sideV = axis == 0 ? edges.AxisZ * h.Z : axis == 1 ? edges.AxisX * h.X : edges.AxisY * h.Y;
            for (var corner = 0; corner < 4; corner++)
            {
                var middle = edges.Center + ((corner & 1) == 0 ? sideU : -sideU) + ((corner & 2) == 0 ? sideV : -sideV);
                var p = other.ToLocal(middle - along);
                var q = other.ToLocal(middle + along);
                var squared = SegmentBoxDistanceSquared(p, q, e, out var t);
                if (squared >= best)
                {
                    continue;
                }

                best = squared;
                var onEdge = Vector3.Lerp(p, q, t);
                var towardsOther = Vector3.Clamp(onEdge, -e, e) - onEdge;
                if (towardsOther.LengthSquared() > NarrowPhase.Epsilon * NarrowPhase.Epsilon)
                {
                    var world = Vector3.Normalize(other.ToWorldDirection(towardsOther));
                    normal = flip ? -world : world;
                }
            }
        }
    }

    private static void AddCuts(float p, float d, float e, Span<float> cuts, ref int count)
    {
        if (d == 0f)
        {
            return;
        }

        var t = (e - p) / d;
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }

        t = (-e - p) / d;
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }
    }

    private static void AddPiece(float p, float d, float e, float middle, ref float slope, ref float pull)
    {
        var x = p + (d * middle);
        if (x > e || x < -e)
        {
            var k = x > e ? p - e : p + e;
            slope += d * d;
            pull += k * d;
        }
    }

    private static void InsertionSort(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var value = values[i];
            var j = i - 1;
            while (j >= 0 && values[j] > value)
            {
                values[j + 1] = values[j];
                j--;
            }

            values[j + 1] = value;
        }
    }
}
