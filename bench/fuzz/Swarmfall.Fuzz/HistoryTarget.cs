/*
 * Round-trips fuzz bytes through the run history's JSON parser and formatter.
 */
using Swarmfall.Desktop.Records;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Fuzz;

public static class HistoryTarget
{
    public static void Run(byte[] bytes) => ReaderRoundTrip.Check(bytes, HistoryJson.Parse, HistoryJson.Format);
}
