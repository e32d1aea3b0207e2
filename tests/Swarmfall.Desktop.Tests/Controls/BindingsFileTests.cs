/*
 * Puts control bindings through a real settings.json and checks what a SettingsKeeper makes of it.
 * The round trip saves with Change and then opens a second keeper on the same path, so its answers
 * come from the disk and not from the first keeper's memory. The other tests write the JSON by
 * hand before opening. In each, TakeReport tells whether the file was accepted: null when it was,
 * otherwise the reason it was not.
 */
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>The bindings in settings.json: saved, reopened, compared; old files and bad entries.</summary>
public sealed class BindingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets its own folder
    /// and starts with no settings file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-controls-").FullName;

    private string SettingsPath => Path.Combine(folder, SettingsFile.FileName);

    [Fact]
    public void ReboundKeysAndButtonsRoundTripThroughTheFileAndAResetComesBackToTheDefaults()
    {
        // Each step builds on the bindings the last one returned, and a null from one would throw
        // at the next call. The keys and buttons picked must therefore be ones that With accepts.
        var bindings = ControlBindings.Defaults
            .WithKey(ControlAction.MoveUp, BindingSlot.Key, KeyboardKey.I, out _)!
            .WithKey(ControlAction.StatsPanel, BindingSlot.AlternateKey, KeyboardKey.LeftShift, out _)!
            .WithPad(ControlAction.FirstCard, GamepadButton.RightFaceLeft, out _)!
            .WithPad(ControlAction.Confirm, GamepadButton.RightTrigger1, out _)!;
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        // No separate save follows: Change itself must have written the file by the time the
        // second keeper opens it.
        keeper.Change(keeper.Current with { Controls = bindings, MasterVolume = 40 });
        var reopened = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Null(reopened.TakeReport());
        Assert.Equal(bindings, reopened.Current.Controls);
        // Only the first key was rebound, so the second key and the pad button must come back as
        // they were.
        Assert.Equal(new ControlBinding(KeyboardKey.I, KeyboardKey.Up, GamepadButton.LeftFaceUp), reopened.Current.Controls[ControlAction.MoveUp]);
        Assert.Equal(40, reopened.Current.MasterVolume);
        Assert.Contains("\"moveUp\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);

        reopened.Change(reopened.Current with { Controls = ControlBindings.Defaults });
        Assert.Equal(ControlBindings.Defaults, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current.Controls);
    }

    /// <summary>
    /// Controls may be missing at three levels: the whole section, the actions in it, or the keys
    /// and pad of one action. None of these is an error, so no report is made.
    /// </summary>
    [Theory]
    [InlineData("""{ "masterVolume": 30, "vsync": false }""")]
    [InlineData("""{ "controls": {} }""")]
    [InlineData("""{ "controls": { "pause": {} } }""")]
    public void AFileWithoutControlsOrWithSomeLeftOutReadsThemAtTheirDefaults(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Null(keeper.TakeReport());
        Assert.Equal(ControlBindings.Defaults, keeper.Current.Controls);
    }

    [Fact]
    public void AnActionWrittenAloneKeepsTheOthersAtTheirDefaults()
    {
        // A key list that is written replaces both key slots: with only "I" in it the second
        // becomes Null, not the default Up. Likewise a written null clears the pad button, while
        // leaving "pad" out would keep the default.
        File.WriteAllText(SettingsPath, """{ "controls": { "moveUp": { "keys": ["I"], "pad": null } } }""");

        var controls = SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current.Controls;

        Assert.Equal(new ControlBinding(KeyboardKey.I, KeyboardKey.Null, GamepadButton.Unknown), controls[ControlAction.MoveUp]);
        Assert.Equal(ControlBindings.Defaults[ControlAction.MoveDown], controls[ControlAction.MoveDown]);
    }

    /// <summary>
    /// Clashes are judged after the defaults are filled in: "S" on moveUp is refused though
    /// moveDown is not in the file, because moveDown still has S. "87" is refused although .NET's
    /// enum parsing would take a number in text.
    /// </summary>
    [Theory]
    [InlineData("""{ "controls": [] }""", "not an object")]
    [InlineData("""{ "controls": { "jump": {} } }""", "\"jump\" in controls is not an action")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["Q", "W", "E"] } } }""", "at most two keys")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["Wubble"] } } }""", "not a key's name")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["87"] } } }""", "not a key's name")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["Escape"] } } }""", "Esc always pauses")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["S"] } } }""", "S is bound to both Move up and Move down")]
    [InlineData("""{ "controls": { "moveUp": { "keys": ["Q", "Q"] } } }""", "Q is bound twice to Move up")]
    [InlineData("""{ "controls": { "back": { "pad": "RightFaceDown" } } }""", "Bottom button (A) is bound to both Confirm and Back")]
    [InlineData("""{ "controls": { "back": { "pad": 3 } } }""", "not a pad button's name")]
    [InlineData("""{ "controls": { "back": { "button": "Start" } } }""", "neither keys nor pad")]
    public void ABadBindingMakesTheFileUnusableAndSaysWhy(string content, string why)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        // One bad binding discards the whole file, not just that entry, and the file's content is
        // kept under a .corrupt name.
        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Contains(why, keeper.TakeReport(), StringComparison.Ordinal);
        Assert.True(File.Exists(SettingsPath + ".corrupt"));
    }

    /// <summary>
    /// The folder holds the files the test wrote, so a delete that is not recursive would throw.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
