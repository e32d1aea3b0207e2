using Raylib_cs;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Tests.Controls;

public sealed class AccessibilityPadTests
{
    [Fact]
    public void APadAloneReachesTheAccessibilityPageAndChangesEveryRowThere()
    {
        var rig = new PadRig(GameScenes.MenuIndex);
        rig.Step();

        // Select opens the settings; up from the first row wraps to Back, Controls, then Accessibility.
        rig.Tap(GamepadButton.MiddleLeft);
        foreach (var button in (ReadOnlySpan<GamepadButton>)[GamepadButton.LeftFaceUp, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceUp, GamepadButton.RightFaceDown])
        {
            rig.Tap(button);
        }

        Assert.Equal(Overlay.Accessibility, rig.Shell.Open);

        // A on reduced flashing, left on screen shake, right twice on the palette, left on the UI scale, A on the outline.
        GamepadButton[] walk =
        [
            GamepadButton.RightFaceDown, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft,
            GamepadButton.LeftFaceDown, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceRight,
            GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceDown, GamepadButton.RightFaceDown,
        ];
        foreach (var button in walk)
        {
            rig.Tap(button);
        }

        var expected = GameSettings.Defaults with
        {
            ReducedFlashing = true,
            ScreenShake = false,
            ColorVision = ColorVision.Protanopia,
            UiScale = 75,
            PlayerOutline = true,
        };
        Assert.Equal(expected, rig.Settings.Current);

        // B steps back to the settings on their Accessibility row.
        rig.Tap(GamepadButton.RightFaceRight);
        Assert.Equal((Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Accessibility)), (rig.Shell.Open, rig.Shell.Selected));
    }
}
