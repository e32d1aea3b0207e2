/*
 * Checks that FaceAlong gives the same rotation as Rotations.Look and that physics sees the turned
 * volume on the next step.
 */
using System.Numerics;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Tests.Physics;

namespace Swarmfall.Platform.Tests.Scene;

public class FacingTests
{
    [Theory]
    [InlineData(3f, 0f, 4f)]
    [InlineData(-1f, 0f, -0.2f)]
    [InlineData(1f, 2f, 0f)]
    public void FacingAlongADirectionReadsAsTheLookRotationAndMovesVolumesAsItWould(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        var h = new PhysicsHarness();
        var turned = h.Spawn("turned", Vector3.Zero, new CapsuleVolume { Center = Vector3.UnitY }, h.Recorder());
        // With Y as up, facing (1, 2, 0) tips the capsule's axis to about (-0.89, 0.45, 0), which
        // passes within 0.05 of this probe.
        h.Spawn("probe", new Vector3(-1.3f, 0.7f, 0f), new SphereVolume { Radius = 0.1f, IsTrigger = true }, h.Recorder());

        turned.FaceAlong(forward);

        // A pitched capsule leans over into the probe beside it; a level turn leaves it standing clear.
        Assert.Equal(y != 0f ? ["turned enter probe", "probe enter turned"] : [], h.Step());
        AssertSame(Rotations.Look(forward), turned.Rotation);
        AssertSame(Rotations.Look(forward), turned.LocalRotation);

        // Set by hand afterwards, the rotation is the one set.
        turned.FaceAlong(Vector3.UnitX);
        // No rotation is read between the two calls, so a facing still held from FaceAlong would
        // show up here.
        turned.LocalRotation = Quaternion.Identity;
        AssertSame(Quaternion.Identity, turned.Rotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows a difference of about 0.16 degrees.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-6f, $"expected {expected}, got {actual}");
}
