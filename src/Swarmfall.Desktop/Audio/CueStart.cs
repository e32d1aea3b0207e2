using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>A copy of a cue to start: on which voice, which variant, how loud, at what pitch, from which side.</summary>
/// <param name="Gain">The copy's own gain, before the effects volume and any dip of the weapons.</param>
/// <param name="Pan">−1 left, 0 centre, +1 right.</param>
public readonly record struct CueStart(SoundCue Cue, int Voice, int Variant, float Gain, float Pitch, float Pan);
