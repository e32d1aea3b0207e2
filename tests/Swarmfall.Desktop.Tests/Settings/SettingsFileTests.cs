/*
 * Follows the settings from file to keeper and back, using real files in a folder made for each
 * test and deleted after it. A typical test writes raw text, opens a SettingsKeeper on it, then
 * checks the current settings, the report and what is on disk. Opening a second keeper on the same
 * path stands for the next start of the game. A report can be taken once, so the order of
 * TakeReport calls matters.
 */
using System.Text;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-settings-").FullName;

    private string SettingsPath => Path.Combine(folder, SettingsFile.FileName);

    [Fact]
    public void ChangedSettingsAreWrittenAtOnceAndReadBackOnTheNextStart()
    {
        var changed = GameSettings.Defaults with
        {
            MasterVolume = 35,
            EffectsVolume = 0,
            Fullscreen = true,
            VSync = false,
            DamageNumbers = false,
            ScreenShake = false,
            FrameReadout = true,
            ReducedFlashing = true,
            ColorVision = ColorVision.Tritanopia,
            UiScale = 135,
            PlayerOutline = true,
            Character = CharType.archer,
        };
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));
        var raised = new List<GameSettings>();
        keeper.Changed += raised.Add;

        keeper.Change(changed);
        // The same settings again are no change, so the event below must have been raised only
        // once.
        keeper.Change(changed);

        Assert.Equal([changed], raised);
        // Nothing was closed or flushed in between, so Change itself must have written the file.
        Assert.Equal(changed, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current);
        // Only the settings and their lock file may remain; a temporary file left by the write
        // would show here.
        Assert.Equal([SettingsPath, SettingsPath + ".lock"], Directory.GetFiles(folder).Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFileAtTheSizeLimitIsReadAndWhatTheGameWritesInItsPlaceIsReadAgain(int overLimit)
    {
        var start = "{\"masterVolume\": 35, \"uiScale\": 150";
        // Pads with spaces, which JSON allows before the closing brace, to exactly the limit or
        // one byte over. The 1 taken off is that brace, and the text is plain ASCII, so characters
        // and bytes count the same.
        var content = start + new string(' ', KeptFile.MaxBytes + overLimit - start.Length - 1) + "}";
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));
        var report = keeper.TakeReport();
        // Built on what was loaded, so it carries the file's 35 and 150 at the limit, and the
        // defaults one byte over it.
        var changed = keeper.Current with { MusicVolume = 0, ColorVision = ColorVision.Deuteranopia, Character = CharType.warrior };
        keeper.Change(changed);
        var reopened = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        if (overLimit == 0)
        {
            Assert.True(report is null, report);
            Assert.Equal((35, 150), (changed.MasterVolume, changed.UiScale));
        }
        else
        {
            Assert.Contains($"larger than {KeptFile.MaxBytes} bytes", report, StringComparison.Ordinal);
            Assert.Equal(GameSettings.Defaults.MasterVolume, changed.MasterVolume);
        }

        // The keeper writes its own short text in place of the padded file, so even the oversized
        // case opens without a report.
        Assert.Null(reopened.TakeReport());
        Assert.Equal(changed, reopened.Current);
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsAndIsNotWrittenUntilSomethingChanges()
    {
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Null(keeper.TakeReport());
        Assert.False(File.Exists(SettingsPath));
    }

    /// <summary>
    /// Cut-off JSON, valid JSON that is not an object, and an empty file all end the same way.
    /// </summary>
    [Theory]
    [InlineData("{ \"masterVolume\": 40, ")]
    [InlineData("[40, true]")]
    [InlineData("\"fullscreen\"")]
    [InlineData("")]
    public void ACorruptFileGivesTheDefaultsIsKeptAsideAndReportedOnce(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Contains("could not be used", keeper.TakeReport(), StringComparison.Ordinal);
        // Taking the report clears it, so the player is not told twice.
        Assert.Null(keeper.TakeReport());
        Assert.False(File.Exists(SettingsPath));
        // The file is moved whole, text unchanged, so that its contents can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt"));
    }

    /// <summary>
    /// A number out of range is pulled to the nearest end without a report: 250 to 100 and -4 to 0.
    /// The second case names no vsync, so that one keeps its default.
    /// </summary>
    [Theory]
    [InlineData("{ \"masterVolume\": 250, \"vsync\": false }", 100, false)]
    [InlineData("{ \"masterVolume\": -4, \"screenShake\": false }", 0, true)]
    public void VolumesBeyondTheirRangeAreClamped(string content, int master, bool vsync)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Null(keeper.TakeReport());
        Assert.Equal((master, vsync), (keeper.Current.MasterVolume, keeper.Current.VSync));
    }

    /// <summary>
    /// These are valid JSON objects with one member the reader does not accept. Names match by
    /// exact case, and a character's number is no substitute for its name.
    /// </summary>
    [Theory]
    [InlineData("{ \"effectsVolume\": \"loud\" }", "effectsVolume is \"loud\", not a whole number")]
    [InlineData("{ \"fullscreen\": 1 }", "fullscreen is 1, not true or false")]
    [InlineData("{ \"damageNumbers\": null }", "damageNumbers is null, not true or false")]
    [InlineData("{ \"vsync\": false, \"extra\": 3 }", "\"extra\" is not a setting")]
    [InlineData("{ \"character\": \"Warrior\" }", "character is \"Warrior\", not one of the characters")]
    [InlineData("{ \"character\": 2 }", "character is 2, not one of the characters")]
    [InlineData("{ \"colorPalette\": \"Deuteranopia\" }", "colorPalette is \"Deuteranopia\", not off, deuteranopia, protanopia or tritanopia")]
    [InlineData("{ \"uiScale\": \"big\" }", "uiScale is \"big\", not a whole number")]
    [InlineData("{ \"playerOutline\": \"yes\" }", "playerOutline is \"yes\", not true or false")]
    public void AMemberTheGameDoesNotKnowKeepsTheWholeFileAsideRatherThanLosingIt(string content, string said)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        // Nothing is taken over in part: the vsync of false beside the unknown member is dropped
        // too.
        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Contains(said, keeper.TakeReport(), StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt"));
    }

    /// <summary>
    /// 40 and 400 go to the ends of the range, 112 goes down to the step at 110, and 125.0 counts
    /// as whole. The last case has no scale at all and gets the default of 100.
    /// </summary>
    [Theory]
    [InlineData("{ \"uiScale\": 40 }", 75)]
    [InlineData("{ \"uiScale\": 400 }", 150)]
    [InlineData("{ \"uiScale\": 112 }", 110)]
    [InlineData("{ \"uiScale\": 125.0 }", 125)]
    [InlineData("{ \"masterVolume\": 40 }", 100)]
    public void AUiScaleIsClampedToItsRangeAndStepsAndAnOlderFileWithoutOneReadsAsBefore(string content, int scale)
    {
        File.WriteAllText(SettingsPath, content);

        var current = SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current;

        Assert.Equal(scale, current.UiScale);
        Assert.Equal((false, ColorVision.Off, false), (current.ReducedFlashing, current.ColorVision, current.PlayerOutline));
    }

    [Theory]
    [InlineData("\"warrior\"", CharType.warrior)]
    [InlineData("\"archer\"", CharType.archer)]
    [InlineData("\"mage\"", CharType.mage)]
    public void ACharactersOwnNameChoosesIt(string stored, CharType expected)
    {
        File.WriteAllText(SettingsPath, $"{{ \"character\": {stored} }}");

        Assert.Equal(expected, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current.Character);
    }

    [Fact]
    public void TheFileSitsInTheSaveFilesFolder()
    {
        var prefs = Path.Combine(folder, "deeper", "prefs.json");

        // The path is worked out from the name alone; the deeper folder is not created here.
        Assert.Equal(Path.Combine(folder, "deeper", "settings.json"), SettingsFile.BesideSaveFile(prefs).Path);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsTheChangeInForceAndReportsIt()
    {
        // A file where the folder should be: the write fails however the tests are run.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllBytes(blocked, Encoding.UTF8.GetBytes("x"));
        var keeper = SettingsKeeper.Open(new SettingsFile(Path.Combine(blocked, SettingsFile.FileName)));

        keeper.Change(GameSettings.Defaults with { MasterVolume = 10 });
        // Taken between the two failing changes, so the null at the end shows that the second
        // failure is not reported again.
        var report = keeper.TakeReport();
        keeper.Change(GameSettings.Defaults with { MasterVolume = 20 });

        // The second change holds in memory although neither could be written.
        Assert.Equal(20, keeper.Current.MasterVolume);
        Assert.Contains("could not be saved", report, StringComparison.Ordinal);
        Assert.Null(keeper.TakeReport());
    }

    [Fact]
    public void BesideASaveFilePathThatCannotHoldOneTheSettingsLastForTheSessionOnly()
    {
        // A directory takes the save file's name, so no save can exist there and the settings get
        // no file of their own.
        var save = Directory.CreateDirectory(Path.Combine(folder, "prefs.json")).FullName;
        var keeper = SettingsKeeper.Open(SettingsFile.BesideSaveFile(save));

        keeper.Change(GameSettings.Defaults with { MasterVolume = 10 });

        Assert.Contains($"because the save file {save} is a directory", keeper.TakeReport(), StringComparison.Ordinal);
        // Neither a settings file nor a lock may appear beside the directory or, as checked next,
        // inside it.
        Assert.Equal([save], Directory.GetFileSystemEntries(folder));
        Assert.Empty(Directory.GetFileSystemEntries(save));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
