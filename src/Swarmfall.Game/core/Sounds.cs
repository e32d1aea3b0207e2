using System.Numerics;

namespace Swarmfall.Game.Core;

/// <summary>
/// Where game code says a sound should play. With no sink set (tests, the simulator) a cue
/// costs one null check.
/// </summary>
public static class Sounds
{
    public static ISoundSink? Sink { get; set; }

    public static void Play(SoundCue cue) => Sink?.Play(cue);

    /// <summary>A cue that happens somewhere in the arena: heard from its side of the screen.</summary>
    public static void Play(SoundCue cue, Vector3 where) => Sink?.Play(cue, where);
}
