using Swarmfall.Desktop.Settings;

namespace Swarmfall.Fuzz;

public static class SettingsTarget
{
    public static void Run(byte[] bytes) => Refusal.RoundTrip(bytes, SettingsJson.Parse, SettingsJson.Format);
}
