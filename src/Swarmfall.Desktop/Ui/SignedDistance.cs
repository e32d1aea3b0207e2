using System.Numerics;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Shapes for the icon glyphs as signed distances: negative inside, positive outside, in shape
/// units. Each returns a function of the point, so a glyph is a list of shapes to paint.
/// </summary>
public static class SignedDistance
{
    public static Func<Vector2, float> Circle(float x, float y, float radius)
    {
        var centre = new Vector2(x, y);
        return p => Vector2.Distance(p, centre) - radius;
    }

    /// <summary>A circle's outline <paramref name="width"/> thick.</summary>
    public static Func<Vector2, float> Ring(float x, float y, float radius, float width)
    {
        var centre = new Vector2(x, y);
        return p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (width / 2f);
    }

    /// <summary>Part of a ring, counter-clockwise from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, with round ends.</summary>
    public static Func<Vector2, float> Arc(float x, float y, float radius, float width, float fromDegrees, float toDegrees)
    {
        var centre = new Vector2(x, y);
        var from = Direction(fromDegrees) * radius;
        var to = Direction(toDegrees) * radius;
        var span = Wrap(toDegrees - fromDegrees);
        return p =>
        {
            var q = p - centre;
            var angle = Wrap((MathF.Atan2(q.Y, q.X) * 180f / MathF.PI) - fromDegrees);
            var distance = angle <= span
                ? MathF.Abs(q.Length() - radius)
                : MathF.Min(Vector2.Distance(q, from), Vector2.Distance(q, to));
            return distance - (width / 2f);
        };
    }

    /// <summary>A line from (ax, ay) to (bx, by), <paramref name="width"/> thick with round ends.</summary>
    public static Func<Vector2, float> Line(float ax, float ay, float bx, float by, float width)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var lengthSquared = Math.Max(ab.LengthSquared(), 1e-8f);
        return p =>
        {
            var ap = p - a;
            var along = Math.Clamp(Vector2.Dot(ap, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(ap, ab * along) - (width / 2f);
        };
    }

    /// <summary>An ellipse's outline, half-axes <paramref name="halfWidth"/> and <paramref name="halfHeight"/>, turned by <paramref name="degrees"/>.</summary>
    public static Func<Vector2, float> EllipseRing(float x, float y, float halfWidth, float halfHeight, float degrees, float width)
    {
        var axes = new Vector2(halfWidth, halfHeight);
        var squared = axes * axes;
        return Turned(x, y, degrees, q =>
        {
            // A first-order distance: the implicit function over its gradient, close on the curve.
            var k0 = (q / axes).Length();
            var k1 = Math.Max((q / squared).Length(), 1e-6f);
            return MathF.Abs(k0 * (k0 - 1f) / k1) - (width / 2f);
        });
    }

    /// <summary>A polygon through the given x, y pairs, in order; any simple outline.</summary>
    public static Func<Vector2, float> Polygon(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
        }

        return p => PolygonDistance(p, points);
    }

    /// <summary>A regular star: <paramref name="points"/> tips at <paramref name="outer"/>, notches at <paramref name="inner"/>, the first tip at <paramref name="degrees"/>.</summary>
    public static Func<Vector2, float> Star(float x, float y, int points, float outer, float inner, float degrees = 90f)
    {
        var corners = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var at = new Vector2(x, y) + (Direction(degrees + (i * 180f / points)) * radius);
            corners[i * 2] = at.X;
            corners[(i * 2) + 1] = at.Y;
        }

        return Polygon(corners);
    }

    /// <summary><paramref name="shape"/> drawn about (x, y) and turned counter-clockwise by <paramref name="degrees"/>; it is given points relative to (x, y).</summary>
    public static Func<Vector2, float> Turned(float x, float y, float degrees, Func<Vector2, float> shape)
    {
        var centre = new Vector2(x, y);
        var undo = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f);
        return p => shape(Vector2.Transform(p - centre, undo));
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var nearest = float.MaxValue;
        foreach (var shape in shapes)
        {
            nearest = MathF.Min(nearest, shape(p));
        }

        return nearest;
    };

    /// <summary><paramref name="shape"/> with <paramref name="cut"/> taken out of it.</summary>
    public static Func<Vector2, float> Minus(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));

    /// <summary><paramref name="shape"/> grown by <paramref name="amount"/> on every side, its corners rounded.</summary>
    public static Func<Vector2, float> Rounded(Func<Vector2, float> shape, float amount) => p => shape(p) - amount;

    public static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        var nearest = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var edge = v[j] - v[i];
            var w = p - v[i];
            var b = w - (edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f));
            nearest = MathF.Min(nearest, b.LengthSquared());

            // Crossings of a ray to the right decide inside or out.
            var above = p.Y >= v[i].Y;
            var below = p.Y < v[j].Y;
            var left = (edge.X * w.Y) > (edge.Y * w.X);
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest);
    }
}
