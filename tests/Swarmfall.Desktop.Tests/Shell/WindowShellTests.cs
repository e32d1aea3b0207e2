/*
 * Drives the window shell frame by frame and checks which overlay is open, which row is selected,
 * which command comes back and what the settings hold. Each test feeds keys or mouse input to
 * Update together with a context that names the scene. State carries over from frame to frame
 * inside the shell, so the order of the inputs is part of each case. Settings changes are read
 * from the in-memory keeper that the shell was built with.
 */
using System.Numerics;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Scenes;
using static Swarmfall.Desktop.Tests.Shell.ShellKeys;

namespace Swarmfall.Desktop.Tests.Shell;

public sealed class WindowShellTests
{
    /// <summary>
    /// Short names for the scene indexes; they are constants because attribute arguments have to
    /// be.
    /// </summary>
    private const int Launch = GameScenes.LaunchIndex;
    private const int Menu = GameScenes.MenuIndex;
    private const int Arena = GameScenes.ArenaIndex;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a volume or switch changed
    /// in one case does not reach the next.
    /// </summary>
    private readonly SettingsKeeper settings = SettingsKeeper.InMemory();

    /// <summary>
    /// Selection wraps: in the three-row pause menu, "esc up" goes from row 0 to row 2, Quit to
    /// menu. Both questions open on row 1, the answer that declines, so a hasty confirm ends
    /// nothing. Declining the end-run question with confirm returns to row 0 of the pause menu,
    /// while esc or b returns to row 2, where it was asked. Confirming row 0 closes that question
    /// with EndRun, but the quit question stays open as QuitGame is returned.
    /// </summary>
    [Theory]
    [InlineData(Arena, "esc", Overlay.Pause, 0, ShellCommand.None)]
    [InlineData(Arena, "start", Overlay.Pause, 0, ShellCommand.None)]
    [InlineData(Arena, "focus", Overlay.Pause, 0, ShellCommand.None)]
    [InlineData(Arena, "esc esc", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Arena, "start start", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Arena, "esc b", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Arena, "esc focus", Overlay.Pause, 0, ShellCommand.None)]
    [InlineData(Arena, "esc confirm", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Arena, "esc down down confirm", Overlay.EndRunQuestion, 1, ShellCommand.None)]
    [InlineData(Arena, "esc up confirm", Overlay.EndRunQuestion, 1, ShellCommand.None)]
    [InlineData(Arena, "esc up confirm confirm", Overlay.Pause, 0, ShellCommand.None)]
    [InlineData(Arena, "esc up confirm esc", Overlay.Pause, 2, ShellCommand.None)]
    [InlineData(Arena, "esc up confirm b", Overlay.Pause, 2, ShellCommand.None)]
    [InlineData(Arena, "esc up confirm up confirm", Overlay.None, 0, ShellCommand.EndRun)]
    [InlineData(Arena, "esc down confirm", Overlay.Settings, 0, ShellCommand.None)]
    [InlineData(Arena, "esc f1", Overlay.Settings, 0, ShellCommand.None)]
    [InlineData(Arena, "esc down confirm esc", Overlay.Pause, 1, ShellCommand.None)]
    [InlineData(Arena, "esc down confirm up confirm", Overlay.Pause, 1, ShellCommand.None)]
    [InlineData(Arena, "f1", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Menu, "esc", Overlay.QuitQuestion, 1, ShellCommand.None)]
    [InlineData(Menu, "b", Overlay.QuitQuestion, 1, ShellCommand.None)]
    [InlineData(Menu, "b up confirm", Overlay.QuitQuestion, 0, ShellCommand.QuitGame)]
    [InlineData(Menu, "esc confirm", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Menu, "esc esc", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Menu, "esc up confirm", Overlay.QuitQuestion, 0, ShellCommand.QuitGame)]
    [InlineData(Menu, "f1", Overlay.Settings, 0, ShellCommand.None)]
    [InlineData(Menu, "f1 esc", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Menu, "f1 up confirm", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Menu, "focus start", Overlay.None, 0, ShellCommand.None)]
    [InlineData(Launch, "esc", Overlay.None, 0, ShellCommand.QuitGame)]
    [InlineData(Launch, "f1 focus start", Overlay.None, 0, ShellCommand.None)]
    public void KeysOpenMoveAndCloseTheOverlays(int scene, string keys, Overlay open, int selected, ShellCommand lastCommand)
    {
        var shell = new WindowShell(settings);

        var command = ShellCommand.None;
        foreach (var frame in Frames(keys))
        {
            // Overwritten on each frame, so only the command of the last frame is compared.
            command = shell.Update(frame, new ShellContext(scene, SettingsButtonShown: true));
        }

        Assert.Equal((open, selected, lastCommand), (shell.Open, shell.Selected, command));
    }

    /// <summary>
    /// With the settings button hidden, the shell leaves esc and b alone; with it shown, the same
    /// keys open the quit question.
    /// </summary>
    [Theory]
    [InlineData("esc")]
    [InlineData("b")]
    public void BackInTheMenuIsTheMenusOwnWhileItsQuestionOrLoadingScreenCoversIt(string key)
    {
        var shell = new WindowShell(settings);

        shell.Update(Key(key), new ShellContext(Menu, SettingsButtonShown: false));

        Assert.Equal(Overlay.None, shell.Open);
    }

    /// <summary>
    /// A step is 10. From 100, ten lefts reach 0 and the eleventh changes nothing; on the effects
    /// row, two lefts and a right give 80 and then 90.
    /// </summary>
    [Theory]
    [InlineData("right", 100, 100)]
    [InlineData("left", 90, 100)]
    [InlineData("left left left left left left left left left left left", 0, 100)]
    [InlineData("down left left right", 100, 90)]
    public void LeftAndRightStepTheVolumesAndStopAtTheEnds(string keys, int master, int effects)
    {
        var shell = SettingsOpen();

        foreach (var frame in Frames(keys))
        {
            shell.Update(frame, new ShellContext(Menu, true));
        }

        Assert.Equal((master, effects), (settings.Current.MasterVolume, settings.Current.EffectsVolume));
    }

    /// <summary>
    /// Music is the third row, two downs from the top. Three lefts and a right there give 70 and
    /// then 80, and the last case shows that one down changes the effects volume instead.
    /// </summary>
    [Theory]
    [InlineData("down down left", 90, 100)]
    [InlineData("down down left left left right", 80, 100)]
    [InlineData("down down right", 100, 100)]
    [InlineData("down down left left left left left left left left left left left", 0, 100)]
    [InlineData("down left", 100, 90)]
    public void TheMusicRowStepsOnlyTheMusicVolume(string keys, int music, int effects)
    {
        var shell = SettingsOpen();

        foreach (var frame in Frames(keys))
        {
            shell.Update(frame, new ShellContext(Menu, true));
        }

        Assert.Equal(OverlayItem.MusicVolume, shell.Items[2]);
        Assert.Equal("Music volume", OverlayMenus.CaptionOf(OverlayItem.MusicVolume));
        // The master volume is compared with 100 in every case, so a step that spilled over to it
        // would fail.
        Assert.Equal((music, effects, 100), (settings.Current.MusicVolume, settings.Current.EffectsVolume, settings.Current.MasterVolume));
    }

    [Fact]
    public void EverySwitchTurnsOverByEnterAndByLeftOrRightOnTheSettingsAndTheAccessibilityPage()
    {
        var shell = SettingsOpen();
        var expected = GameSettings.Defaults with
        {
            Fullscreen = true,
            VSync = false,
            DamageNumbers = false,
            FrameReadout = true,
            ReducedFlashing = true,
            ScreenShake = false,
            ColorVision = ColorVision.Protanopia,
            UiScale = 125,
            PlayerOutline = true,
        };

        // Past the three volumes to the first switch, then on through the Accessibility row to its page.
        shell.Update(Key("down"), new ShellContext(Menu, true));
        shell.Update(Key("down"), new ShellContext(Menu, true));
        // Starting from row 2, this turns over the switches on rows 3 to 6, using confirm, right,
        // left and confirm, and then opens the page from row 7.
        foreach (var frame in Frames("down confirm down right down left down confirm down confirm"))
        {
            shell.Update(frame, new ShellContext(Menu, true));
        }

        Assert.Equal(Overlay.Accessibility, shell.Open);
        // Confirm and left turn over the first two rows, two rights bring the palette to
        // Protanopia, one right brings the scale to 125, and confirm sets the outline. The closing
        // esc leaves the page.
        foreach (var frame in Frames("confirm down left down right right down right down confirm esc"))
        {
            shell.Update(frame, new ShellContext(Menu, true));
        }

        Assert.Equal(expected, settings.Current);
        // Leaving the page goes back to the row that opened it, not to the top of the settings.
        Assert.Equal((Overlay.Settings, OverlayMenus.RowOf(Overlay.Settings, OverlayItem.Accessibility)), (shell.Open, shell.Selected));
    }

    [Fact]
    public void TheMouseSelectsByHoverAndSetsAVolumeWhereTheSliderIsClicked()
    {
        var shell = SettingsOpen();
        var rows = shell.Items.Count;
        var effects = OverlayLayout.Row(rows, 1);
        var slider = OverlayLayout.Slider(effects);

        // A hover moves the selection without a press.
        shell.Update(HoverAt(Centre(OverlayLayout.Row(rows, 4))), new ShellContext(Menu, true));
        Assert.Equal(4, shell.Selected);

        // A quarter of the way along the track, and then on the caption, which only selects.
        shell.Update(ClickAt(new Vector2(slider.X + (slider.Width / 4f), Centre(effects).Y)), new ShellContext(Menu, true));
        // This point is 20 units in from the row's left edge and off the slider, so the 25 set by
        // the click before must survive.
        shell.Update(ClickAt(new Vector2(effects.X + 20f, Centre(effects).Y)), new ShellContext(Menu, true));
        Assert.Equal((1, 25, 100), (shell.Selected, settings.Current.EffectsVolume, settings.Current.MasterVolume));

        // The last row closes the settings, and as they were opened from the menu, no overlay is
        // left beneath.
        shell.Update(ClickAt(Centre(OverlayLayout.Row(rows, rows - 1))), new ShellContext(Menu, true));
        Assert.Equal(Overlay.None, shell.Open);
    }

    [Theory]
    [InlineData(true, Overlay.Settings)]
    [InlineData(false, Overlay.None)]
    public void TheMenusSettingsButtonOpensTheSettingsOnlyWhileItShows(bool shown, Overlay expected)
    {
        var shell = new WindowShell(settings);

        // The button's place is clicked in both cases; only the flag in the context decides
        // whether the click counts.
        shell.Update(ClickAt(Centre(OverlayLayout.SettingsButton)), new ShellContext(Menu, shown));

        Assert.Equal(expected, shell.Open);
    }

    [Fact]
    public void ClickingThePauseMenusRowsChoosesThem()
    {
        var shell = new WindowShell(settings);
        shell.Update(Key("esc"), new ShellContext(Arena, false));

        // A row's place is looked up by row count and index, so the three-row pause menu uses
        // Row(3, 2) and the two-row question below uses Row(2, 0).
        shell.Update(ClickAt(Centre(OverlayLayout.Row(3, 2))), new ShellContext(Arena, false));
        Assert.Equal(Overlay.EndRunQuestion, shell.Open);
        var command = shell.Update(ClickAt(Centre(OverlayLayout.Row(2, 0))), new ShellContext(Arena, false));

        Assert.Equal((Overlay.None, ShellCommand.EndRun), (shell.Open, command));
    }

    /// <summary>Rows of the pause menu (0 Resume, 1 Settings, 2 Quit to menu) the button goes down, is held and comes up over.</summary>
    [Theory]
    [InlineData(2, 2, 2, Overlay.EndRunQuestion)]
    [InlineData(2, 1, 2, Overlay.EndRunQuestion)]
    [InlineData(2, 2, 1, Overlay.Pause)]
    [InlineData(1, 2, 2, Overlay.Pause)]
    public void ARowIsChosenWhenThePressComesUpOverTheRowItWentDownOn(int down, int held, int up, Overlay open)
    {
        var shell = new WindowShell(settings);
        var arena = new ShellContext(Arena, false);
        shell.Update(Key("esc"), arena);

        // Pressed but not released, so nothing may be chosen yet, as the next line checks.
        shell.Update(new ShellInput { Pointer = Centre(OverlayLayout.Row(3, down)), Clicked = true }, arena);
        Assert.Equal(Overlay.Pause, shell.Open);
        shell.Update(new ShellInput { Pointer = Centre(OverlayLayout.Row(3, held)), PointerMoved = true }, arena);
        // Only the rows of the press and the release count. Sliding off and back, as in 2, 1, 2,
        // still chooses, while pressing on 1 and releasing on 2 chooses neither.
        shell.Update(new ShellInput { Pointer = Centre(OverlayLayout.Row(3, up)), Released = true }, arena);

        Assert.Equal(open, shell.Open);
    }

    [Fact]
    public void OnceTheRunIsOverQuitToMenuGoesStraightToTheMenu()
    {
        var shell = new WindowShell(settings);
        // The same keys during a live run open the end-run question. With the run over, the menu
        // closes at once and the command is QuitToMenu, not EndRun.
        var over = new ShellContext(Arena, false, RunOver: true);

        var command = ShellCommand.None;
        foreach (var frame in Frames("esc up confirm"))
        {
            command = shell.Update(frame, over);
        }

        Assert.Equal((Overlay.None, ShellCommand.QuitToMenu), (shell.Open, command));
    }

    [Fact]
    public void FullscreenAndTheReadoutToggleAnywhereAndAreKeptInTheSettings()
    {
        var shell = new WindowShell(settings);
        var changes = new List<GameSettings>();
        // Records the settings at each change. The esc frame changes none, so four frames leave
        // three entries.
        settings.Changed += changes.Add;

        shell.Update(Key("f11"), new ShellContext(Launch, false));
        shell.Update(Key("esc"), new ShellContext(Arena, false));
        shell.Update(Key("f3"), new ShellContext(Arena, false));
        shell.Update(Key("f11"), new ShellContext(Arena, false));

        // The entries follow f11, f3 and f11: fullscreen goes on, stays on and goes off, while the
        // readout comes on with the second.
        Assert.Equal([true, true, false], changes.Select(s => s.Fullscreen));
        Assert.Equal([false, true, true], changes.Select(s => s.FrameReadout));
        Assert.Equal(Overlay.Pause, shell.Open);
    }

    [Fact]
    public void APauseMenuLeftOverAfterTheArenaHasGoneCloses()
    {
        var shell = new WindowShell(settings);
        shell.Update(Key("esc"), new ShellContext(Arena, false));

        // An idle frame is enough, because the change of scene closes the menu, not a key.
        shell.Update(Key("none"), new ShellContext(Menu, true));

        Assert.Equal(Overlay.None, shell.Open);
    }

    /// <summary>
    /// Opens the settings from the menu scene with the first row selected, which the key sequences
    /// in the callers count from.
    /// </summary>
    private WindowShell SettingsOpen()
    {
        var shell = new WindowShell(settings);
        shell.Update(Key("f1"), new ShellContext(Menu, true));
        Assert.Equal(Overlay.Settings, shell.Open);
        return shell;
    }
}
