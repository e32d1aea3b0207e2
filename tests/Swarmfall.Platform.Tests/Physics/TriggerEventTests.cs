/*
 * Checks on which physics step trigger enter and exit events are raised, and when none may be.
 * Each test builds its own PhysicsHarness, spawns volumes together with recorders, changes the
 * scene and compares the lines that Step returns, each naming two objects with the event between
 * them. Both objects of a pair carry a recorder, so one overlap that begins or ends gives two
 * lines. Where the order of the two lines matters to a test, it compares the list as it stands.
 */
using System.Numerics;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Platform.Tests.Physics;

public class TriggerEventTests
{
    /// <summary>
    /// Two default spheres begin to overlap somewhere between centre distances 1.02 and 0.98, so
    /// the probe is placed just to either side of that edge. Position is set directly, without a
    /// body, and the step that follows must notice it.
    /// </summary>
    [Fact]
    public void EnterAndExitFallOnTheStepsWhereAnObjectMovedByPositionStartsAndStopsOverlapping()
    {
        var h = new PhysicsHarness();
        h.Spawn("target", Vector3.Zero, new SphereVolume(), h.Recorder());
        var probe = h.Spawn("probe", new Vector3(3f, 0f, 0f), new SphereVolume { IsTrigger = true }, h.Recorder());

        Assert.Empty(h.Step());
        probe.Position = new Vector3(1.02f, 0f, 0f);
        Assert.Empty(h.Step());
        probe.Position = new Vector3(0.98f, 0f, 0f);
        Assert.Equal(["target enter probe", "probe enter target"], h.Step());
        probe.Position = new Vector3(0.2f, 0f, 0f);
        // The overlap is deeper but not new, so five steps add nothing: an enter belongs to the
        // change of state, not to each step spent inside.
        Assert.Empty(h.Step(5));
        probe.Position = new Vector3(1.02f, 0f, 0f);
        Assert.Equal(["target exit probe", "probe exit target"], h.Step());
        Assert.Empty(h.Step(3));
    }

    /// <summary>
    /// After step 10 the probe is at x = -1.1, still clear, and step 11 takes it to -0.9, where it
    /// overlaps. The enter must come on step 11 itself, so overlap has to be tested after the
    /// velocity is applied; testing first would raise both events a step late.
    /// </summary>
    [Fact]
    public void ABodyIsTestedWhereItsVelocityTookItThatStep()
    {
        var h = new PhysicsHarness();
        h.Spawn("target", Vector3.Zero, new SphereVolume(), h.Recorder());

        // 0.2 units a step from x = -3.1: x = -0.9 after step 11, x = 1.1 after step 21.
        h.Spawn("probe", new Vector3(-3.1f, 0f, 0f), new Body { Velocity = new Vector3(10f, 0f, 0f), IsKinematic = true },
            new SphereVolume { IsTrigger = true }, h.Recorder());

        Assert.Empty(h.Step(10));
        Assert.Equal(["target enter probe", "probe enter target"], h.Step());
        Assert.Empty(h.Step(9));
        Assert.Equal(["target exit probe", "probe exit target"], h.Step());
    }

    public static TheoryData<string> SwitchOns => ["enable volume", "activate object", "activate parent", "add volume"];

    [Theory]
    [MemberData(nameof(SwitchOns))]
    public void AVolumeSwitchedOnWhileOverlappingEntersOnTheNextStep(string how)
    {
        var h = new PhysicsHarness();
        h.Spawn("target", Vector3.Zero, new SphereVolume(), h.Recorder());
        var holder = h.Spawn("holder", Vector3.Zero);
        var probe = h.SpawnUnder(holder, "probe", new Vector3(0.5f, 0f, 0f), h.Recorder());
        var volume = new SphereVolume { IsTrigger = true };
        // In the "add volume" case the probe has no volume during the first steps, which is why
        // the switch below needs no case for it.
        if (how != "add volume")
        {
            probe.Add(volume);
        }

        switch (how)
        {
            case "enable volume":
                volume.Enabled = false;
                break;
            case "activate object":
                probe.SetActive(false);
                break;
            case "activate parent":
                holder.SetActive(false);
                break;
        }

        Assert.Empty(h.Step(2));
        switch (how)
        {
            case "enable volume":
                volume.Enabled = true;
                break;
            case "activate object":
                probe.SetActive(true);
                break;
            case "activate parent":
                holder.SetActive(true);
                break;
            default:
                probe.Add(volume);
                break;
        }

        // Switching on must not raise the event by itself. The log is still empty here and fills
        // only when the next step runs.
        Assert.Empty(h.Log);
        Assert.Equal(["target enter probe", "probe enter target"], h.Step());
    }

    public static TheoryData<string, bool> SwitchOffs => new()
    {
        { "disable probe volume", false },
        { "disable target volume", false },
        { "deactivate probe", false },
        { "deactivate probe's parent", false },
        { "destroy probe", true },
        { "destroy target", true },
    };

    /// <summary>
    /// An enter is normally matched by an exit, but not when a volume goes away by being disabled,
    /// deactivated or destroyed. Code that cleans up on exit must therefore not count on one in
    /// these cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void SwitchingAVolumeOffEndsItsPairsWithoutAnExitOnEitherSide(string how, bool destroys)
    {
        var h = new PhysicsHarness();
        var target = h.Spawn("target", Vector3.Zero, new SphereVolume(), h.Recorder());
        var holder = h.Spawn("holder", Vector3.Zero);
        var probe = h.SpawnUnder(holder, "probe", new Vector3(0.5f, 0f, 0f), new SphereVolume { IsTrigger = true }, h.Recorder());
        // Both enter lines must be seen first. Without a live pair, the silence checked below
        // would prove nothing.
        Assert.Equal(2, h.Step().Count);

        Action off = how switch
        {
            "disable probe volume" => () => probe.Require<SphereVolume>().Enabled = false,
            "disable target volume" => () => target.Require<SphereVolume>().Enabled = false,
            "deactivate probe" => () => probe.SetActive(false),
            "deactivate probe's parent" => () => holder.SetActive(false),
            "destroy probe" => probe.Destroy,
            _ => target.Destroy,
        };
        off();

        // Moving apart afterwards must not raise the exit either.
        probe.Position = new Vector3(5f, 0f, 0f);
        Assert.Empty(h.Step(3));
        // A destroyed object cannot be switched on again, so those two cases end here.
        if (destroys)
        {
            return;
        }

        // Back on and overlapping again: a fresh pair, so a fresh enter (ordered by the newer number).
        probe.Position = new Vector3(0.5f, 0f, 0f);
        // Each case switched off just one of these four, so setting them all restores whichever it
        // was and one path serves every case.
        probe.Require<SphereVolume>().Enabled = true;
        target.Require<SphereVolume>().Enabled = true;
        probe.SetActive(true);
        holder.SetActive(true);
        var lines = h.Step();
        // The order of the two lines depends on which volume was switched on again, so they are
        // sorted to let one expectation fit all cases.
        lines.Sort(StringComparer.Ordinal);
        Assert.Equal(["probe enter target", "target enter probe"], lines);
    }

    /// <summary>
    /// The probe at 0.5 and the other at -0.6 both overlap the target but are 1.1 apart, beyond the
    /// reach of two default spheres, so no third pair muddles the lists.
    /// </summary>
    [Fact]
    public void LayersThatDoNotMeetRaiseNothingUntilTheyMeetAgain()
    {
        var h = new PhysicsHarness();
        h.Engine.Physics.Layers.Set(3, 4, false);
        h.Spawn("target", Vector3.Zero, new SphereVolume { Layer = 4 }, h.Recorder());
        h.Spawn("probe", new Vector3(0.5f, 0f, 0f), new SphereVolume { Layer = 3, IsTrigger = true }, h.Recorder());
        h.Spawn("other", new Vector3(-0.6f, 0f, 0f), new SphereVolume { Layer = 5, IsTrigger = true }, h.Recorder());

        Assert.Equal(["target enter other", "other enter target"], h.Step());

        h.Engine.Physics.Layers.Set(3, 4, true);
        // Only the pair on layers 3 and 4 enters now. The pair with "other" has been overlapping
        // since the first step and is not announced again.
        Assert.Equal(["target enter probe", "probe enter target"], h.Step());
    }

    /// <summary>
    /// The hitbox has no body of its own and hangs under the enemy, so it counts as part of the
    /// enemy's body although the two volumes share a centre.
    /// </summary>
    [Fact]
    public void TwoVolumesOfTheSameBodyNeverMeet()
    {
        var h = new PhysicsHarness();
        var enemy = h.Spawn("enemy", Vector3.Zero, new Body(), new CapsuleVolume(), h.Recorder());
        h.SpawnUnder(enemy, "hitbox", Vector3.Zero, new SphereVolume { IsTrigger = true }, h.Recorder());
        h.Spawn("weapon", new Vector3(0.8f, 0f, 0f), new SphereVolume { IsTrigger = true }, h.Recorder());

        var lines = h.Step();

        Assert.DoesNotContain(lines, line => line.Contains("enemy enter hitbox") || line.Contains("hitbox enter enemy"));
        // Shows that the hitbox does take part in events, so the missing enemy pair comes from the
        // shared body and not from a dead volume.
        Assert.Contains("weapon enter hitbox", lines);
    }

    /// <summary>
    /// The first steps let the gem lie unchanged, so any data kept about its volume has been
    /// settled by then. Each case then changes one input of its world shape, and the next step must
    /// use the new value.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("scaled")]
    [InlineData("grown")]
    [InlineData("centre shifted")]
    public void AVolumeLyingStillIsReadAgainOnceItsObjectOrItsSizeChanges(string change)
    {
        var h = new PhysicsHarness();
        var sphere = new SphereVolume { IsTrigger = true, Radius = 0.5f };
        var lying = h.Spawn("gem", new Vector3(3f, 0f, 0f), sphere, h.Recorder());
        h.Spawn("player", Vector3.Zero, new SphereVolume { Radius = 0.5f }, h.Recorder());
        Assert.Empty(h.Step(3));

        switch (change)
        {
            case "moved": lying.LocalPosition = new Vector3(0.8f, 0f, 0f); break;
            // Scale 5 makes the radius 2.5, and with the player's 0.5 that equals the distance of
            // 3, so volumes that just touch must count as overlapping.
            case "scaled": lying.LocalScale = new Vector3(5f); break;
            // 2.6 + 0.5 = 3.1 reaches across the distance of 3 without moving the object.
            case "grown": sphere.Radius = 2.6f; break;
            // The sphere's centre lands at 3 - 2.2 = 0.8, within the summed radii of 1.
            default: sphere.Center = new Vector3(-2.2f, 0f, 0f); break;
        }

        Assert.Equal(["gem enter player", "player enter gem"], h.Step());
    }
}
