using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// What a perspective camera can see: the space in front of the eye within its field of view, in
/// render space. Shapes wholly outside it are left out of the frame before the driver transforms
/// their corners only to throw them away.
/// </summary>
public readonly struct SightVolume
{
    private readonly EyeBasis basis;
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
        basis = EyeBasis.Looking(eye, target, upHint);
        tanHalfHeight = MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * aspect;
        widthSlack = MathF.Sqrt(1f + (tanHalfWidth * tanHalfWidth));
        heightSlack = MathF.Sqrt(1f + (tanHalfHeight * tanHalfHeight));
    }

    /// <summary>True unless the ball of <paramref name="radius"/> round <paramref name="centre"/> lies wholly outside the view.</summary>
    public bool Touches(Vector3 centre, float radius)
    {
        var offset = centre - basis.Eye;
        var depth = Vector3.Dot(offset, basis.Forward);
        if (depth < -radius)
        {
            return false;
        }

        var across = MathF.Abs(Vector3.Dot(offset, basis.Right));
        var upward = MathF.Abs(Vector3.Dot(offset, basis.Up));
        return across - (depth * tanHalfWidth) <= radius * widthSlack
            && upward - (depth * tanHalfHeight) <= radius * heightSlack;
    }
}
