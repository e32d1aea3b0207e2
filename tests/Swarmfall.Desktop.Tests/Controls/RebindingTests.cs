/*
 * Checks how single keys and pad buttons are rebound, starting each time from the default
 * bindings. WithKey and WithPad hand back either new bindings with a null message, or null with a
 * message saying why the change was refused. The first test puts the defaults themselves through
 * From, and the two theories list accepted and refused changes side by side.
 */
using Raylib_cs;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Tests.Controls;

public class RebindingTests
{
    [Fact]
    public void TheDefaultsBindNoKeyOrButtonTwiceAndNameEverySlot()
    {
        // From takes the bindings in enum order and returns null with a message when it refuses
        // them, so both results are checked.
        Assert.NotNull(ControlBindings.From([.. Enum.GetValues<ControlAction>().Select(a => ControlBindings.Defaults[a])], out var refusal));
        Assert.Null(refusal);
        Assert.All(Enum.GetValues<KeyboardKey>(), key => Assert.False(string.IsNullOrWhiteSpace(ControlNames.Key(key))));
        Assert.Equal(["Left shift", "Keypad 1", "Keypad enter", "Up arrow", "7", "Page down"], new[] { KeyboardKey.LeftShift, KeyboardKey.Kp1, KeyboardKey.KpEnter, KeyboardKey.Up, KeyboardKey.Seven, KeyboardKey.PageDown }.Select(ControlNames.Key));
    }

    /// <summary>
    /// A null message marks a change that is accepted. Setting W again in Move up's own key slot
    /// passes, but W in its alternate slot is refused, because a key may not fill both slots of one
    /// action.
    /// </summary>
    public static TheoryData<ControlAction, BindingSlot, KeyboardKey, string?> KeyRebindings => new()
    {
        { ControlAction.MoveUp, BindingSlot.Key, KeyboardKey.I, null },
        { ControlAction.MoveUp, BindingSlot.Key, KeyboardKey.W, null },
        { ControlAction.Back, BindingSlot.AlternateKey, KeyboardKey.Q, null },
        { ControlAction.MoveUp, BindingSlot.Key, KeyboardKey.S, "S is already bound to Move down" },
        { ControlAction.MoveUp, BindingSlot.AlternateKey, KeyboardKey.W, "W is already bound to Move up" },
        { ControlAction.Pause, BindingSlot.Key, KeyboardKey.Escape, "Esc always pauses and steps back; it cannot be bound" },
        { ControlAction.Pause, BindingSlot.Key, KeyboardKey.F12, "F12 takes screenshots; it cannot be bound" },
        { ControlAction.Confirm, BindingSlot.AlternateKey, KeyboardKey.Tab, "Tab is already bound to Stats panel" },
    };

    [Theory]
    [MemberData(nameof(KeyRebindings))]
    public void AKeyAnotherActionHasIsRefusedWithAMessageAndNothingChanges(ControlAction action, BindingSlot slot, KeyboardKey key, string? refusal)
    {
        var result = ControlBindings.Defaults.WithKey(action, slot, key, out var why);

        Assert.Equal(refusal, why);
        if (refusal is null)
        {
            var bound = result!;
            Assert.Equal(key, bound[action].KeyIn(slot));
            var others = Enum.GetValues<ControlAction>().Where(a => a != action);
            // A successful change may touch only the chosen action, so the other actions are
            // compared with their defaults.
            Assert.All(others, a => Assert.Equal(ControlBindings.Defaults[a], bound[a]));
        }
        else
        {
            Assert.Null(result);
        }
    }

    [Theory]
    [InlineData(ControlAction.FirstCard, GamepadButton.RightFaceLeft, null)]
    [InlineData(ControlAction.Confirm, GamepadButton.RightFaceDown, null)]
    [InlineData(ControlAction.Confirm, GamepadButton.MiddleRight, "Start is already bound to Pause")]
    [InlineData(ControlAction.Confirm, GamepadButton.Middle, "Guide button cannot be bound")]
    public void APadButtonAnotherActionHasIsRefusedToo(ControlAction action, GamepadButton button, string? refusal)
    {
        var result = ControlBindings.Defaults.WithPad(action, button, out var why);

        // A refusal gives a null result, and the null-conditional then yields a null button:
        // Confirm with MiddleRight expects the message paired with null.
        Assert.Equal((refusal, refusal is null ? button : (GamepadButton?)null), (why, result?[action].Pad));
    }
}
