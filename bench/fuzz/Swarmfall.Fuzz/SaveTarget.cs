using Swarmfall.Platform.Storage;

namespace Swarmfall.Fuzz;

public static class SaveTarget
{
    public static void Run(byte[] bytes) =>
        Refusal.RoundTrip(bytes, PreferenceJson.Parse, static v => PreferenceJson.Format(v.Ints, v.Floats));
}
