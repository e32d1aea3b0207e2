namespace Swarmfall.Platform.Effects;

/// <summary>The scaled "now" that effects measure from.</summary>
internal static class EffectTime
{
    /// <summary>
    /// The clock's "now": the step's time inside a physics step, a routine's or delayed call's due
    /// time while it runs, the frame's time elsewhere. Effects started from a timeline therefore line
    /// up with it exactly.
    /// </summary>
    public static long ScaledNowTicks(Engine engine) => engine.Clock.NowTicks;
}
