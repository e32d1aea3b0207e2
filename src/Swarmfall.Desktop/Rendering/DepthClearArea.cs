using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The part of the frame that balls round some looks can cover, in the screen's pixels from its
/// top left: where the looks kept in sight have their depth cleared. Clearing the whole frame's
/// depth costs a software renderer a pass over every tile, and the player covers a few per cent
/// of them.
/// </summary>
public struct DepthClearArea
{
    // Pixels kept round the balls' outlines, for the rounding of the corners onto pixels.
    private const float Margin = 2f;

    private readonly EyeBasis basis;
    private readonly float focalPixels;
    private readonly int width;
    private readonly int height;
    private float left;
    private float top;
    private float rightEdge;
    private float bottom;
    private bool any;
    private bool everything;

    /// <param name="focalPixels">Pixels one unit spans at a depth of one.</param>
    public DepthClearArea(Vector3 eye, Vector3 target, Vector3 upHint, float focalPixels, int width, int height)
    {
        basis = EyeBasis.Looking(eye, target, upHint);
        this.focalPixels = focalPixels;
        this.width = width;
        this.height = height;
        left = top = float.PositiveInfinity;
        rightEdge = bottom = float.NegativeInfinity;
    }

    /// <summary>
    /// Takes in the ball of <paramref name="radius"/> round <paramref name="centre"/>: one wholly
    /// behind the eye covers nothing, one reaching past the eye's plane asks for the whole frame.
    /// </summary>
    public void Include(Vector3 centre, float radius)
    {
        var offset = centre - basis.Eye;
        var depth = Vector3.Dot(offset, basis.Forward);
        if (depth + radius <= 0f)
        {
            return;
        }

        if (!TouchingSlopes(Vector3.Dot(offset, basis.Right), depth, radius, out var leftSlope, out var rightSlope)
            || !TouchingSlopes(Vector3.Dot(offset, basis.Up), depth, radius, out var lowSlope, out var highSlope))
        {
            everything = true;
            return;
        }

        left = MathF.Min(left, (width / 2f) + (leftSlope * focalPixels));
        rightEdge = MathF.Max(rightEdge, (width / 2f) + (rightSlope * focalPixels));
        top = MathF.Min(top, (height / 2f) - (highSlope * focalPixels));
        bottom = MathF.Max(bottom, (height / 2f) - (lowSlope * focalPixels));
        any = true;
    }

    /// <summary>
    /// The area in whole pixels within the screen, or null for the whole screen; of no size when
    /// no ball was taken in or none is on screen.
    /// </summary>
    public readonly (int X, int Y, int Width, int Height)? Pixels()
    {
        if (everything)
        {
            return null;
        }

        if (!any)
        {
            return (0, 0, 0, 0);
        }

        var x0 = (int)Math.Clamp(MathF.Floor(left - Margin), 0f, width);
        var y0 = (int)Math.Clamp(MathF.Floor(top - Margin), 0f, height);
        var x1 = (int)Math.Clamp(MathF.Ceiling(rightEdge + Margin), 0f, width);
        var y1 = (int)Math.Clamp(MathF.Ceiling(bottom + Margin), 0f, height);
        return x1 <= x0 || y1 <= y0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Along one screen axis, the slopes (across over depth) of the two planes through the eye
    /// that touch the ball: its outline's extent on screen, exactly. False when the ball holds the
    /// eye or reaches behind it.
    /// </summary>
    private static bool TouchingSlopes(float across, float depth, float radius, out float low, out float high)
    {
        low = high = 0f;
        var distance = MathF.Sqrt((across * across) + (depth * depth));
        if (distance <= radius)
        {
            return false;
        }

        var centreAngle = MathF.Atan2(across, depth);
        var halfAngle = MathF.Asin(radius / distance);
        if (centreAngle - halfAngle <= -MathF.PI / 2f || centreAngle + halfAngle >= MathF.PI / 2f)
        {
            return false;
        }

        low = MathF.Tan(centreAngle - halfAngle);
        high = MathF.Tan(centreAngle + halfAngle);
        return true;
    }
}
