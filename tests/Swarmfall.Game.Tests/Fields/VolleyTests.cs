/*
 * Checks the direction, timing, speed and lifetime of the frost bolts and the straight arrows. A
 * test enables a launcher, steps frames and finds the launched copies by their pool tag among the
 * active ones. Speeds are distances per physics step, so the expected paths are counted in steps,
 * and VectorComparer absorbs float error.
 */
using System.Numerics;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Fields;

public class VolleyTests
{
    [Fact]
    public void FrostBoltsGoRoundTheCompassClockwiseFromForwardAndLastTwoSeconds()
    {
        var arena = new FieldsArena(0.05f);
        var launcher = arena.Fields.FreezingProjectile;
        var bolts = new List<(Entity Bolt, Vector3 Direction, float At)>();
        var seen = new HashSet<Entity>();
        var start = arena.Now;
        launcher.Enabled = true;
        CollectNew(arena, bolts, seen);
        while (bolts.Count < 9)
        {
            arena.Test.Host.RunFrame();
            CollectNew(arena, bolts, seen);
        }

        // The ninth bolt flies forward again, which shows that the turn starts over after eight
        // directions.
        Assert.Equal(
            [new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1), new(-1, 0, -1), new(-1, 0, 0), new(-1, 0, 1), new Vector3(0, 0, 1)],
            bolts.Select(b => b.Direction));
        Assert.Equal(
            Enumerable.Range(0, 9).Select(i => i * ArenaFields.FreezingCoolDown),
            bolts.Select(b => MathF.Round(b.At - start, 2)));

        // Each faces its way; a diagonal one flies √2 times as far in the same time.
        var (diagonal, forward) = (bolts[7].Bolt, bolts[8].Bolt);
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, bolts[2].Bolt.Rotation), new VectorComparer());
        arena.RunTo(start + 2f);
        var (forwardFrom, diagonalFrom) = (forward.Position, diagonal.Position);
        arena.RunTo(start + 2.5f);
        // Half a second holds 25 steps of 0.02 s, and a bolt moves StartSpeed in each.
        Assert.Equal(new Vector3(0f, 0f, 25 * FreezingArrow.StartSpeed), forward.Position - forwardFrom, new VectorComparer());
        Assert.Equal(new Vector3(-25 * FreezingArrow.StartSpeed, 0f, 25 * FreezingArrow.StartSpeed), diagonal.Position - diagonalFrom, new VectorComparer());
        // The diagonal bolt left one cooldown before the forward one, so 3.8 s falls between the
        // ends of their two-second lives.
        arena.RunTo(start + 3.8f);
        Assert.False(diagonal.IsActive);
        Assert.True(forward.IsActive);
    }

    [Theory]
    [InlineData(90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, -1f, 0f)]
    public void AStraightArrowFliesAlongTheLaunchersFacingEvenStraightUp(float yaw, float pitch, float x, float y, float z)
    {
        var arena = new FieldsArena();
        // The right-hand factor applies first, so the pitch comes before the yaw. A pitch of -90
        // degrees about X turns forward (+Z) to straight up.
        arena.Player.Rotation = Rotations.Yaw(yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        arena.Fields.MultiArrow.Enabled = true;
        var arrow = Assert.Single(arena.ActiveCopies(MultiArrow.ArrowPoolTag));
        Assert.Equal(FieldsArena.PlayerAt, arrow.Position);

        arena.Test.Host.RunFrames(10);

        // Dividing by the length of ten steps leaves the plain direction that the cases list.
        var flown = (arrow.Position - FieldsArena.PlayerAt) / (10 * DirectionalArrow.StartSpeed);
        Assert.Equal(new Vector3(x, y, z), flown, new VectorComparer());
        Assert.Equal(arena.Player.Rotation, arrow.Rotation);
    }

    /// <summary>
    /// Has to run after each frame, so that the time noted is that of the launch; the set keeps a
    /// bolt in flight from being added twice.
    /// </summary>
    private static void CollectNew(FieldsArena arena, List<(Entity, Vector3, float)> bolts, HashSet<Entity> seen)
    {
        foreach (var bolt in arena.ActiveCopies(FreezingProjectile.ArrowPoolTag))
        {
            if (seen.Add(bolt))
            {
                bolts.Add((bolt, bolt.Get<FreezingArrow>()!.direction, arena.Now));
            }
        }
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, and only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
