using Swarmfall.Desktop.Records;

namespace Swarmfall.Fuzz;

public static class HistoryTarget
{
    public static void Run(byte[] bytes) => Refusal.RoundTrip(bytes, HistoryJson.Parse, HistoryJson.Format);
}
