namespace Swarmfall.Desktop.Audio;

/// <summary>
/// A short dip in level under a danger cue: down by <see cref="DepthDb"/> in
/// <see cref="AttackSeconds"/>, held to <see cref="HoldSeconds"/>, then back over
/// <see cref="ReleaseSeconds"/>, straight in decibels. A closed form of the time since the cue.
/// </summary>
public static class Duck
{
    public const float DepthDb = -8f;
    public const float AttackSeconds = 0.015f;
    public const float HoldSeconds = 0.25f;
    public const float ReleaseSeconds = 0.35f;

    public static float Length => HoldSeconds + ReleaseSeconds;

    /// <summary>The gain <paramref name="age"/> seconds after the cue (1 before it and once over).</summary>
    public static float GainAt(double age)
    {
        double db;
        if (age < 0 || age >= HoldSeconds + ReleaseSeconds)
        {
            return 1f;
        }

        if (age < AttackSeconds)
        {
            db = DepthDb * age / AttackSeconds;
        }
        else if (age < HoldSeconds)
        {
            db = DepthDb;
        }
        else
        {
            db = DepthDb * (1 - ((age - HoldSeconds) / ReleaseSeconds));
        }

        return (float)Math.Pow(10, db / 20);
    }
}
