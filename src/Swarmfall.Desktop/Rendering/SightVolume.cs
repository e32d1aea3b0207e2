using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// What a perspective camera can see: the space in front of the eye within its field of view, in
/// render space. Shapes wholly outside it are left out of the frame before the driver transforms
/// their corners only to throw them away.
/// </summary>
public readonly struct SightVolume
{
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float tanHalfWidth;
    private readonly float tanHalfHeight;

    // How far a ball's centre may stand outside a side plane per unit of its radius: the planes
    // lean by the half angles, so the distance along the screen's axis to the plane is longer.
    private readonly float widthSlack;
    private readonly float heightSlack;

    /// <param name="verticalFieldOfViewDegrees">The full vertical field of view.</param>
    /// <param name="aspect">Width over height of the view.</param>
    public SightVolume(Vector3 eye, Vector3 target, Vector3 upHint, float verticalFieldOfViewDegrees, float aspect)
    {
        this.eye = eye;
        forward = Vector3.Normalize(target - eye);
        right = Vector3.Normalize(Vector3.Cross(forward, upHint));
        up = Vector3.Cross(right, forward);
        tanHalfHeight = MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * aspect;
        widthSlack = MathF.Sqrt(1f + (tanHalfWidth * tanHalfWidth));
        heightSlack = MathF.Sqrt(1f + (tanHalfHeight * tanHalfHeight));
    }

    /// <summary>True unless the ball of <paramref name="radius"/> round <paramref name="centre"/> lies wholly outside the view.</summary>
    public bool Touches(Vector3 centre, float radius)
    {
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        if (depth < -radius)
        {
            return false;
        }

        var across = MathF.Abs(Vector3.Dot(offset, right));
        var upward = MathF.Abs(Vector3.Dot(offset, up));
        return across - (depth * tanHalfWidth) <= radius * widthSlack
            && upward - (depth * tanHalfHeight) <= radius * heightSlack;
    }
}
