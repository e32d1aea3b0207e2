/*
 * Checks how input, stored speed and speed cards become the player's velocity, facing and running
 * flag. BuildPlayer resets the run's static state and assembles a world with a joystick and a
 * player; each test then sets held input where it needs it and runs frames. The speed and the
 * facing direction are static on PlayerMovement, so they carry over between worlds unless a reset
 * or the first frame rewrites them.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Player;

/// <summary>
/// Expected speeds are input * base speed * (1.01 + card percentages). Without a stored speed the
/// base is 6, so full input gives 6 * 1.01 = 6.06; two 10% cards add up, so half input at 8 gives
/// 0.5 * 8 * 1.21 = 4.84.
/// </summary>
public class PlayerMovementTests
{
    [Theory]
    [InlineData(1f, 0f, 0, -1f, 6.06f, 0f, true)]
    [InlineData(0f, -0.5f, 2, 8.0f, 0f, -4.84f, true)]
    [InlineData(0f, 0f, 0, -1f, 0f, 0f, false)]
    [InlineData(-1f, 0f, 0, 7.5f, -7.575f, 0f, true)]
    public void StepSetsVelocityFacingAndRunning(float h, float v, int speedCards, float storedSpeed, float vx, float vz, bool running)
    {
        var store = PreferenceStore.InMemory();
        // A negative storedSpeed marks the rows that leave the key absent, so the default speed
        // applies.
        if (storedSpeed > 0f)
        {
            store.SetFloat("StartingSpeed", storedSpeed);
        }

        var (test, movement) = BuildPlayer(store);
        for (var i = 0; i < speedCards; i++)
        {
            PassiveAugment.IncreaseSpeed(10);
        }

        test.Host.Held = InputFrame.Keys(h, v);
        test.Host.RunFrame();

        var body = movement.Entity.Get<Body>()!;
        Assert.Equal(vx, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(vz, body.Velocity.Z, 4);
        Assert.Equal(running, movement.Entity.Get<AnimationController>()!.GetFlag(PlayerMovement.RunningFlag));

        // A zero vector cannot be normalized, so a player without input is expected to keep facing
        // along +Z.
        var expectedFacing = body.Velocity == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(body.Velocity);
        var facing = movement.Entity.Forward;
        Assert.Equal(expectedFacing.X, facing.X, 4);
        Assert.Equal(expectedFacing.Z, facing.Z, 4);
        Assert.Equal(movement.Entity.Rotation, PlayerMovement.FacingDirection);
    }

    [Fact]
    public void StoredSpeedIsLoadedAtStartAndTheBodyWalksAtIt()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("StartingSpeed", 7.5f);
        var (test, movement) = BuildPlayer(store);
        test.Host.Held = InputFrame.Keys(1f, 0f);

        test.Host.RunSeconds(1f);

        Assert.Equal(7.5f, PlayerMovement.movementMultiplier);
        // Compared to one decimal only, because the distance is summed over frames.
        Assert.Equal(7.5f * 1.01f, movement.Entity.Position.X, 1);
    }

    [Fact]
    public void AbsentStoredSpeedGivesSixUnitsPerSecond()
    {
        var (test, _) = BuildPlayer(PreferenceStore.InMemory());
        // Overwriting the static value after the build proves that the first frame loads the
        // speed, and that the 6 is not left over from elsewhere.
        PlayerMovement.movementMultiplier = 1f;
        test.Host.RunFrame();
        Assert.Equal(6.0f, PlayerMovement.movementMultiplier);
    }

    [Fact]
    public void CannotMoveKeepsThePlayerStillWhateverTheStickSays()
    {
        var (test, movement) = BuildPlayer(PreferenceStore.InMemory());
        // One frame runs first so that the start logic is done before movement is blocked.
        test.Host.RunFrame();
        movement.canMove = false;
        test.Host.Held = InputFrame.Keys(1f, 0f);
        // The flag is raised by hand so that finding it false afterwards shows the blocked step
        // clears it, not merely that it was never set.
        movement.Entity.Get<AnimationController>()!.SetFlag(PlayerMovement.RunningFlag, true);

        test.Host.RunFrames(10);

        Assert.Equal(Vector3.Zero, movement.Entity.Get<Body>()!.Velocity);
        Assert.Equal(Vector3.Zero, movement.Entity.Position);
        Assert.False(movement.Entity.Get<AnimationController>()!.GetFlag(PlayerMovement.RunningFlag));
    }

    private static (GameTestEngine Test, PlayerMovement Movement) BuildPlayer(PreferenceStore store)
    {
        // The reset comes before the world is built, and both use the same store, so the player
        // starts from fresh statics and the given preferences.
        RunStartReset.Apply(CharType.mage, store, new DevLog());
        PlayerMovement? movement = null;
        var test = new GameTestEngine(
            world =>
            {
                var stick = world.Create("Joystick").Add(new Joystick());
                var player = world.Create("Player", "Player");
                player.Add(new Body());
                player.Add(new AnimationController());
                movement = player.Add(new PlayerMovement { joystick = stick });
            },
            store);
        // The world callback assigns movement while the engine is being constructed, so it is set
        // by this point.
        return (test, movement!);
    }
}
