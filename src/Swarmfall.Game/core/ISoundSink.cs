namespace Swarmfall.Game.Core;

/// <summary>Whatever plays the game's sounds; the desktop front end sets one, headless runs none.</summary>
public interface ISoundSink
{
    void Play(SoundCue cue);
}
