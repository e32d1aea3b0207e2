using System.Text;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;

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
            MasterVolume = 35, EffectsVolume = 0, Fullscreen = true, VSync = false,
            DamageNumbers = false, ScreenShake = false, FrameReadout = true, Character = CharType.archer,
        };
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));
        var raised = new List<GameSettings>();
        keeper.Changed += raised.Add;

        keeper.Change(changed);
        keeper.Change(changed);

        Assert.Equal([changed], raised);
        Assert.Equal(changed, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current);
        Assert.Equal([SettingsPath], Directory.GetFiles(folder));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsAndIsNotWrittenUntilSomethingChanges()
    {
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Null(keeper.TakeReport());
        Assert.False(File.Exists(SettingsPath));
    }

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
        Assert.Contains("unreadable", keeper.TakeReport(), StringComparison.Ordinal);
        Assert.Null(keeper.TakeReport());
        Assert.False(File.Exists(SettingsPath));
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt"));
    }

    [Fact]
    public void MembersOfTheWrongKindKeepTheirDefaultsAndVolumesAreClamped()
    {
        File.WriteAllText(SettingsPath, """
            { "masterVolume": 250, "effectsVolume": "loud", "fullscreen": 1, "vsync": false,
              "damageNumbers": null, "screenShake": false, "frameReadout": "yes", "extra": 3 }
            """);

        var settings = SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current;

        Assert.Equal(GameSettings.Defaults with { MasterVolume = 100, VSync = false, ScreenShake = false }, settings);
        File.WriteAllText(SettingsPath, "{ \"masterVolume\": -4, \"effectsVolume\": 55.5 }");
        Assert.Equal(GameSettings.Defaults with { MasterVolume = 0 }, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current);
    }

    [Theory]
    [InlineData("\"warrior\"", CharType.warrior)]
    [InlineData("\"archer\"", CharType.archer)]
    [InlineData("\"Warrior\"", CharType.mage)]
    [InlineData("\"1\"", CharType.mage)]
    [InlineData("2", CharType.mage)]
    [InlineData("\"paladin\"", CharType.mage)]
    public void OnlyACharactersOwnNameChoosesIt(string stored, CharType expected)
    {
        File.WriteAllText(SettingsPath, $"{{ \"character\": {stored} }}");

        Assert.Equal(expected, SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current.Character);
    }

    [Fact]
    public void TheFileSitsInTheSaveFilesFolder()
    {
        var prefs = Path.Combine(folder, "deeper", "prefs.json");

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

        Assert.Equal(10, keeper.Current.MasterVolume);
        Assert.Contains("could not be saved", keeper.TakeReport(), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
