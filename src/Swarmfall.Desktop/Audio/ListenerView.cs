using System.Numerics;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Where the camera stands and looks, enough to tell where on the screen's width a point is seen
/// and so which side it is heard from.
/// </summary>
public readonly record struct ListenerView(Vector3 Position, Vector3 Forward, Vector3 Right, float FieldOfViewDegrees, float Aspect)
{
    /// <summary>How far to the side a sound at the screen's edge is heard: never wholly in one ear.</summary>
    public const float Width = 0.7f;

    /// <summary>
    /// The pan of a sound at <paramref name="point"/>: 0 at the screen's centre, ±<see cref="Width"/>
    /// at its left and right edges and beyond; 0 for a point level with or behind the camera.
    /// </summary>
    public float PanOf(Vector3 point)
    {
        var offset = point - Position;
        var depth = Vector3.Dot(offset, Forward);
        if (depth <= 0.01f)
        {
            return 0f;
        }

        var halfWidth = depth * MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f) * Aspect;
        return Width * Math.Clamp(Vector3.Dot(offset, Right) / halfWidth, -1f, 1f);
    }
}
