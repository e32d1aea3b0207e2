using System.Numerics;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>Hands a headless run's cues to an <see cref="OfflineMix"/>, each panned by where the run's camera sees it.</summary>
internal sealed class MixingSink(OfflineMix mix) : ISoundSink
{
    public ListenerView? View { get; set; }

    public int Raised { get; private set; }

    public void Play(SoundCue cue) => Play(cue, 0f);

    public void Play(SoundCue cue, Vector3 where) => Play(cue, View?.PanOf(where) ?? 0f);

    private void Play(SoundCue cue, float pan)
    {
        Raised++;
        mix.Raise(cue, pan);
    }
}
