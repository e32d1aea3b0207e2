namespace Swarmfall.Game.Core;

/// <summary>
/// Where game code says a sound should play. With no sink set (tests, the simulator) a cue
/// costs one null check.
/// </summary>
public static class Sounds
{
    public static ISoundSink? Sink { get; set; }

    public static void Play(SoundCue cue) => Sink?.Play(cue);
}
