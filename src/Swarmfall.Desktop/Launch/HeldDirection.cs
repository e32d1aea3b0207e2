/*
 * Matches the text against four lower-case names first, then reads it as two numbers, which are
 * kept as given and not scaled to unit length.
 */
using System.Globalization;
using System.Numerics;

namespace Swarmfall.Desktop.Launch;

/// <summary>The direction of <c>--hold</c>: a named one, or X,Y with both in [−1, 1], y up.</summary>
public static class HeldDirection
{
    public static bool TryParse(string value, out Vector2 direction)
    {
        // NaN marks text that is no name, and is what the caller is left with when the result is
        // false.
        direction = value switch
        {
            "right" => new Vector2(1f, 0f),
            "left" => new Vector2(-1f, 0f),
            "up" => new Vector2(0f, 1f),
            "down" => new Vector2(0f, -1f),
            _ => new Vector2(float.NaN),
        };
        if (!float.IsNaN(direction.X))
        {
            return true;
        }

        var parts = value.Split(',');
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        // "0.5,-1" gives (0.5, -1); "NaN" parses as a float, but fails the range comparisons.
        if (parts.Length == 2
            && float.TryParse(parts[0], style, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], style, CultureInfo.InvariantCulture, out var y)
            && MathF.Abs(x) <= 1f && MathF.Abs(y) <= 1f)
        {
            direction = new Vector2(x, y);
            return true;
        }

        return false;
    }
}
