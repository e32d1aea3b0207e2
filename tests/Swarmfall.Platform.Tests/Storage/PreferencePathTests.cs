/*
 * Checks how the preference file's path is chosen: a given path first, then SWARMFALL_PREFS, then
 * a default for the host system. The tests pass a lookup function in place of the real
 * environment, so they do not depend on the machine's variables.
 */
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

public class PreferencePathTests
{
    /// <summary>
    /// For a name not listed, FirstOrDefault yields an empty tuple whose Value is null, just like
    /// an unset variable.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData("/tmp/a.json", "/tmp/env.json", "/tmp/a.json")]
    [InlineData("", "/tmp/env.json", "/tmp/env.json")]
    [InlineData(null, "/tmp/env.json", "/tmp/env.json")]
    public void AGivenPathWinsOverTheEnvironment(string? given, string fromEnvironment, string expected)
    {
        Assert.Equal(expected, PreferenceStore.ResolvePath(given, Env(("SWARMFALL_PREFS", fromEnvironment))));
    }

    [Fact]
    public void WithoutSettingsTheDefaultIsUsed()
    {
        // Variables for all three systems are set, so a default can be built whichever one runs
        // the test.
        var env = Env(("HOME", "/home/player"), ("XDG_DATA_HOME", "/data"), ("APPDATA", @"C:\Users\player\AppData\Roaming"));

        var resolved = PreferenceStore.ResolvePath(null, env);

        Assert.Equal(PreferencePaths.Default(env), resolved);
        Assert.EndsWith(Path.Combine("Swarmfall", "prefs.json"), resolved);
    }

    [Theory]
    [InlineData("/data", "/data/Swarmfall/prefs.json")]
    [InlineData("", "/home/player/.local/share/Swarmfall/prefs.json")]
    [InlineData("relative/dir", "/home/player/.local/share/Swarmfall/prefs.json")]
    public void UnixDefaultFollowsTheXdgDataHome(string dataHome, string expected)
    {
        // An empty or relative XDG_DATA_HOME is ignored, and the path falls back to .local/share
        // under HOME.
        var env = Env(("HOME", "/home/player"), ("XDG_DATA_HOME", dataHome));

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), PreferencePaths.Default(env, HostSystem.Unix));
    }

    [Fact]
    public void WindowsAndMacDefaultsUseTheirApplicationDataFolders()
    {
        // All three variables are present, so each system must pick its own and ignore the others.
        var env = Env(("HOME", "/Users/player"), ("APPDATA", "/roaming"), ("XDG_DATA_HOME", "/data"));

        Assert.Equal(Path.Combine("/roaming", "Swarmfall", "prefs.json"), PreferencePaths.Default(env, HostSystem.Windows));
        Assert.Equal(
            Path.Combine("/Users/player", "Library", "Application Support", "Swarmfall", "prefs.json"),
            PreferencePaths.Default(env, HostSystem.MacOS));
    }
}
