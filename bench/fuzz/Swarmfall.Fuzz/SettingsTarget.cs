/*
 * Round-trips fuzz bytes through the game settings' JSON parser and formatter.
 */
using Swarmfall.Desktop.Settings;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Fuzz;

public static class SettingsTarget
{
    public static void Run(byte[] bytes) => ReaderRoundTrip.Check(bytes, SettingsJson.Parse, SettingsJson.Format);
}
