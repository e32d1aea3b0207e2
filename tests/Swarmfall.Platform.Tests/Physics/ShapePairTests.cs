/*
 * Checks the exact shape tests behind trigger and contact events, using pairs placed a little
 * inside and a little outside the limit. Each row of the two tables gives a label, two ShapeCase
 * descriptions and the expected answer. A test places both shapes in a fresh PhysicsHarness, runs
 * one step and looks for the line that object a's recorder should have logged. Triggers are judged
 * by true overlap, solid volumes by a small contact margin, so the same gap can count as a contact
 * and yet not as an overlap.
 */
using System.Numerics;
using Swarmfall.Platform.Physics;
using static Swarmfall.Platform.Tests.Physics.ShapeCase;

namespace Swarmfall.Platform.Tests.Physics;

/// <summary>
/// Each shape pair, overlapping and just apart (0.01 to 0.03 units), placed so that a test of the
/// surrounding axis-aligned boxes would wrongly say they overlap wherever that matters.
/// </summary>
public class ShapePairTests
{
    private static readonly Vector3 Unit = Vector3.One;
    /// <summary>
    /// A capsule stands along y, so a quarter turn about z lays it along x.
    /// </summary>
    private static readonly Quaternion LyingAlongX = Turn(Vector3.UnitZ, 90f);
    /// <summary>
    /// Turns a cube so that one corner points straight along x, towards the other box; the next
    /// field does the same for the box on the far side.
    /// </summary>
    private static readonly Quaternion CornerTowardsX = Toward(Vector3.One, Vector3.UnitX);
    private static readonly Quaternion CornerTowardsMinusX = Toward(Vector3.One, -Vector3.UnitX);
    /// <summary>
    /// Half the diagonal of a unit square, about 0.707: how far a unit box turned 45 degrees
    /// reaches along x with its edge.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);
    /// <summary>
    /// Half the body diagonal of a unit cube, about 0.866: how far it reaches with a corner
    /// pointing along x.
    /// </summary>
    private static readonly float HalfBody = MathF.Sqrt(3f) / 2f;

    /// <summary>
    /// Rows mostly come in pairs on either side of the limit. By the cap, the sphere's centre is
    /// 0.7 × √2 = 0.99 from the cap's centre at y = 0.5, under the radii's sum of 1; at 0.72 it is
    /// 1.02. At a box corner, 0.28 × √3 = 0.485 is within the radius 0.5, but 0.3 × √3 = 0.52 is
    /// not. Under the turned, scaled parent, the box moves to z = -2 and spans -1 to -3, so a
    /// sphere at -3.49 is 0.49 away and one at -3.51 just misses.
    /// </summary>
    public static TheoryData<string, ShapeCase, ShapeCase, bool> Overlaps => new()
    {
        { "sphere-sphere", Sphere(0.5f, 0f), Sphere(0.5f, 0.99f), true },
        { "sphere-sphere", Sphere(0.5f, 0f), Sphere(0.5f, 1.01f), false },
        { "sphere-sphere, scaled 2", Sphere(0.5f, 0f) with { Scale = new Vector3(2f) }, Sphere(0.5f, 1.49f), true },
        { "sphere-sphere, scaled 2", Sphere(0.5f, 0f) with { Scale = new Vector3(2f) }, Sphere(0.5f, 1.51f), false },
        { "sphere-capsule, by the cap", Sphere(0.5f, 0.7f, 1.2f), Capsule(0.5f, 2f, 0f), true },
        { "sphere-capsule, by the cap", Sphere(0.5f, 0.72f, 1.22f), Capsule(0.5f, 2f, 0f), false },
        { "sphere-capsule, lying", Sphere(0.5f, 1.49f), Capsule(0.5f, 2f, 0f) with { Rotation = LyingAlongX }, true },
        { "sphere-capsule, lying", Sphere(0.5f, 1.51f), Capsule(0.5f, 2f, 0f) with { Rotation = LyingAlongX }, false },
        { "capsule-capsule, side by side", Capsule(0.5f, 2f, 0f), Capsule(0.5f, 2f, 0.99f, 0.7f), true },
        { "capsule-capsule, side by side", Capsule(0.5f, 2f, 0f), Capsule(0.5f, 2f, 1.01f, 0.7f), false },
        { "capsule-capsule, crossed", Capsule(0.5f, 2f, 0f), Capsule(0.5f, 2f, 0f, 0f, 0.99f) with { Rotation = LyingAlongX }, true },
        { "capsule-capsule, crossed", Capsule(0.5f, 2f, 0f), Capsule(0.5f, 2f, 0f, 0f, 1.01f) with { Rotation = LyingAlongX }, false },
        { "capsule-capsule, cap on cap, one scaled tall", Capsule(0.5f, 2f, 0f) with { Scale = new Vector3(1f, 2f, 1f) }, Capsule(0.5f, 2f, 0.6f, 2.78f), true },
        { "capsule-capsule, cap on cap, one scaled tall", Capsule(0.5f, 2f, 0f) with { Scale = new Vector3(1f, 2f, 1f) }, Capsule(0.5f, 2f, 0.6f, 2.82f), false },
        { "sphere-box, turned box corner", Sphere(0.5f, 0.5f + Diagonal - 0.01f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, true },
        { "sphere-box, turned box corner", Sphere(0.5f, 0.5f + Diagonal + 0.01f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, false },
        { "sphere-box, corner", Sphere(0.5f, 0.78f, 0.78f, 0.78f), Box(Unit, 0f), true },
        { "sphere-box, corner", Sphere(0.5f, 0.8f, 0.8f, 0.8f), Box(Unit, 0f), false },
        { "sphere-box, centre inside", Sphere(0.1f, 0.2f, 0.1f), Box(Unit, 0f), true },
        { "sphere-box, box scaled 3 along x", Sphere(0.5f, 1.99f), Box(Unit, 0f) with { Scale = new Vector3(3f, 1f, 1f) }, true },
        { "sphere-box, box scaled 3 along x", Sphere(0.5f, 2.01f), Box(Unit, 0f) with { Scale = new Vector3(3f, 1f, 1f) }, false },
        { "capsule-box, turned box corner", Capsule(0.5f, 2f, 0.5f + Diagonal - 0.01f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, true },
        { "capsule-box, turned box corner", Capsule(0.5f, 2f, 0.5f + Diagonal + 0.01f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, false },
        { "capsule-box, lying over the top", Capsule(0.5f, 3f, 0.3f, 0.99f) with { Rotation = LyingAlongX }, Box(Unit, 0f), true },
        { "capsule-box, lying over the top", Capsule(0.5f, 3f, 0.3f, 1.01f) with { Rotation = LyingAlongX }, Box(Unit, 0f), false },
        { "capsule-box, lying past a vertical edge", Capsule(0.5f, 3f, 0.5f + (0.49f * Diagonal), 0f, 0.5f + (0.49f * Diagonal)) with { Rotation = Turn(Vector3.UnitY, 45f) * Turn(Vector3.UnitZ, 90f) }, Box(Unit, 0f), true },
        { "capsule-box, lying past a vertical edge", Capsule(0.5f, 3f, 0.5f + (0.51f * Diagonal), 0f, 0.5f + (0.51f * Diagonal)) with { Rotation = Turn(Vector3.UnitY, 45f) * Turn(Vector3.UnitZ, 90f) }, Box(Unit, 0f), false },
        { "box-box, face to turned corner", Box(Unit, 0f), Box(Unit, 0.5f + Diagonal - 0.01f) with { Rotation = Turn(Vector3.UnitY, 45f) }, true },
        { "box-box, face to turned corner", Box(Unit, 0f), Box(Unit, 0.5f + Diagonal + 0.01f) with { Rotation = Turn(Vector3.UnitY, 45f) }, false },
        { "box-box, edge across edge", Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, Box(Unit, (2f * Diagonal) - 0.01f) with { Rotation = Turn(Vector3.UnitZ, 45f) }, true },
        { "box-box, edge across edge", Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, Box(Unit, (2f * Diagonal) + 0.01f) with { Rotation = Turn(Vector3.UnitZ, 45f) }, false },
        { "box-box, corner to corner", Box(Unit, 0f) with { Rotation = CornerTowardsX }, Box(Unit, (2f * HalfBody) - 0.01f) with { Rotation = CornerTowardsMinusX }, true },
        { "box-box, corner to corner", Box(Unit, 0f) with { Rotation = CornerTowardsX }, Box(Unit, (2f * HalfBody) + 0.01f) with { Rotation = CornerTowardsMinusX }, false },
        { "box-box, one scaled 2 along x", Box(Unit, 0f) with { Scale = new Vector3(2f, 1f, 1f) }, Box(Unit, 1.49f), true },
        { "box-box, one scaled 2 along x", Box(Unit, 0f) with { Scale = new Vector3(2f, 1f, 1f) }, Box(Unit, 1.51f), false },
        { "box under a turned, scaled parent", Box(Unit, 1f) with { Parent = (Turn(Vector3.UnitY, 90f), 2f) }, Sphere(0.5f, 0f, 0f, -3.49f), true },
        { "box under a turned, scaled parent", Box(Unit, 1f) with { Parent = (Turn(Vector3.UnitY, 90f), 2f) }, Sphere(0.5f, 0f, 0f, -3.51f), false },
    };

    /// <summary>Pairs at 0.04 are in contact, at 0.07 not, whatever part of the shapes is nearest.</summary>
    public static TheoryData<string, ShapeCase, ShapeCase, bool> Contacts => new()
    {
        { "sphere-sphere", Sphere(0.5f, 0f), Sphere(0.5f, 1.04f), true },
        { "sphere-sphere", Sphere(0.5f, 0f), Sphere(0.5f, 1.07f), false },
        { "capsule-box, turned box corner", Capsule(0.5f, 2f, 0.5f + Diagonal + 0.04f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, true },
        { "capsule-box, turned box corner", Capsule(0.5f, 2f, 0.5f + Diagonal + 0.07f), Box(Unit, 0f) with { Rotation = Turn(Vector3.UnitY, 45f) }, false },
        { "box-box, face to face", Box(Unit, 0f), Box(Unit, 1.04f), true },
        { "box-box, face to face", Box(Unit, 0f), Box(Unit, 1.07f), false },
        { "box-box, corner to corner", Box(Unit, 0f) with { Rotation = CornerTowardsX }, Box(Unit, (2f * HalfBody) + 0.04f) with { Rotation = CornerTowardsMinusX }, true },
        { "box-box, corner to corner", Box(Unit, 0f) with { Rotation = CornerTowardsX }, Box(Unit, (2f * HalfBody) + 0.07f) with { Rotation = CornerTowardsMinusX }, false },
        { "box-box, corner off a corner", Box(Unit, 0f), Box(Unit, 1.02f, 1.02f, 1.02f), true },
        { "box-box, corner off a corner, each axis within the margin", Box(Unit, 0f), Box(Unit, 1.04f, 1.04f, 1.04f), false },
    };

    /// <summary>
    /// Object a is the trigger and carries the only recorder, so the test sees the event from one
    /// side. Neither object has a body.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void TriggersMeetExactlyWhenTheShapesOverlap(string pair, ShapeCase first, ShapeCase second, bool overlap)
    {
        var h = new PhysicsHarness();
        first.Place(h, "a", trigger: true, h.Recorder());
        second.Place(h, "b", trigger: false);

        var lines = h.Step();

        // Comparing the two booleans covers both kinds of row: a false row passes only if the
        // enter line is absent. The message names the pair, which a bare comparison would not.
        Assert.True(overlap == lines.Contains("a enter b"), $"{pair}: expected overlap {overlap}");
    }

    /// <summary>
    /// The margin is measured as the straight distance between the nearest points, not axis by
    /// axis. Boxes 0.02 apart on each axis are 0.02 × √3 = 0.035 apart and touch; at 0.04 on each
    /// axis the gap is 0.069, so they do not, though each axis alone would pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contacts))]
    public void SolidVolumesAreInContactExactlyWithinTheMargin(string pair, ShapeCase first, ShapeCase second, bool contact)
    {
        var h = new PhysicsHarness();
        // Here both volumes are solid, and a also gets a kinematic body. Place adds the body after
        // the volume and the recorder last.
        first.Place(h, "a", trigger: false, new Body { IsKinematic = true }, h.Recorder());
        second.Place(h, "b", trigger: false);

        var lines = h.Step();

        // Looks for "contact", the word the recorder writes for OnContactBegin; an "enter" line
        // would not satisfy a true row.
        Assert.True(contact == lines.Contains("a contact b"), $"{pair}: expected contact {contact}");
    }
}
