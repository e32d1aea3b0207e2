/*
 * Round-trips fuzz bytes through the preference parser, splitting the value for the two-argument
 * formatter.
 */
using Swarmfall.Platform.Storage;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Fuzz;

public static class SaveTarget
{
    public static void Run(byte[] bytes) =>
        ReaderRoundTrip.Check(bytes, PreferenceJson.Parse, static v => PreferenceJson.Format(v.Ints, v.Floats));
}
