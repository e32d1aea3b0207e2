/*
 * Follows the music volume through the settings file and back. Each test opens a SettingsKeeper
 * over a file in a temporary folder, then compares the settings it holds, the report it gives or
 * the text on disk. Tests that start from given content write it before the keeper is opened,
 * since the asserted values come from that opening. xUnit builds a new instance for each case, so
 * each has its own folder, which Dispose removes.
 */
using System.Text;
using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Tests.Settings;

public sealed class MusicVolumeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-music-").FullName;

    private string SettingsPath => Path.Combine(folder, SettingsFile.FileName);

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    [InlineData(100)]
    public void TheMusicVolumeIsWrittenAndReadBackAloneOfTheOtherVolumes(int music)
    {
        var changed = GameSettings.Defaults with { MasterVolume = 70, EffectsVolume = 40, MusicVolume = music };
        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        keeper.Change(changed);
        // A second keeper on the same path can only know the values from the file, not from the
        // first keeper's memory.
        var again = SettingsKeeper.Open(new SettingsFile(SettingsPath)).Current;

        Assert.Equal((70, 40, music), (again.MasterVolume, again.EffectsVolume, again.MusicVolume));
        // The gain is the volume as a fraction, so 35 gives 0.35.
        Assert.Equal(music / 100f, again.MusicGain, 0.0001f);
        Assert.Contains($"\"musicVolume\": {music}", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"masterVolume\": 40, \"effectsVolume\": 60, \"vsync\": false }", 100)]
    [InlineData("{ \"musicVolume\": 250 }", 100)]
    [InlineData("{ \"musicVolume\": -3 }", 0)]
    [InlineData("{ \"musicVolume\": 55.0 }", 55)]
    public void AFileWithoutItReadsTheDefaultAndOneBeyondTheRangeIsClamped(string content, int music)
    {
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        // No report means that a missing, out-of-range or 55.0 value is accepted, not treated as
        // corruption.
        Assert.Null(keeper.TakeReport());
        Assert.Equal(music, keeper.Current.MusicVolume);
    }

    [Fact]
    public void AMusicVolumeThatIsNotANumberKeepsTheFileAside()
    {
        const string content = "{ \"musicVolume\": \"soft\" }";
        File.WriteAllText(SettingsPath, content);

        var keeper = SettingsKeeper.Open(new SettingsFile(SettingsPath));

        Assert.Equal(GameSettings.Defaults, keeper.Current);
        Assert.Contains("musicVolume is \"soft\", not a whole number", keeper.TakeReport(), StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt", Encoding.UTF8));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
