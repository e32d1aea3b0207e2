using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Settings;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Launch;

public sealed class SaveFilesTests
{
    private static readonly string Default = PreferenceStore.DefaultPath();

    /// <summary>The command line, SWARMFALL_PREFS, then the save file and the settings file a start uses.</summary>
    public static TheoryData<string[], string?, string, string> Places => new()
    {
        // The user data folder is the save's own: its settings.json is read as ever.
        { [], null, Default, Path.Combine(Path.GetDirectoryName(Default)!, "settings.json") },
        { [], "", Default, Path.Combine(Path.GetDirectoryName(Default)!, "settings.json") },
        { ["--prefs", "/run/one/prefs.json"], null, "/run/one/prefs.json", "/run/one/settings.json" },

        // Saves under other names may share a folder; each keeps settings of its own there.
        { ["--prefs", "/games/alice.json"], null, "/games/alice.json", "/games/alice.settings.json" },
        { ["--prefs=/games/bob.json"], null, "/games/bob.json", "/games/bob.settings.json" },
        { ["--prefs", "/games/carol"], null, "/games/carol", "/games/carol.settings.json" },
        { ["--prefs", "/games/settings.json"], null, "/games/settings.json", "/games/settings.settings.json" },
        { [], "/env/prefs.json", "/env/prefs.json", "/env/settings.json" },
        { [], "/env/dave.json", "/env/dave.json", "/env/dave.settings.json" },

        // The command line wins over the environment; --settings over the rule.
        { ["--prefs", "/games/alice.json"], "/env/prefs.json", "/games/alice.json", "/games/alice.settings.json" },
        { ["--settings", "/mine/look.json"], null, Default, "/mine/look.json" },
        { ["--prefs", "/games/alice.json", "--settings=/games/settings.json"], null, "/games/alice.json", "/games/settings.json" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheSaveAndItsSettingsAreKeptWhereTheRuleSays(string[] args, string? variable, string save, string settings)
    {
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Func<string, string?> getEnv = name => name == SaveFiles.PathVariable ? variable : null;

        var savePath = SaveFiles.SavePath(options, getEnv);

        Assert.Equal(Path.GetFullPath(save), Path.GetFullPath(savePath));
        Assert.Equal(Path.GetFullPath(settings), SaveFiles.Settings(options, savePath).Path);
    }
}
