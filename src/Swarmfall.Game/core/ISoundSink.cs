using System.Numerics;

namespace Swarmfall.Game.Core;

/// <summary>Whatever plays the game's sounds; the desktop front end sets one, headless runs none.</summary>
public interface ISoundSink
{
    void Play(SoundCue cue);

    /// <summary>The cue raised at a place in the world, so it can be heard from its side of the screen.</summary>
    void Play(SoundCue cue, Vector3 where) => Play(cue);
}
