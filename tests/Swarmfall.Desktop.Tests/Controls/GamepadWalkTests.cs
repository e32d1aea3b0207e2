using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>A player with only a pad: from the title through the menu, a run's cards, the pause menu and the end panel.</summary>
public sealed class GamepadWalkTests
{
    [Fact]
    public void APadAloneWalksFromTheMenuThroughTheCardsThePauseMenuAndTheEndPanelBackToTheMenu()
    {
        var rig = new PadRig(GameScenes.LaunchIndex);
        rig.StepUntil(() => rig.Scene == GameScenes.MenuIndex, 10f, "main menu");

        // The menu's focus starts on Start: A starts the run.
        rig.Step();
        Assert.Equal(MenuWidgets.StartButtonName, rig.Engine.Ui.Focused?.Entity.Name);
        rig.Tap(GamepadButton.RightFaceDown);
        rig.StepUntil(() => Chooser(rig) is { OfferedCards.Count: 3 } && rig.Engine.Ui.Focused is not null, 10f, "card offer");

        // Right once, to the middle card, and A takes it; the same press carries play on.
        var offered = Chooser(rig)!.OfferedCards.ToList();
        rig.Tap(GamepadButton.LeftFaceRight);
        Assert.Same(offered[1], rig.Engine.Ui.Focused?.Entity);
        rig.Tap(GamepadButton.RightFaceDown);
        rig.Steps(2);
        Assert.Equal([0, 1, 0], offered.Select(card => card.Get<AugmentButton>()!.clicked));
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);

        // The stick steers.
        var start = Player(rig);
        rig.Pad.LeftStick = new Vector2(1f, 0f);
        rig.Steps(60);
        rig.Pad.LeftStick = Vector2.Zero;
        Assert.True(Player(rig).X > start.X + 2f, $"the player stood at {Player(rig)} after a second of the stick held right from {start}");

        // Start pauses; down twice to Quit to menu; A asks; up to End the run; A ends it.
        rig.Tap(GamepadButton.MiddleRight);
        Assert.Equal(Overlay.Pause, rig.Shell.Open);
        rig.Tap(GamepadButton.LeftFaceDown);
        rig.Tap(GamepadButton.LeftFaceDown);
        rig.Tap(GamepadButton.RightFaceDown);
        Assert.Equal(Overlay.EndRunQuestion, rig.Shell.Open);
        rig.Tap(GamepadButton.LeftFaceUp);
        rig.Tap(GamepadButton.RightFaceDown);
        Assert.Equal(Overlay.None, rig.Shell.Open);
        Assert.True(RunEnding.IsOver(rig.Engine.World));

        // The end panel's buttons scale in; the focus comes to the first, Menu, and A leaves.
        rig.StepUntil(() => rig.Engine.Ui.Focused?.Entity.Name == "Retry Button", 5f, "focus on the end panel's menu button");
        rig.Tap(GamepadButton.LeftFaceRight);
        Assert.Equal(EndPanelControls.PlayAgainName, rig.Engine.Ui.Focused?.Entity.Name);
        rig.Tap(GamepadButton.LeftFaceLeft);
        rig.Tap(GamepadButton.RightFaceDown);
        rig.StepUntil(() => rig.Scene == GameScenes.MenuIndex, 5f, "main menu again");
    }

    [Fact]
    public void APadAloneOpensTheSettingsRebindsAButtonThereAndStepsBackOut()
    {
        var rig = new PadRig(GameScenes.MenuIndex);
        rig.Step();

        // Select opens the settings; up from the first row wraps to Back, once more to Controls.
        rig.Tap(GamepadButton.MiddleLeft);
        Assert.Equal(Overlay.Settings, rig.Shell.Open);
        rig.Tap(GamepadButton.LeftFaceUp);
        rig.Tap(GamepadButton.LeftFaceUp);
        rig.Tap(GamepadButton.RightFaceDown);
        Assert.Equal(Overlay.Controls, rig.Shell.Open);

        // First card: down to its row, right twice to the pad cell, A, then the button to bind.
        for (var i = 0; i < (int)Desktop.Controls.ControlAction.FirstCard; i++)
        {
            rig.Tap(GamepadButton.LeftFaceDown);
        }

        rig.Tap(GamepadButton.LeftFaceRight);
        rig.Tap(GamepadButton.LeftFaceRight);
        rig.Tap(GamepadButton.RightFaceDown);
        Assert.True(rig.Shell.ControlsPage.Waiting);
        rig.Tap(GamepadButton.RightFaceLeft);
        Assert.Equal(GamepadButton.RightFaceLeft, rig.Settings.Current.Controls[Desktop.Controls.ControlAction.FirstCard].Pad);
        Assert.Equal("First card: Left button (X).", rig.Shell.ControlsPage.Message);
        Assert.Equal(Desktop.Controls.InputDevice.Gamepad, rig.Shell.Device);

        // B steps out to the settings, on their Controls row, and out again to the menu.
        rig.Tap(GamepadButton.RightFaceRight);
        Assert.Equal((Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Controls)), (rig.Shell.Open, rig.Shell.Selected));
        rig.Tap(GamepadButton.RightFaceRight);
        Assert.Equal(Overlay.None, rig.Shell.Open);
    }

    private static AugmentChooser? Chooser(PadRig rig) => rig.Engine.World?.FindComponent<AugmentChooser>();

    private static Vector3 Player(PadRig rig) => rig.Engine.World!.FindWithTag("Player")!.Position;
}
