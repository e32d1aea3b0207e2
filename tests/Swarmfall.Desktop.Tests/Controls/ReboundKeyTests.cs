/*
 * Follows input from the fake devices through ControlReader to what the game receives. The
 * movement test runs the whole engine through PadRig, which reads the current settings on each
 * step, so a changed binding works from the next frame. The other two tests call the reader
 * directly, one for menu steps and the device in use, the other for which keys count as any key.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Tests.Controls;

public sealed class ReboundKeyTests
{
    [Theory]
    [InlineData(KeyboardKey.I, 1f)]
    [InlineData(KeyboardKey.Up, 1f)]
    [InlineData(KeyboardKey.W, 0f)]
    public void MoveUpReboundFromWToIMovesThePlayerOnIAndItsOtherKeyButNoLongerOnW(KeyboardKey held, float moves)
    {
        var rig = Arena();
        var rebound = rig.Settings.Current.Controls.WithKey(ControlAction.MoveUp, BindingSlot.Key, KeyboardKey.I, out _)!;
        rig.Settings.Change(rig.Settings.Current with { Controls = rebound });
        var start = rig.Engine.World!.FindWithTag("Player")!.Position;

        rig.Keyboard.Hold(held);
        // Hold survives the end of each frame, unlike Tap, so the key stays down for all 60 frames
        // of 1/60 s.
        rig.Steps(60);

        // One second at the starting speed, 6 units; a crowd may push a little.
        var moved = rig.Engine.World!.FindWithTag("Player")!.Position - start;
        // The last argument is a tolerance in units: a working key must move the player 5 to 7
        // units along Z, and the unbound W at most 1.
        Assert.Equal(moves * 6f, moved.Z, 1f);
        Assert.Equal(0f, moved.X, 1f);
    }

    /// <summary>
    /// The rows run in order through one reader, which remembers the stick between frames. A push
    /// to 0.6 steps once and going on to 0.9 adds nothing; after easing back through 0.4 to 0.2, a
    /// push to 0.7 steps again. Stick Y of -0.8 steps -1, while W steps +1.
    /// </summary>
    [Fact]
    public void TheStickStepsOnceAPushAndTheDeviceInUseFollowsTheLastOneTouched()
    {
        var keyboard = new FakeKeyboard();
        var pad = new FakeGamepad();
        var reader = new ControlReader(keyboard, pad);
        var bindings = ControlBindings.Defaults;
        (Vector2 Stick, KeyboardKey Key, bool Mouse, int StepX, int StepY, InputDevice Device)[] frames =
        [
            (new(0.6f, 0f), KeyboardKey.Null, false, 1, 0, InputDevice.Gamepad),
            (new(0.9f, 0f), KeyboardKey.Null, false, 0, 0, InputDevice.Gamepad),
            (new(0.4f, 0f), KeyboardKey.Null, false, 0, 0, InputDevice.Gamepad),
            (new(0.2f, 0f), KeyboardKey.Null, false, 0, 0, InputDevice.Gamepad),
            (new(0.7f, 0f), KeyboardKey.Null, false, 1, 0, InputDevice.Gamepad),
            (new(0f, -0.8f), KeyboardKey.Null, false, 0, -1, InputDevice.Gamepad),
            (Vector2.Zero, KeyboardKey.W, false, 0, 1, InputDevice.Keyboard),
            (Vector2.Zero, KeyboardKey.Null, true, 0, 0, InputDevice.Mouse),
            (Vector2.Zero, KeyboardKey.Left, false, -1, 0, InputDevice.Keyboard),
        ];

        foreach (var (stick, key, mouse, stepX, stepY, device) in frames)
        {
            pad.LeftStick = stick;
            if (key != KeyboardKey.Null)
            {
                keyboard.Tap(key);
            }

            var frame = reader.Read(bindings, mouse);
            // Ends the tap once it has been read; otherwise W would still be down in the mouse's
            // frame.
            keyboard.EndFrame();
            Assert.Equal((stepX, stepY, device), (frame.StepX, frame.StepY, frame.Device));
        }
    }

    [Theory]
    [InlineData(KeyboardKey.Q, true)]
    [InlineData(KeyboardKey.Enter, true)]
    [InlineData(KeyboardKey.F1, false)]
    [InlineData(KeyboardKey.F11, false)]
    [InlineData(KeyboardKey.Escape, false)]
    [InlineData(KeyboardKey.P, false)]
    public void TheWindowsOwnKeysDoNotCountAsAnyKeyForTheGame(KeyboardKey key, bool counts)
    {
        var keyboard = new FakeKeyboard();
        var reader = new ControlReader(keyboard, new FakeGamepad { IsAvailable = false });
        keyboard.Tap(key);

        InputFrame game = reader.Read(ControlBindings.Defaults, mouseUsed: false).Game(heldKeys: null);

        Assert.Equal(counts, game.AnyButtonPressed);
    }

    private static PadRig Arena()
    {
        var rig = new PadRig(GameScenes.ArenaIndex);

        // Past the first offer: the 1 key takes the left card and the run goes on.
        rig.StepUntil(() => ArenaAugments.HighlightedCard(rig.Engine.World!) is not null, 5f, "first offer");
        // The tap lasts for the first of the three steps only. A time scale of 1 afterwards shows
        // that play is running again, which the distance measured by the caller depends on.
        rig.Keyboard.Tap(KeyboardKey.One);
        rig.Steps(3);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        return rig;
    }
}
