namespace Swarmfall.Desktop.Audio;

/// <summary>Which music the game calls for: which piece, and for the arena how the fight stands.</summary>
public readonly record struct MusicMood(MusicScene Scene, int EnemiesAlive, float RunClock)
{
    public static MusicMood Silence { get; } = new(MusicScene.None, 0, 0f);
}
