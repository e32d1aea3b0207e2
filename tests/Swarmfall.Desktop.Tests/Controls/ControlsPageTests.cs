/*
 * Drives the controls page through WindowShell.Update, one ShellInput a frame, and reads the
 * result from the settings keeper and the page's message. A rebinding takes at least two frames:
 * confirm or a click makes a cell wait, and a later frame brings the key or button to bind. Each
 * test starts from ControlsOpen, which walks the shell from closed to the controls page with its
 * first row, Move up, selected.
 */
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Scenes;
using static Swarmfall.Desktop.Tests.Shell.ShellKeys;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>The settings' controls page, driven by the window's keys: rebinding, refusals, waits, the reset.</summary>
public sealed class ControlsPageTests
{
    /// <summary>
    /// The shell changes this keeper, and the tests read it back. It is kept in memory, so no
    /// settings file is involved, and xUnit's new instance for each case starts it at the defaults.
    /// </summary>
    private readonly SettingsKeeper settings = SettingsKeeper.InMemory();

    public static TheoryData<string, ShellInput[], ControlBinding, string> Rebindings => new()
    {
        {
            "a free key in the first cell",
            [Key("confirm"), Pressed(KeyboardKey.I)],
            new(KeyboardKey.I, KeyboardKey.Up, GamepadButton.LeftFaceUp), "Move up: I."
        },
        {
            "a free key in the other key's cell",
            [Key("right"), Key("confirm"), Pressed(KeyboardKey.I)],
            new(KeyboardKey.W, KeyboardKey.I, GamepadButton.LeftFaceUp), "Move up: I."
        },
        {
            "a key another action has",
            [Key("confirm"), Pressed(KeyboardKey.Tab)],
            ControlBindings.Defaults[ControlAction.MoveUp], "Refused: Tab is already bound to Stats panel. Nothing changed."
        },
        {
            "a pad button another action has",
            [Key("right"), Key("right"), Key("confirm"), new ShellInput { PadPressed = GamepadButton.RightFaceDown }],
            ControlBindings.Defaults[ControlAction.MoveUp], "Refused: Bottom button (A) is already bound to Confirm. Nothing changed."
        },
        {
            "Esc while waiting",
            [Key("confirm"), Key("esc") with { KeyPressed = KeyboardKey.Escape }],
            ControlBindings.Defaults[ControlAction.MoveUp], "Cancelled: nothing changed."
        },
        {
            "a pad button in a key cell",
            [Key("confirm"), new ShellInput { PadPressed = GamepadButton.RightFaceLeft }],
            ControlBindings.Defaults[ControlAction.MoveUp], "This column takes keys; pad buttons go in the Gamepad column."
        },
        {
            "a key in the pad cell",
            [Key("right"), Key("right"), Key("confirm"), Pressed(KeyboardKey.I)],
            ControlBindings.Defaults[ControlAction.MoveUp], "This column takes pad buttons; keys go in the two key columns."
        },
        {
            "five seconds of nothing",
            [Key("confirm"), .. Enumerable.Repeat(new ShellInput { Seconds = 1.01f }, 5), Pressed(KeyboardKey.I)],
            ControlBindings.Defaults[ControlAction.MoveUp], "Nothing was pressed: nothing changed."
        },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void TheFirstRowRebindsAsAskedAndSaysWhatHappened(string what, ShellInput[] frames, ControlBinding moveUp, string message)
    {
        var shell = ControlsOpen();

        foreach (var frame in frames)
        {
            shell.Update(frame, new ShellContext(GameScenes.MenuIndex, true));
        }

        // Binding and message are compared together, so a failure shows both what was bound and
        // what the player was told.
        Assert.Equal((moveUp, message), (settings.Current.Controls[ControlAction.MoveUp], shell.ControlsPage.Message));
        // Every outcome ends the wait, refusals and presses for the wrong column included; a
        // second try needs another confirm.
        Assert.False(shell.ControlsPage.Waiting, what);
        // For the Esc row this shows that the key only cancelled the wait and did not also close
        // the page.
        Assert.Equal(Overlay.Controls, shell.Open);
    }

    [Fact]
    public void TheKeysBeingBoundDoNotAlsoWorkTheWindowAndResetBringsBackTheDefaults()
    {
        var shell = ControlsOpen();
        Step(shell, Key("confirm"));

        // F11 is bound to fullscreen: refused here, and the window stays as it was.
        Step(shell, new ShellInput { KeyPressed = KeyboardKey.F11, ToggleFullscreen = true });
        // The frame carried both the F11 press and the fullscreen toggle; the waiting cell must
        // take the first and keep the second from acting.
        Assert.False(settings.Current.Fullscreen);
        Step(shell, Key("confirm"));
        Step(shell, Pressed(KeyboardKey.I));
        // Without this check the reset below could pass with nothing to reset.
        Assert.NotEqual(ControlBindings.Defaults, settings.Current.Controls);

        // Up from the first row wraps to Back; once more is Reset to defaults.
        Step(shell, Key("up"));
        Step(shell, Key("up"));
        Step(shell, Key("confirm"));
        Assert.Equal(ControlBindings.Defaults, settings.Current.Controls);
        // Down from Reset to defaults lands on Back, which must return to the settings with the
        // Controls row selected rather than the first.
        Step(shell, Key("down"));
        Step(shell, Key("confirm"));
        Assert.Equal((Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Controls)), (shell.Open, shell.Selected));
    }

    [Fact]
    public void AClickOnACellWaitsForItsKeyAndAClickOnTheCaptionOnlySelects()
    {
        var shell = ControlsOpen();
        // Page rows follow the order of the ControlAction values, so the action's number is also
        // its row.
        var row = ControlsLayout.Row((int)ControlAction.Pause);

        // Forty units in from the row's left edge falls on the caption, clear of the key cells.
        Step(shell, ClickAt(Centre(row) with { X = row.X + 40f }));
        Assert.Equal(((int)ControlAction.Pause, false), (shell.ControlsPage.Row, shell.ControlsPage.Waiting));
        // One click both picks the cell and starts the wait, so no confirm comes before the key
        // press.
        Step(shell, ClickAt(Centre(ControlsLayout.Cell(row, BindingSlot.AlternateKey))));
        Step(shell, Pressed(KeyboardKey.Pause));

        Assert.Equal(new ControlBinding(KeyboardKey.P, KeyboardKey.Pause, GamepadButton.MiddleRight), settings.Current.Controls[ControlAction.Pause]);
    }

    /// <summary>
    /// Sets only the raw key, with no shell action such as confirm beside it, as for a key that
    /// means nothing to the menus.
    /// </summary>
    private static ShellInput Pressed(KeyboardKey key) => new() { KeyPressed = key };

    private static void Step(WindowShell shell, ShellInput input) => shell.Update(input, new ShellContext(GameScenes.MenuIndex, true));

    private WindowShell ControlsOpen()
    {
        var shell = new WindowShell(settings);
        // F1 opens the settings on their first row; up wraps to Back, up again reaches Controls,
        // and confirm opens it. Adding or moving rows at the end of the settings menu breaks this
        // walk.
        foreach (var frame in Frames("f1 up up confirm"))
        {
            Step(shell, frame);
        }

        // Checked here so that a walk that goes astray fails at once, rather than as a puzzling
        // result in the test that called it.
        Assert.Equal(Overlay.Controls, shell.Open);
        return shell;
    }
}
