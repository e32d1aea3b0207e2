using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// The settings' controls page: a row per action with its two keys and its pad button, then
/// "Reset to defaults" and "Back". Up and down choose a row, left and right a cell; confirm (or a
/// click on a cell) waits for the key or pad button to bind there. A key or button that another
/// action has is refused with a message and nothing changes. While it waits, Esc or a click
/// cancels, a pad button in a key cell (or a key in the pad cell) cancels with a word on which
/// cell takes what, and after <see cref="WaitSeconds"/> with nothing pressed it gives up, so a
/// player with only a pad is never stuck. Every change goes through the settings and is saved.
/// </summary>
public sealed class ControlsPage(SettingsKeeper settings)
{
    public const float WaitSeconds = 5f;

    private float waited;

    // The cell the held press went down on: its row (−1 for none) and slot (null for the caption).
    private (int Row, BindingSlot? Slot) pressedCell = (-1, null);

    public int Row { get; private set; }

    public BindingSlot Column { get; private set; }

    /// <summary>A key or button is awaited for the selected cell.</summary>
    public bool Waiting { get; private set; }

    /// <summary>What the page last said: what to press, what was bound, or why nothing was.</summary>
    public string Message { get; private set; } = "";

    public ControlBindings Bindings => settings.Current.Controls;

    public static ControlAction? ActionAt(int row) => row < ControlBindings.ActionCount ? (ControlAction)row : null;

    public void Open()
    {
        Row = 0;
        Column = BindingSlot.Key;
        Waiting = false;
        Message = "";
    }

    /// <summary>Runs one frame; true when the player steps back out of the page.</summary>
    public bool Update(in ShellInput input)
    {
        if (Waiting)
        {
            Wait(input);
            return false;
        }

        if (input.Escape || input.Back)
        {
            return true;
        }

        if (input.Vertical != 0)
        {
            Row = (Row + Math.Sign(input.Vertical) + ControlsLayout.Rows) % ControlsLayout.Rows;
        }

        if (input.Horizontal != 0 && ActionAt(Row) is not null)
        {
            Column = (BindingSlot)Math.Clamp((int)Column + Math.Sign(input.Horizontal), 0, (int)BindingSlot.Pad);
        }

        var hovered = ControlsLayout.RowAt(input.Pointer);
        if ((input.PointerMoved || input.Clicked) && hovered >= 0)
        {
            Row = hovered;
            if (ControlsLayout.SlotAt(ControlsLayout.Row(hovered), input.Pointer) is { } slot)
            {
                Column = slot;
            }
        }

        // A click chooses the cell when the button comes up over the cell it went down on.
        var cell = (Row: hovered, Slot: hovered >= 0 ? ControlsLayout.SlotAt(ControlsLayout.Row(hovered), input.Pointer) : null);
        if (input.Clicked)
        {
            pressedCell = cell;
        }

        var clicked = input.Released && hovered >= 0 && pressedCell == cell;
        if (input.Released)
        {
            pressedCell = (-1, null);
        }

        return (clicked || input.Confirm) && Activate(clicked && ActionAt(Row) is not null && cell.Slot is null);
    }

    /// <returns>True when the Back row was chosen.</returns>
    private bool Activate(bool clickOnCaption)
    {
        if (Row == ControlsLayout.BackRow)
        {
            return true;
        }

        if (Row == ControlsLayout.ResetRow)
        {
            settings.Change(settings.Current with { Controls = ControlBindings.Defaults });
            Message = "Every action is back on its default keys and buttons.";
            return false;
        }

        // A click on the caption only selects the row.
        if (clickOnCaption)
        {
            return false;
        }

        Waiting = true;
        waited = 0f;
        var caption = ControlNames.Caption((ControlAction)Row);
        Message = Column == BindingSlot.Pad
            ? $"Press a pad button for {caption}. Esc cancels; after {WaitSeconds:0} s nothing changes."
            : $"Press a key for {caption}. Esc cancels; after {WaitSeconds:0} s nothing changes.";
        return false;
    }

    private void Wait(in ShellInput input)
    {
        var action = (ControlAction)Row;
        waited += input.Seconds;
        if (input.Escape || input.Clicked)
        {
            Stop("Cancelled: nothing changed.");
            return;
        }

        if (Column == BindingSlot.Pad)
        {
            if (input.PadPressed != GamepadButton.Unknown)
            {
                Bind(Bindings.WithPad(action, input.PadPressed, out var refusal), refusal, ControlNames.Pad(input.PadPressed), action);
            }
            else if (input.KeyPressed != KeyboardKey.Null)
            {
                Stop("This column takes pad buttons; keys go in the two key columns.");
            }
        }
        else if (input.KeyPressed != KeyboardKey.Null)
        {
            Bind(Bindings.WithKey(action, Column, input.KeyPressed, out var refusal), refusal, ControlNames.Key(input.KeyPressed), action);
        }
        else if (input.PadPressed != GamepadButton.Unknown)
        {
            Stop("This column takes keys; pad buttons go in the Gamepad column.");
        }

        if (Waiting && waited >= WaitSeconds)
        {
            Stop("Nothing was pressed: nothing changed.");
        }
    }

    private void Bind(ControlBindings? next, string? refusal, string what, ControlAction action)
    {
        if (next is null)
        {
            Stop($"Refused: {refusal}. Nothing changed.");
            return;
        }

        settings.Change(settings.Current with { Controls = next });
        Stop($"{ControlNames.Caption(action)}: {what}.");
    }

    private void Stop(string message)
    {
        Waiting = false;
        Message = message;
    }
}
