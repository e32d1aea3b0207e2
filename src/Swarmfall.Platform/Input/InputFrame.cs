using System.Numerics;

namespace Swarmfall.Platform.Input;

/// <summary>
/// What the front end (or a script) read from the devices for one frame. Pointer positions are in
/// canvas units (1920 × 1080, origin at the top-left corner).
/// </summary>
public readonly record struct InputFrame
{
    /// <summary>Fingers on the screen; a held primary mouse button counts as one.</summary>
    public int TouchCount { get; init; }

    /// <summary>
    /// The primary button (or a finger) went down this frame. With <see cref="TouchCount"/> 0 it
    /// also came up again within the frame: a click as short as a tap.
    /// </summary>
    public bool PrimaryPressed { get; init; }

    /// <summary>The primary button (or the last finger) came up this frame.</summary>
    public bool PrimaryReleased { get; init; }

    /// <summary>The pointer is outside the window, so it rests on nothing.</summary>
    public bool PointerOutside { get; init; }

    public Vector2 PointerPosition { get; init; }

    /// <summary>The direction keys (and a pad's d-pad) as the player bound them, as axes: x right, y up, each in [−1, 1].</summary>
    public Vector2 KeyAxes { get; init; }

    /// <summary>A gamepad's left stick: x right, y up, each in [−1, 1].</summary>
    public Vector2 PadAxes { get; init; }

    /// <summary>Any keyboard key or gamepad button went down this frame.</summary>
    public bool AnyButtonPressed { get; init; }

    /// <summary>A card key (1 to 3 unless bound otherwise) went down this frame: its number, or 0.</summary>
    public int DigitPressed { get; init; }

    /// <summary>Left (−1) or right (+1) was pressed this frame to move a menu selection, or 0.</summary>
    public int NavigatePressed { get; init; }

    /// <summary>Up (+1) or down (−1) was pressed this frame to move a menu selection, or 0.</summary>
    public int NavigateUpDown { get; init; }

    /// <summary>Enter, Space or the pad's confirm button went down this frame.</summary>
    public bool ConfirmPressed { get; init; }

    /// <summary>The back key (or Esc, or the pad's back button) went down this frame: a question is answered no.</summary>
    public bool BackPressed { get; init; }

    /// <summary>The stats panel's key (or pad button) went down this frame: the panel is shown or hidden.</summary>
    public bool StatsPanelPressed { get; init; }

    /// <summary>The developer's weapon-panel key went down this frame (only with developer tools on).</summary>
    public bool DeveloperPanelPressed { get; init; }

    public static InputFrame None => default;

    /// <summary>Keys held in a direction, as a script would press them.</summary>
    public static InputFrame Keys(float x, float y) => new() { KeyAxes = new Vector2(x, y) };
}
