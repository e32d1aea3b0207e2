namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The effects' way out when a run pauses: their gain falls from 1 to 0 over <see cref="Seconds"/>
/// rather than at once, which would click; then they are stopped. A resume before the end lets
/// them sound on at full gain.
/// </summary>
public sealed class EffectsFade
{
    public const double Seconds = 0.12;

    private double startedAt = double.NaN;

    /// <summary>A fade is under way and the effects have not yet been stopped.</summary>
    public bool Fading => !double.IsNaN(startedAt);

    public void Begin(double now) => startedAt = now;

    public void Cancel() => startedAt = double.NaN;

    /// <summary>The effects' gain at <paramref name="now"/>: 1 when no fade is under way.</summary>
    public float Gain(double now) => Fading ? (float)(1.0 - Progress(now)) : 1f;

    /// <summary>True once, when the fade has run its course: the time to stop the effects.</summary>
    public bool Ended(double now)
    {
        if (!Fading || Progress(now) < 1.0)
        {
            return false;
        }

        startedAt = double.NaN;
        return true;
    }

    // How far the fade has come, 0 to 1; a hair short of the end counts as the end, so a clock read
    // exactly Seconds after the start ends it whatever the rounding.
    private double Progress(double now)
    {
        var progress = (now - startedAt) / Seconds;
        return progress >= 1.0 - 1e-9 ? 1.0 : Math.Max(0.0, progress);
    }
}
