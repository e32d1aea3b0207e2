namespace Swarmfall.Desktop.Audio;

/// <summary>
/// How loud each layer of the arena's music plays for the fight as it stands: the bed always; the
/// arpeggio from a third, full with <see cref="FullCrowd"/> enemies alive; the kick and shaker from
/// <see cref="DriveFrom"/> enemies, full at <see cref="FullCrowd"/>; the lead rising with the run
/// clock to full at <see cref="LeadFullAt"/> seconds; the boss's toms from <see cref="BossFrom"/> seconds.
/// </summary>
public static class LayerGains
{
    public const int FullCrowd = 120;
    public const int DriveFrom = 20;
    public const float LeadFullAt = 900f;
    public const float BossFrom = 1200f;

    /// <summary>The layers' gains, 0 to 1, written to <paramref name="gains"/> (one per arena layer).</summary>
    public static void Arena(int enemiesAlive, float runClock, Span<float> gains)
    {
        var crowd = Math.Clamp(enemiesAlive / (float)FullCrowd, 0f, 1f);
        gains[ArenaTheme.Bed] = 1f;
        gains[ArenaTheme.Pulse] = (1f / 3f) + (2f / 3f * crowd);
        gains[ArenaTheme.Drive] = Math.Clamp((enemiesAlive - DriveFrom) / (float)(FullCrowd - DriveFrom), 0f, 1f);
        gains[ArenaTheme.Lead] = Math.Clamp(runClock / LeadFullAt, 0f, 1f);
        gains[ArenaTheme.Boss] = runClock >= BossFrom ? 1f : 0f;
    }

    /// <summary>The menu's layers: both, the bells a little under the bed.</summary>
    public static void Menu(Span<float> gains)
    {
        gains[MenuTheme.Bed] = 1f;
        gains[MenuTheme.Bells] = 0.8f;
    }
}
