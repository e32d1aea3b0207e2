using System.Text;
using Swarmfall.Desktop.Settings;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Settings;

/// <summary>
/// One of the two files the game keeps, as the bad-file table drives it: how to write a file
/// holding the number 50 in its one whole-number field, and how the game opens it, reports on it,
/// reads that field back and changes it.
/// </summary>
public sealed record FileUnderTest(
    string Name,
    Func<string, string> WithNumber,
    byte[] BadUtf8,
    int Default,
    Func<string, (string? Report, int Number, Action<int> Change)> Open)
{
    public static readonly FileUnderTest Save = new(
        "save file",
        number => $$"""{ "ints": { "CoinAmount": {{number}} }, "floats": {} }""",
        [.. "{\"ints\":{\""u8, 0xFF, 0xFE, .. "\":1}}"u8],
        Default: -1,
        path =>
        {
            var store = PreferenceStore.Open(path);
            return (store.TakeLoadReport(), store.GetInt("CoinAmount", -1), value => store.SetInt("CoinAmount", value));
        });

    public static readonly FileUnderTest Settings = new(
        "settings file",
        number => $$"""{ "masterVolume": {{number}}, "vsync": true }""",
        [.. "{\"character\":\""u8, 0xFF, 0xFE, .. "\"}"u8],
        Default: GameSettings.Defaults.MasterVolume,
        path =>
        {
            var keeper = SettingsKeeper.Open(new SettingsFile(path));
            return (keeper.TakeReport(), keeper.Current.MasterVolume, value => keeper.Change(keeper.Current with { MasterVolume = value }));
        });

    public static FileUnderTest Named(string name) => name == Save.Name ? Save : Settings;

    public byte[] Bytes(string number) => Encoding.UTF8.GetBytes(WithNumber(number));

    public override string ToString() => Name;
}
