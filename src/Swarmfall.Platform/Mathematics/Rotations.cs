using System.Numerics;

namespace Swarmfall.Platform.Mathematics;

/// <summary>Rotation helpers. Objects face their local +z axis; +y is up.</summary>
public static class Rotations
{
    /// <summary>
    /// The rotation whose forward (+z) points along <paramref name="forward"/> and whose up lies
    /// towards <paramref name="up"/>. A zero forward gives the identity; a forward parallel to up
    /// keeps a stable sideways axis.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Looking straight along the up axis: any sideways axis will do; keep world +x.
            x = Vector3.UnitX;
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>A turn of <paramref name="degrees"/> about the vertical axis (+z towards +x for positive angles).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
