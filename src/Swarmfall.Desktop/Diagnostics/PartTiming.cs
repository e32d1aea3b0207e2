namespace Swarmfall.Desktop.Diagnostics;

/// <summary>Whether and how <see cref="PartTimes"/> times the frame's parts.</summary>
public enum PartTiming
{
    Off,

    /// <summary>Each part until the renderer has carried it out, pixels included: where the work lies.</summary>
    Waited,

    /// <summary>Each part's time on the drawing thread alone, the renderer running on behind it.</summary>
    Issued,
}
