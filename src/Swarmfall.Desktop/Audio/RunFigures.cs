namespace Swarmfall.Desktop.Audio;

/// <summary>What a rendered run measured: its summary, length, peaks (at the output and into the limiter), samples over −1 dBFS, loudness, cues raised and started.</summary>
internal sealed record RunFigures(string Summary, double Seconds, float Peak, float PeakIntoLimiter, long Overs, double Loudness, int Raised, int Started);
