/*
 * Checks the life of the one-time hint: it waits for the arena, closes on a deliberate input and
 * is then recorded as shown in the settings. A second test takes that flag through the JSON form
 * of the settings and back.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Tests.Shell;

public sealed class HintOverlayTests
{
    private static readonly ShellContext Arena = new(GameScenes.ArenaIndex, SettingsButtonShown: false);
    private static readonly ShellContext Menu = new(GameScenes.MenuIndex, SettingsButtonShown: true);

    public static TheoryData<string, ShellInput> Dismissals => new()
    {
        { "a key", new ShellInput { KeyPressed = KeyboardKey.Space } },
        { "a pad button", new ShellInput { PadPressed = GamepadButton.RightFaceDown } },
        { "a click", new ShellInput { Pointer = new Vector2(5f, 5f), Clicked = true } },
        { "esc", new ShellInput { Escape = true } },
    };

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void TheHintOpensOverTheArenaOnlyAndAnyKeyClickOrPadButtonPutsItAwayForGood(string what, ShellInput dismissal)
    {
        var settings = SettingsKeeper.InMemory();
        var shell = new WindowShell(settings) { HintPending = true };

        // A frame in the menu must neither show the pending hint nor use it up.
        shell.Update(default, Menu);
        Assert.Equal(Overlay.None, shell.Open);
        shell.Update(default, Arena);
        // Moving the mouse is not a dismissal, so the hint is still open after this frame.
        shell.Update(new ShellInput { PointerMoved = true, Pointer = new Vector2(9f, 9f) }, Arena);
        Assert.Equal(Overlay.Hint, shell.Open);

        // In the esc case the same press must not also open the pause menu, or the overlay would
        // be Pause here.
        shell.Update(dismissal, Arena);
        Assert.True(shell.Open == Overlay.None, $"{what} left the hint open");
        Assert.True(settings.Current.HintShown);

        // The next arena, and the esc that opens the pause menu there, are the game's own again.
        shell.Update(default, Arena);
        Assert.Equal(Overlay.None, shell.Open);
        shell.Update(new ShellInput { Escape = true }, Arena);
        Assert.Equal(Overlay.Pause, shell.Open);
    }

    [Fact]
    public void ASaveThatHasShownTheHintIsReadAndWrittenWithIt()
    {
        var settings = GameSettings.Defaults with { HintShown = true, Difficulty = Game.Flow.Difficulty.Gentle };

        Assert.Equal(settings, SettingsJson.Parse(SettingsJson.Format(settings)));
        // An unknown difficulty name is refused with an exception, not replaced by a default.
        Assert.Throws<InvalidDataException>(() => SettingsJson.Parse("""{ "difficulty": "hard" }"""u8.ToArray()));
    }
}
