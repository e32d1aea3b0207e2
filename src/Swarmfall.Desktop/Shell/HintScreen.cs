using Raylib_cs;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// The one screen shown over a new save's first run: how the game is played, put away by any key,
/// click or pad button. Its place on the canvas and its texts.
/// </summary>
public static class HintScreen
{
    public const string Title = "How to play";

    public const string Footer = "Press any key or button to begin";

    public const float LineSize = 38f;
    public const float LineHeight = 62f;

    public static readonly string[] Lines =
    [
        "You steer: WASD, the arrows, a gamepad stick or drag the mouse.",
        "Your weapons fire by themselves at the enemies close to you.",
        "Fallen enemies drop gems: walk over them to fill the level bar.",
        "Each level up offers three cards: a new weapon, a weapon's next level or a stat.",
        "Too fast? Choose Difficulty: Gentle under the characters in the menu.",
    ];

    /// <summary>The panel, centred on the canvas.</summary>
    public static readonly CanvasBox Panel = new(160f, 190f, 1600f, 700f);

    public static CanvasBox TitleBox => new(Panel.X, Panel.Y + 40f, Panel.Width, 90f);

    public static CanvasBox LineBox(int line) => new(Panel.X, Panel.Y + 170f + (line * LineHeight), Panel.Width, LineHeight);

    public static CanvasBox FooterBox => new(Panel.X, Panel.Bottom - 110f, Panel.Width, 70f);

    /// <summary>Whether this frame's input puts the hint away: any key, click or pad button.</summary>
    public static bool Dismissed(in ShellInput input) =>
        input.KeyPressed != KeyboardKey.Null || input.PadPressed != GamepadButton.Unknown || input.Clicked
        || input.Confirm || input.Escape || input.Back || input.Pause;
}
